using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// Paints over a puzzle's letter slots what the tile copies in them cannot show by their own colours: a letter a
/// hint bought wears a gold wash and a coin, so the player knows Backspace and Clear leave it; and while a refused
/// word is shaken off, every filled slot flashes red under a cross, so the player sees which word it was, by the
/// cross's shape as well as by the red. With calm motion the word is taken away at once, and every slot holds the
/// red and the cross for a moment instead (<see cref="PravilnyiOtvet.Refused"/>).
/// </summary>
public sealed class SlotLooks : Component
{
    /// <summary>The puzzle's answer check: its answer keys the bought letters, its shake brings the flash.</summary>
    public PravilnyiOtvet? Check;

    /// <summary>The letter slots, first position first.</summary>
    public List<SceneObject> Slots = new();

    /// <summary>One wash per slot, drawn over its copy.</summary>
    public List<Image> Washes = new();

    /// <summary>One coin mark per slot, shown on a bought letter.</summary>
    public List<SceneObject> Marks = new();

    /// <summary>One cross per slot, shown with the refused word's red.</summary>
    public List<SceneObject> Crosses = new();

    /// <summary>The most letters a reveal puts back; a larger saved count shows none.</summary>
    private const int MostRevealed = 11;

    protected override void Update()
    {
        if (Check == null)
        {
            return;
        }
        int bought = Store.Read(Check.LettersKey);
        if (bought > MostRevealed)
        {
            bought = 0;
        }
        bool flash = Check.Refused;
        // a shake flashes the letters it shakes off; the calm cue, once they are gone, stands on every slot
        bool everySlot = !Check.Shaking;
        for (int i = 0; i < Slots.Count && i < Washes.Count && i < Marks.Count; i++)
        {
            bool filled = Filled(Slots[i]);
            bool isBought = filled && i < bought;
            bool refused = flash && (filled || everySlot);
            Show(Washes[i].Owner, flash ? refused : isBought);
            if (i < Crosses.Count)
            {
                Show(Crosses[i], refused);
            }
            var colour = flash ? World.Theme.RefusedFlash : World.Theme.BoughtWash;
            if (Washes[i].Color != colour)
            {
                Washes[i].Color = colour;
            }
            Show(Marks[i], isBought && !flash);
        }
    }

    private static bool Filled(SceneObject slot)
    {
        var children = slot.Children;
        for (int c = 0; c < children.Count; c++)
        {
            if (!children[c].IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    private static void Show(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
