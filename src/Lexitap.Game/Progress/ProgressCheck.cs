using System.Globalization;
using System.Text.RegularExpressions;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>
/// Whether a set of saved values can be taken in as the player's progress: every key the game knows holds a
/// value the game itself could have written (gold and rating never below 0, flags 0 or 1, the advert counter 0
/// to 3, counts never below 0), a player's pack's keys included. A key the game does not know is no fault: it is
/// kept as it is.
/// </summary>
public static partial class ProgressCheck
{
    /// <summary>Null when the values can be taken in, else why not (the end of a sentence).</summary>
    public static string? Problem(IReadOnlyDictionary<string, int> values)
    {
        if (values.Count == 0)
        {
            return "it holds no progress at all";
        }
        foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
        {
            if (Range(key) is var (low, high) && (value < low || value > high))
            {
                return $"the value under \"{key}\" is {value.ToString(CultureInfo.InvariantCulture)}, and the game only ever keeps {Describe(low, high)} there";
            }
        }
        return null;
    }

    /// <summary>The values the game writes under a key it knows, or null for a key it does not know.</summary>
    private static (int Low, int High)? Range(string key)
    {
        switch (key)
        {
            case SaveKeys.Golda or SaveKeys.Rejting:
                return (0, int.MaxValue);
            case SaveKeys.KolOtvetov:
                return (0, 3);
            case SaveKeys.RUS or SaveKeys.ENG or SaveKeys.TUR or SaveKeys.Otzyv or SaveKeys.Zvuk:
                return (0, 1);
        }
        if (InTheGame(SolvedFlag().Match(key)) || key.StartsWith(StatKeys.HelpPrefix, StringComparison.Ordinal) && InTheGame(HelpKey().Match(key)))
        {
            return (0, 1);
        }
        if (key.StartsWith(EndOfGame.PackKeyPrefix, StringComparison.Ordinal) && PackKey().Match(key) is { Success: true } pack)
        {
            return pack.Groups[1].Value == "Letters" ? (0, int.MaxValue) : (0, 1);
        }
        if (key.StartsWith(StatKeys.StatPrefix, StringComparison.Ordinal) && StatKey().IsMatch(key))
        {
            return (0, int.MaxValue);
        }
        // a revealed-letter count is kept under the answer, which is capital letters only
        return key.Length > 0 && key.All(char.IsUpper) ? (0, int.MaxValue) : null;
    }

    private static string Describe(int low, int high) => high == int.MaxValue
        ? $"{low.ToString(CultureInfo.InvariantCulture)} or more"
        : $"{low.ToString(CultureInfo.InvariantCulture)} to {high.ToString(CultureInfo.InvariantCulture)}";

    // a key of a level and a word the game has: numbers without leading zeros, up to its levels and their words
    private static bool InTheGame(Match key) => key.Success
        && int.Parse(key.Groups["level"].ValueSpan, CultureInfo.InvariantCulture) <= GameSize.Levels
        && int.Parse(key.Groups["word"].ValueSpan, CultureInfo.InvariantCulture) <= GameSize.WordsPerLevel;

    [GeneratedRegex(@"^Level(?<level>[1-9][0-9]?)(Slovo|SlovoENG|SlovoTUR)(?<word>[1-9][0-9]{0,2})$")]
    private static partial Regex SolvedFlag();

    [GeneratedRegex(@"^Help\.(RUS|ENG|TUR)\.(?<level>[1-9][0-9]?)\.(?<word>[1-9][0-9]{0,2})$")]
    private static partial Regex HelpKey();

    /// <summary>A pack's solved flag "Pack.garden.Level2.7" or revealed-letter count "Pack.garden.Letters.CAT".</summary>
    [GeneratedRegex(@"^Pack\.[a-z0-9][a-z0-9_-]{0,39}\.(Level[1-9][0-9]{0,2}|Letters)\.[^.]+$")]
    private static partial Regex PackKey();

    [GeneratedRegex(@"^Stat\.(RUS|ENG|TUR)\.(Words|Levels|Letters|Clean|BestRun|Run|LastDay|Seconds)$")]
    private static partial Regex StatKey();
}
