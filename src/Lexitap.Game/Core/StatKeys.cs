using System.Globalization;

namespace Lexitap.Game.Core;

/// <summary>
/// The keys of the player's statistics, per language ("Stat.ENG.Words"), and of the list of words that needed
/// help ("Help.ENG.3.57": a letter of word 57 of level 3 was bought). They live in the same save as the game's
/// own keys but never under one of them: the dot is in no answer and no key of the game's.
/// </summary>
public static class StatKeys
{
    public const string StatPrefix = "Stat.";
    public const string HelpPrefix = "Help.";

    /// <summary>Words solved, each solve counted.</summary>
    public const string Words = "Words";

    /// <summary>Levels finished: their word 100 solved.</summary>
    public const string Levels = "Levels";

    /// <summary>Letters bought with gold.</summary>
    public const string Letters = "Letters";

    /// <summary>Words solved with no letter of theirs bought.</summary>
    public const string Clean = "Clean";

    /// <summary>The longest run of days in a row with play in the language.</summary>
    public const string BestRun = "BestRun";

    /// <summary>The days in a row, up to the last day played.</summary>
    public const string Run = "Run";

    /// <summary>The last day played, as a day number (days since 1 January of the year 1).</summary>
    public const string LastDay = "LastDay";

    /// <summary>Whole seconds played in the language's menu and levels.</summary>
    public const string Seconds = "Seconds";

    /// <summary>Every statistic, in the order the panel shows the counted ones first.</summary>
    public static readonly IReadOnlyList<string> Names = [Words, Levels, Letters, Clean, BestRun, Run, LastDay, Seconds];

    public static string Stat(Language language, string name) => StatPrefix + LanguageFlags.FlagOf(language) + "." + name;

    public static string Help(Language language, int level, int word) =>
        HelpPrefix + LanguageFlags.FlagOf(language) + "." + level.ToString(CultureInfo.InvariantCulture) + "." + word.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every key of the statistics and the help lists there can be, for the game's levels of every language.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var language in LanguageFlags.RussianOrder)
        {
            foreach (var name in Names)
            {
                yield return Stat(language, name);
            }
            for (int level = 1; level <= GameSize.Levels; level++)
            {
                for (int word = 1; word <= GameSize.WordsPerLevel; word++)
                {
                    yield return Help(language, level, word);
                }
            }
        }
    }

    /// <summary>A statistic that may go down (the current run starts again at 1); all the others only grow.</summary>
    public static bool CanFall(string key) => key.StartsWith(StatPrefix, StringComparison.Ordinal) && key.EndsWith("." + Run, StringComparison.Ordinal);
}
