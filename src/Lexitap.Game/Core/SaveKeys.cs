namespace Lexitap.Game.Core;

/// <summary>
/// Every key of the saved state. This is the only place in the game that spells one: gold, rating, the advert
/// counter, the three language flags, the rating mark and the sound switch, plus the two keys built per word.
/// </summary>
public static class SaveKeys
{
    /// <summary><c>Golda</c>: gold — gold coins, the currency of hints.</summary>
    public const string Golda = "Golda";

    /// <summary><c>Rejting</c>: rating — points earned by solved words.</summary>
    public const string Rejting = "Rejting";

    /// <summary><c>KolOtvetov</c>: number of answers — words solved since the last interstitial advert, 0 to 3.</summary>
    public const string KolOtvetov = "KolOtvetov";

    /// <summary>1: Russian is the chosen language.</summary>
    public const string RUS = "RUS";

    /// <summary>1: English is the chosen language.</summary>
    public const string ENG = "ENG";

    /// <summary>1: Turkish is the chosen language.</summary>
    public const string TUR = "TUR";

    /// <summary><c>Otzyv</c>: review — 1: the player has opened the game's rating page.</summary>
    public const string Otzyv = "Otzyv";

    /// <summary><c>Zvuk</c>: sound — 1: sound is switched off.</summary>
    public const string Zvuk = "Zvuk";

    /// <summary>Every fixed key; no answer of a word pack may equal one of them.</summary>
    public static readonly IReadOnlyList<string> Fixed = [Golda, Rejting, KolOtvetov, RUS, ENG, TUR, Otzyv, Zvuk];

    /// <summary>
    /// True for the keys built per word, solved flags and revealed-letter counts: the game only ever raises them
    /// (a flag to 1, a count by one), and only the end-of-game wipe clears them; and for the statistics but the
    /// current run of days (<see cref="StatKeys"/>). Every fixed key may go down.
    /// </summary>
    public static bool OnlyGrows(string key) => !Fixed.Contains(key) && !StatKeys.CanFall(key);

    /// <summary>
    /// The game's own tally of a level (its solved-flag prefix, "Level3SlovoENG"): what the level's end sums up, as
    /// <paramref name="what"/> "Words", "Letters" (bought as hints), "Gold" and "Rating" (earned). Each only grows.
    /// </summary>
    public static string Tally(string levelPrefix, string what) => "Lexitap." + levelPrefix + "." + what;

    /// <summary>The language part of the solved flags of Russian words (<c>Slovo</c>: word).</summary>
    public const string RussianPart = "Slovo";

    /// <summary>The language part of the solved flags of English words.</summary>
    public const string EnglishPart = "SlovoENG";

    /// <summary>The language part of the solved flags of Turkish words.</summary>
    public const string TurkishPart = "SlovoTUR";

    /// <summary>The solved flag of word <paramref name="word"/> of a level: "Level3SlovoENG57".</summary>
    public static string SolvedFlag(int level, string languagePart, int word) => LevelPrefix(level, languagePart) + word;

    /// <summary>The solved flag of a level's word 100: set once the level is finished.</summary>
    public static string LevelFinished(int level, string languagePart) => SolvedFlag(level, languagePart, GameSize.WordsPerLevel);

    /// <summary>The solved flag of a word: the puzzle's prefix ("Level3SlovoENG") and the word's object name ("57").</summary>
    public static string SolvedFlag(string namePrefs, string wordName) => namePrefs + wordName;

    /// <summary>The prefix of a level's solved flags in a language part ("Slovo", "SlovoENG", "SlovoTUR").</summary>
    public static string LevelPrefix(int level, string languagePart) => LevelPrefix(level.ToString(System.Globalization.CultureInfo.InvariantCulture), languagePart);

    /// <summary>The prefix of a level's solved flags, the level number given as text.</summary>
    public static string LevelPrefix(string level, string languagePart) => "Level" + level + languagePart;

    /// <summary>The revealed-letter count of an answer is kept under the answer text itself.</summary>
    public static string RevealedCount(string answer) => answer;
}
