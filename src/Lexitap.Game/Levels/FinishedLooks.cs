using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Levels;

/// <summary>
/// Dresses the level list once the list has chosen its looks: a finished level (its closed look turned grey)
/// trades its lock for a check mark and its solved count, with the number in an ink that reads on that grey,
/// and the band moves behind the row of the current level (the one whose open look shows and opens).
/// </summary>
public sealed class FinishedLooks : Component
{
    /// <summary>Each item's marks, level 1 first.</summary>
    public List<LevelMarks> Items = new();

    /// <summary>The band behind the current level's row.</summary>
    public Image? Band;

    /// <summary>The current level's item, level 1 first, once the looks are chosen; -1 while none is current.</summary>
    public int Current { get; private set; } = -1;

    protected override void Start()
    {
        if (Band != null)
        {
            Band.Owner.Hide();
        }
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            // a level that has not shipped is current in name only: no band marks it
            if (item.Open.ActiveSelf && item.Open.GetComponent<Button>() is { Interactable: true } && Band != null)
            {
                Current = i;
                Band.Owner.LocalPosition = new Vector3(Band.Owner.LocalPosition.X, item.RowHeight, 0f);
                Band.Owner.Show();
            }
            var ink = InkOn(item.Closed.Color, World.Theme);
            bool finished = ink != null;
            if (finished)
            {
                item.Number.Color = ink!.Value;
                if (item.Done != null)
                {
                    item.Done.Color = ink.Value;
                }
            }
            item.Lock?.Owner.SetActive(!finished);
            item.Check?.Owner.SetActive(finished);
            item.Done?.Owner.SetActive(finished);
        }
    }

    /// <summary>The ink for a finished level's face in <paramref name="theme"/>, or none when the face is not a finished one.</summary>
    public static Color32? InkOn(Color32 face, Theme theme) =>
        face == theme.LevelFinished ? theme.White
        : face == theme.FirstLevelFinished ? theme.Ink
        : null;
}
