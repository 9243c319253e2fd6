using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>What a copy of the progress holds, in the figures a player recognises: gold, rating and the words solved in each language.</summary>
public sealed record ProgressSummary(int Gold, int Rating, int RussianWords, int EnglishWords, int TurkishWords)
{
    public static ProgressSummary Of(IReadOnlyDictionary<string, int> values) => new(
        values.GetValueOrDefault(SaveKeys.Golda),
        values.GetValueOrDefault(SaveKeys.Rejting),
        Words(values, Language.Russian),
        Words(values, Language.English),
        Words(values, Language.Turkish));

    public int WordsIn(Language language) => language switch
    {
        Language.Russian => RussianWords,
        Language.English => EnglishWords,
        _ => TurkishWords,
    };

    /// <summary>The solved flags of the language's levels that hold 1.</summary>
    private static int Words(IReadOnlyDictionary<string, int> values, Language language)
    {
        string part = LanguageFlags.PartOf(language);
        int solved = 0;
        for (int level = 1; level <= GameSize.Levels; level++)
        {
            for (int word = 1; word <= GameSize.WordsPerLevel; word++)
            {
                if (values.GetValueOrDefault(SaveKeys.SolvedFlag(level, part, word)) == 1)
                {
                    solved++;
                }
            }
        }
        return solved;
    }
}
