using System.Numerics;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Puzzle;

/// <summary>
/// <c>RazmeschenieKnopokNaEkrane</c>: placing the buttons on the screen.
/// Deals the puzzle's tiles at random onto the fixed places of the scene, one tile per place.
/// </summary>
public sealed class RazmeschenieKnopokNaEkrane : Component
{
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

    protected override void Start() => DealTiles();

    public void DealTiles()
    {
        for (int i = 0; i < Zanjat.Count; i++)
        {
            Zanjat[i] = false;
        }
        Opr();
    }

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
}
