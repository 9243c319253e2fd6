using System.Text.RegularExpressions;

namespace Lexitap.Game.Content;

/// <summary>
/// Whether a clue gives its answer away: compared in the language's own small letters (Russian ё read as е, since
/// answers write Е), the clue holds neither the answer nor, in Russian and Turkish where words take endings, its
/// first four letters; an answer shorter than four letters counts only as a whole word of the clue. Nor does a
/// clue word of four letters or more begin with a part of the answer ("travel case" for SUITCASE).
/// </summary>
public static partial class ClueGiveaway
{
    private const int RootLength = 4;

    [GeneratedRegex(@"\P{L}+")]
    private static partial Regex NotLetters();

    public static bool GivesAway(Alphabet language, string answer, string clue)
    {
        string small = Fold(language, answer), text = Fold(language, clue);
        var words = NotLetters().Split(text);
        if (words.Any(w => w.Length >= RootLength && small.Contains(w[..RootLength], StringComparison.Ordinal)))
        {
            return true;
        }

        if (small.Length < RootLength)
        {
            return words.Contains(small);
        }

        return text.Contains(language == Alphabet.English ? small : small[..RootLength], StringComparison.Ordinal);
    }

    private static string Fold(Alphabet language, string text)
    {
        var small = language.ToLower(text);
        return language == Alphabet.Russian ? small.Replace('ё', 'е') : small;
    }
}
