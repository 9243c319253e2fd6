using System.Text.RegularExpressions;
using Lexitap.Game.Content;

namespace Lexitap.Content.Tests;

/// <summary>
/// A clue never gives its answer away: compared in the language's own small letters (Russian ё read as е, since
/// answers write Е), the clue holds neither the answer nor, in Russian and Turkish where words take endings, its
/// first four letters; an answer shorter than four letters counts only as a whole word of the clue. Nor does a
/// clue word of four letters or more begin with a part of the answer ("travel case" for SUITCASE).
/// </summary>
[Trait("Category", "Slow")]
public sealed class ClueTests
{
    private const int RootLength = 4;

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_shipped_clue_holds_its_answer(string code)
    {
        var language = Alphabet.ForCode(code)!;
        var problems = LanguageCheck.Check(RepoPaths.Content, language).Packs
            .SelectMany(p => (p.Level?.Puzzles ?? []).Select((puzzle, i) => (Where: $"{Path.GetFileName(p.File)} puzzle {i + 1}", puzzle)))
            .Where(row => row.puzzle.Clue is { } clue && GivesAway(language, row.puzzle.Answer, clue))
            .Select(row => $"{row.Where}: the clue '{row.puzzle.Clue}' gives away {row.puzzle.Answer}")
            .ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("en", "SUITCASE", "a suitcase for a trip", true)]
    [InlineData("en", "SUITCASE", "Suitcases go in the hold", true)]
    [InlineData("en", "SUITCASE", "pack it for a trip", false)]
    [InlineData("en", "SUITCASE", "travel case", true)]
    [InlineData("en", "NOTEBOOK", "for writing notes", true)]
    [InlineData("en", "MOTORCYCLE", "not a motorbike", true)]
    [InlineData("en", "BICYCLE", "not just a bike", false)]
    [InlineData("en", "CAT", "a cat's toy", true)]
    [InlineData("en", "CAT", "a category of pets", false)]
    [InlineData("tr", "AY", "Tam yuvarlak ay", true)]
    [InlineData("tr", "AY", "Gece gökte parlar", false)]
    [InlineData("tr", "KİTAP", "Kitaplıkta durur", true)]
    [InlineData("tr", "IŞIK", "Işıklar yanar", true)]
    [InlineData("tr", "IŞIK", "Karanlıkta yanar", false)]
    [InlineData("ru", "САМОЛЕТ", "Самолёты летают", true)]
    [InlineData("ru", "ЕЖ", "Колючий ёж", true)]
    [InlineData("ru", "ЕЖ", "Колючий зверёк", false)]
    [InlineData("ru", "ОВЦА", "Мама ягнёнка", false)]
    public void A_clue_gives_its_answer_away_by_the_languages_own_letters(string code, string answer, string clue, bool givesAway)
    {
        Assert.Equal(givesAway, GivesAway(Alphabet.ForCode(code)!, answer, clue));
    }

    private static bool GivesAway(Alphabet language, string answer, string clue)
    {
        string small = Fold(language, answer), text = Fold(language, clue);
        var words = Regex.Split(text, @"\P{L}+");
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
