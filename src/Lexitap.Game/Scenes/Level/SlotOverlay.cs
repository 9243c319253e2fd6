using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>What the slots' overlay builder hands back; the overlay is drawn over the slots and their copies and shakes with the board.</summary>
/// <param name="Washes">Per slot, the wash over its copy: gold on a bought letter, red while a refused word shakes.</param>
/// <param name="Marks">Per slot, the coin on its disc shown on a bought letter.</param>
public sealed record SlotOverlayParts(IReadOnlyList<Image> Washes, IReadOnlyList<SceneObject> Marks)
{
    /// <summary>Per slot, the cross on a round badge shown with the red wash of a refused word, so that it is not told by colour alone.</summary>
    public IReadOnlyList<SceneObject> Crosses { get; init; } = [];
}

/// <summary>
/// Builds what lies on and over a puzzle's letter slots beyond the slots themselves: a button on each slot, so a
/// click takes its letter back (its copy lets the click through), and the overlay of washes and coin marks.
/// </summary>
public static class SlotOverlay
{
    public const string RowName = "Slot Looks";

    public static SlotOverlayParts Build(SceneObject board, IReadOnlyList<SceneObject> slots, float slotSize, PravilnyiOtvet check)
    {
        var theme = board.World.Theme;
        var scale = board.World.Scale;
        foreach (var slot in slots)
        {
            slot.GetComponent<Image>()!.CatchesTaps = true;
            slot.AddComponent<Button>().Bind(slot.AddComponent<SlotTakeBack>().Act);
        }

        var row = board.World.CreateObject(RowName, board);
        row.LocalPosition = slots.Count > 0 ? slots[0].Parent!.LocalPosition : Vector3.Zero;
        var washes = new List<Image>();
        var marks = new List<SceneObject>();
        var crosses = new List<SceneObject>();
        float coin = MathF.Round(slotSize * 0.34f);
        float badge = MathF.Round(slotSize * 0.4f);
        for (int i = 0; i < slots.Count; i++)
        {
            var wash = UiKit.Panel(row, "Wash " + i, scale.DesignSize(slots[i].LocalPosition.X), scale.DesignSize(slots[i].LocalPosition.Y), slotSize, slotSize, theme.BoughtWash, 0.25f);
            wash.CatchesTaps = false;
            wash.Owner.Hide();
            washes.Add(wash);
            // the coin lies on a disc of ink, so that it stands out of the gold wash by its lightness, not by its colour
            var mark = UiKit.Panel(row, "Bought " + i, scale.DesignSize(slots[i].LocalPosition.X) + slotSize / 2f - coin * 0.35f,
                scale.DesignSize(slots[i].LocalPosition.Y) + slotSize / 2f - coin * 0.35f, coin * 1.3f, coin * 1.3f, theme.Ink, 1f);
            mark.CatchesTaps = false;
            UiKit.Icon(mark.Owner, Pictures.Coin, 0, 0, coin, "Coin").CatchesTaps = false;
            mark.Owner.Hide();
            marks.Add(mark.Owner);
            // the refusal's cross stands in the top corner across from the coin's, on a disc dark enough for white
            var cross = UiKit.Panel(row, "Refused " + i, scale.DesignSize(slots[i].LocalPosition.X) - slotSize / 2f + badge * 0.5f,
                scale.DesignSize(slots[i].LocalPosition.Y) + slotSize / 2f - badge * 0.5f, badge, badge, theme.Rose, 1f);
            cross.CatchesTaps = false;
            UiKit.Label(cross.Owner, "Cross", "×", 0, 0, badge * 1.3f, theme.White, bold: true);
            cross.Owner.Hide();
            crosses.Add(cross.Owner);
        }
        var looks = row.AddComponent<SlotLooks>();
        looks.Check = check;
        looks.Slots = slots.ToList();
        looks.Washes = washes;
        looks.Marks = marks;
        looks.Crosses = crosses;
        return new SlotOverlayParts(washes, marks) { Crosses = crosses };
    }
}
