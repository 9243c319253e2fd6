using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>RazmeschenieKnopokNaEkrane</c>: placing the buttons on the screen.
/// Deals the puzzle's tiles at random onto the fixed places of the scene, one tile per place.
/// </summary>
public sealed class RazmeschenieKnopokNaEkrane : Component
{
    /// <summary>Deals drawn in a row while the tiles read the answer; a word of two different letters needs more than 20 such deals once in a million puzzles.</summary>
    public const int Redeals = 64;

    /// <summary>The tiles, dealt in this order.</summary>
    public List<SceneObject> Buttons = new();

    /// <summary>Local x of each place.</summary>
    public List<float> x = new();

    /// <summary>Local y of each place.</summary>
    public List<float> y = new();

    /// <summary><c>KolMest</c>: number of places — to deal onto: places 0 to KolMest − 1.</summary>
    public int KolMest;

    /// <summary><c>Mesto</c>: place — the place drawn last.</summary>
    private int Mesto;

    /// <summary><c>Zanjat</c>: taken — per place, taken in the current deal.</summary>
    public List<bool> Zanjat = new();

    /// <summary>
    /// The answer, when the deal must not show it: a deal whose tiles, read as a page is read (top row first, left to
    /// right), spell the answer's letters in order, even with decoys between them, is drawn again. A word of one
    /// letter repeated has no other deal, and is left as dealt.
    /// </summary>
    public string? Hidden;

    /// <summary>Raised after every deal, once the tiles lie in their new places.</summary>
    public event Action? TilesDealt;

    protected override void Start() => DealTiles();

    public void DealTiles()
    {
        for (int attempt = 0; ; attempt++)
        {
            for (int i = 0; i < Zanjat.Count; i++)
            {
                Zanjat[i] = false;
            }
            Opr();
            if (attempt >= Redeals || !ShowsHidden())
            {
                break;
            }
        }
        TilesDealt?.Invoke();
    }

    /// <summary>The tiles' letters as a page is read (top row first, left to right): the order the player sees them in.</summary>
    public IEnumerable<string> LettersAsRead() => Buttons
        .OrderByDescending(t => t.LocalPosition.Y)
        .ThenBy(t => t.LocalPosition.X)
        .Select(t => SceneLinks.FirstLabel(t)?.Text ?? "");

    public void Opr()
    {
        float offset = Buttons.Count == 4 ? 50f : 0f;
        // a scene with fewer places than tiles would otherwise draw for ever: deal what fits, leave the rest
        int places = Math.Min(KolMest, Math.Min(Zanjat.Count, Math.Min(x.Count, y.Count)));
        int free = places;
        foreach (var tile in Buttons)
        {
            if (free <= 0)
            {
                return;
            }
            do
            {
                Mesto = World.Services.Random.Range(0, KolMest);
            }
            while (Mesto >= places || Zanjat[Mesto]);
            tile.LocalPosition = new Vector3(x[Mesto] + offset, y[Mesto], 0f);
            Zanjat[Mesto] = true;
            free--;
        }
    }

    /// <summary>True when the tiles as dealt read the hidden answer in order and some other deal would not.</summary>
    public bool ShowsHidden()
    {
        if (string.IsNullOrEmpty(Hidden) || Hidden.Distinct().Count() < 2)
        {
            return false;
        }
        int next = 0;
        foreach (var letter in LettersAsRead())
        {
            if (next < Hidden.Length && letter == Hidden[next].ToString())
            {
                next++;
            }
        }
        return next == Hidden.Length;
    }
}
