using System.Globalization;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;

namespace Lexitap.Game.Levels;

/// <summary>
/// <c>SkolkoUgadSlov</c>: how many words guessed.
/// A level's progress label: the highest solved word over the number of words ("37/100").
/// </summary>
public sealed class SkolkoUgadSlov : Component
{
    /// <summary>The level number, as text.</summary>
    public string Level = "";

    /// <summary>The highest solved word number found.</summary>
    public int x;

    /// <summary>Set when a solved word has been found.</summary>
    public bool n;

    /// <summary>The label counts English words; tested before <see cref="TUR"/>.</summary>
    public bool ENG;

    /// <summary>The label counts Turkish words (neither flag: Russian).</summary>
    public bool TUR;

    /// <summary><c>KolVopr</c>: number of questions — the total shown after the slash.</summary>
    public int KolVopr;

    protected override void Start()
    {
        // with both switches set, English counts here (the level list counts Turkish)
        string prefix = SaveKeys.LevelPrefix(Level, LanguageFlags.PartOf(ENG ? Language.English : TUR ? Language.Turkish : Language.Russian));
        for (int k = GameSize.WordsPerLevel; k >= 1 && !n; k--)
        {
            if (Store.Read(SaveKeys.SolvedFlag(prefix, k.ToString(CultureInfo.InvariantCulture))) == 1)
            {
                x = k;
                n = true;
            }
        }
        var label = Owner.GetComponent<TextLabel>();
        if (label != null)
        {
            label.Text = x.ToString(CultureInfo.InvariantCulture) + "/" + KolVopr.ToString(CultureInfo.InvariantCulture);
        }
    }
}
