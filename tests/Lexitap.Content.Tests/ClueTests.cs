/*
 * Runs the giveaway check in two ways: over the clues of the shipped packs, one case per alphabet,
 * and over a fixed table that pins down what counts as giving an answer away. Both go through the
 * same ClueGiveaway call, so a change of its matching shows in the table as well as in the
 * content.
 */
using Lexitap.Game.Content;

namespace Lexitap.Content.Tests;

/// <summary>A clue never gives its answer away (<see cref="ClueGiveaway"/>): in every shipped level, and by the table's cases.</summary>
[Trait("Category", "Slow")]
public sealed class ClueTests
{
    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_shipped_clue_holds_its_answer(string code)
    {
        var language = Alphabet.ForCode(code)!;
        // A pack without a level adds no rows, and a puzzle with a null clue is skipped. Offending
        // clues are gathered first, so that one failure lists them all with file name and puzzle
        // number, counted from 1.
        var problems = LanguageCheck.Check(RepoPaths.Content, language).Packs
            .SelectMany(p => (p.Level?.Puzzles ?? []).Select((puzzle, i) => (Where: $"{Path.GetFileName(p.File)} puzzle {i + 1}", puzzle)))
            .Where(row => row.puzzle.Clue is { } clue && GivesAway(language, row.puzzle.Answer, clue))
            .Select(row => $"{row.Where}: the clue '{row.puzzle.Clue}' gives away {row.puzzle.Answer}")
            .ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The pairs mark the borders: "Suitcases" and "case" betray SUITCASE, yet "category" doesn't
    /// betray CAT. In Turkish "Işıklar" must match IŞIK with its dotless ı, and in Russian ё counts
    /// as Е, so "ёж" betrays ЕЖ.
    /// </summary>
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

    private static bool GivesAway(Alphabet language, string answer, string clue) => ClueGiveaway.GivesAway(language, answer, clue);
}
