using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>VklUrovnja</c>: switch the level on.
/// In a level scene, shows the word after the highest one solved (the first word when none is). A level of a
/// player's pack, whose words are kept by answer, may have a gap (a word mended or added by an update): it shows
/// its first word not solved.
/// </summary>
public sealed class VklUrovnja : Component
{
    /// <summary><c>Slova</c>: words — the level's word puzzles in order: entry k is the word whose key ends in k + 1.</summary>
    public List<SceneObject> Slova = new();

    /// <summary><c>Naideno</c>: found — set once a word has been shown.</summary>
    public bool Naideno;

    /// <summary><c>NamePrefs</c>: name prefix — the key prefix of the level's words.</summary>
    public string NamePrefs = "";

    /// <summary>Each word's whole solved-flag key, in order, when its content source keys words by answer; null: <see cref="NamePrefs"/> and the word's number.</summary>
    public List<string>? Keys;

    protected override void Start()
    {
        if (Keys != null)
        {
            int first = Keys.FindIndex(key => Store.Read(key) != 1);
            if (first >= 0 && first < Slova.Count)
            {
                Slova[first].Show();
                Naideno = true;
            }
            return;
        }
        int n = Slova.Count;
        while (!Naideno)
        {
            if (n > 0 && Store.Read(SaveKeys.SolvedFlag(NamePrefs, n.ToString(CultureInfo.InvariantCulture))) == 1)
            {
                if (n < Slova.Count)
                {
                    Slova[n].Show();
                    Naideno = true;
                }
                return;
            }
            if (n == 0)
            {
                if (Slova.Count > 0)
                {
                    Slova[0].Show();
                    Naideno = true;
                }
                return;
            }
            n--;
        }
    }
}
