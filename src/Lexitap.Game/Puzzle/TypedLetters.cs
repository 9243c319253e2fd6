
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>The tiles a player has put into the input line since the puzzle's last reset, in order, so the last can be taken back.</summary>
public sealed class TypedLetters : Component
{
    private readonly List<BukvaVSlovo> placed = new();

    public int Count => placed.Count;

    /// <summary>Raised after a tile's letter has gone into the input line, with the line as it now reads.</summary>
    public event Action<BukvaVSlovo, string>? LetterPlaced;

    /// <summary>Raised after a placed letter has been taken back, with the line as it now reads.</summary>
    public event Action<BukvaVSlovo, string>? LetterTakenBack;

    public void Placed(BukvaVSlovo tile)
    {
        placed.Add(tile);
        LetterPlaced?.Invoke(tile, tile.Slovo?.Text ?? "");
    }

    public void Clear() => placed.Clear();

    /// <summary>The tiles placed, first first.</summary>
    public IReadOnlyList<BukvaVSlovo> Tiles => placed;

    /// <summary>Forgets the placed tiles that match, without touching them (a hint has taken them over).</summary>
    public void Forget(Predicate<BukvaVSlovo> match) => placed.RemoveAll(match);

    /// <summary>Takes back the last letter placed: its tile is usable again, its copy leaves its slot, the input line is one shorter.</summary>
    public bool TakeBackLast()
    {
        if (placed.Count == 0)
        {
            return false;
        }
        var tile = placed[^1];
        placed.RemoveAt(placed.Count - 1);
        tile.TakeBack();
        LetterTakenBack?.Invoke(tile, tile.Slovo?.Text ?? "");
        return true;
    }

    /// <summary>The puzzle's own record, found from one of its tiles.</summary>
    public static TypedLetters? Of(SceneObject tile)
    {
        for (var o = tile.Parent; o != null; o = o.Parent)
        {
            var typed = o.GetComponent<TypedLetters>();
            if (typed != null)
            {
                return typed;
            }
        }
        return null;
    }
}
