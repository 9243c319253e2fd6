using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// A letter slot that gives its letter back when clicked: the last letter placed goes as Backspace takes it, an
/// earlier one goes with every letter placed after it, so the word stays a word. A letter bought as a hint is no
/// placed letter and stays where it is, as do the empty slots.
/// </summary>
public sealed class SlotTakeBack : Component
{
    /// <summary>Bound to the slot's button.</summary>
    public void Act()
    {
        var typed = TypedLetters.Of(Owner);
        if (typed == null)
        {
            return;
        }
        int from = -1;
        for (int k = 0; k < typed.Tiles.Count; k++)
        {
            if (typed.Tiles[k].PlacedCopy is { IsDestroyed: false } copy && copy.Parent == Owner)
            {
                from = k;
                break;
            }
        }
        if (from < 0)
        {
            return;
        }
        while (typed.Count > from && typed.TakeBackLast())
        {
        }
    }
}
