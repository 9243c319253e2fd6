/*
 * Tests LanguageCheck, which judges the pack files of a language together, while PackFolder.Load
 * judges one pack. Each test writes packs into a ContentFolder of its own, runs Check or CheckAll
 * on its root and compares the problems found. Packs of one language are built with different
 * values of last, the third letter of their answers; with equal values their answers would repeat
 * across levels and add problems.
 */
using System.Text;
using Lexitap.Game.Content;

namespace Lexitap.Game.Tests.Content;

public sealed class LanguageCheckTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Good_packs_of_a_language_pass_together()
    {
        content.Write(Alphabet.Russian, 1, PackText.Good(Alphabet.Russian, last: 0));
        content.Write(Alphabet.Russian, 2, PackText.Good(Alphabet.Russian, last: 1));

        var report = LanguageCheck.Check(content.Dir, Alphabet.Russian);

        Assert.Empty(report.Problems);
        Assert.Equal(2, report.Packs.Count);
        Assert.Equal(200, report.Puzzles);
        Assert.All(report.Packs, p => Assert.True(p.Loaded));
    }

    [Fact]
    public void An_answer_of_an_earlier_level_is_refused_once_where_it_comes_again()
    {
        var first = PackText.Good(Alphabet.English, last: 0);
        content.Write(Alphabet.English, 1, first);
        var second = PackText.Good(Alphabet.English, last: 1).SetPuzzle(5, first.Answer(1) + "\tpic0").SetPuzzle(6, first.Answer(1) + "\tpic1");
        var file = content.Write(Alphabet.English, 2, second);

        var problems = LanguageCheck.Check(content.Dir, Alphabet.English).Problems;

        Assert.Equal(
            [$"{file}:7: 'AAA' is already the answer at level-01.tsv:3", $"{file}:8: 'AAA' is already the answer at line 7"],
            problems.Select(p => p.ToString()));
    }

    [Fact]
    public void The_same_answer_in_two_languages_is_no_problem()
    {
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English));
        content.Write(Alphabet.Turkish, 1, PackText.Good(Alphabet.Turkish));

        var reports = LanguageCheck.CheckAll(content.Dir);

        Assert.Equal(["Russian", "English", "Turkish"], reports.Select(r => r.Language.Name));
        // Russian, at index 0, is left out: no pack was written for it, which is a problem in
        // itself.
        Assert.Empty(reports[1].Problems.Concat(reports[2].Problems));
    }

    [Fact]
    public void Pack_files_the_game_never_reads_are_named()
    {
        content.Write(Alphabet.Turkish, 1, PackText.Good(Alphabet.Turkish, last: 0));
        content.Write(Alphabet.Turkish, 2, PackText.Good(Alphabet.Turkish, last: 1));
        // Level 3 is never written, so level 4 lies behind the gap. "level-5.tsv" lacks the
        // leading zero, and notes.md is passed over without a problem.
        var afterGap = content.Write(Alphabet.Turkish, 4, PackText.Good(Alphabet.Turkish, last: 3));
        var unpadded = content.Write(Alphabet.Turkish, "level-5.tsv", PackText.Good(Alphabet.Turkish, last: 4).Bytes());
        content.Write(Alphabet.Turkish, "notes.md", Encoding.UTF8.GetBytes("not a pack"));

        var report = LanguageCheck.Check(content.Dir, Alphabet.Turkish);

        Assert.Equal(2, report.Packs.Count);
        Assert.Equal(
            [$"{afterGap}: comes after the missing level-03.tsv; the game stops at the gap and never reads it",
             $"{unpadded}: not named level-01.tsv, level-02.tsv, ...; the game never reads it"],
            report.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_language_without_a_first_level_is_a_problem()
    {
        var problem = Assert.Single(LanguageCheck.Check(content.Dir, Alphabet.Russian).Problems);

        Assert.Equal(0, problem.Line);
        Assert.Equal("no level-01.tsv: Russian has no level to play", problem.What);
    }
}
