/*
 * Tests decoys from two sides. The first theory calls DecoyLetters directly for the puzzles of the
 * loaded packs and looks for other words the tiles could spell, against both the shipped word list
 * and the fuller list of the content tools. The second plays levels in a headless host, tapping
 * tiles as a player would, and counts deals that show the answer in reading order. Both use fixed
 * seeds, so a failure can be repeated, and write their statistics to the test output.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;
using Xunit.Abstractions;

namespace Lexitap.Content.Tests;

/// <summary>
/// The decoy letters of the shipped packs: for every row of every level, the decoys chosen against the shipped
/// common words let the tiles spell no other common word of the answer's length; and a player's run through the
/// first 300 words of each language never meets a deal that reads the answer in order.
/// </summary>
[Trait("Category", "Slow")]
public sealed class DecoyTests(ITestOutputHelper output)
{
    private static readonly string ContentDir = RepoPaths.Content;

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_shipped_row_gets_decoys_that_spell_another_common_word(string code)
    {
        var language = Alphabet.ForCode(code)!;
        var words = CommonWords.Read(ContentDir, language);
        // With a missing or cut-off list there would be few words to collide with, and the checks
        // below would pass without proving anything.
        Assert.True(words.Count > 40000, $"content/words/{code}.txt holds {words.Count} words: run 'node common-words.mjs' in tools/content");
        var catalog = LevelCatalog.Load(ContentDir);
        // the whole subtitle list as the content tools have it, read afresh: the shipped list must leave no word of it out
        var full = CommonWords.Of(language, File.ReadLines(Path.Combine(RepoPaths.Root, "tools", "content", "frequency", code + "_50k.txt"))
            .Select(l => language.ToUpper(l.Split(' ')[0].Replace('ё', 'е'))));
        int rarer = 0, sets = 0;
        var problems = new List<string>();
        var short_ = new List<string>();
        var perLevel = new List<string>();
        foreach (var pack in catalog.Levels(language).Where(p => p.Loaded))
        {
            var level = pack.Level!;
            int decoys = 0;
            // Three rounds with different seeds try more than one choice of decoys per puzzle.
            // Seed 2 on level 7 gives 2007; the puzzles of a level share one random source, so a
            // choice also depends on the puzzles before it.
            for (int seed = 1; seed <= 3; seed++)
            {
                var random = new SeededRandom(seed * 1000 + level.Number);
                foreach (var puzzle in level.Puzzles)
                {
                    int wanted = DecoyLetters.CountFor(level.Number, puzzle.Answer.Length, LevelLayout.MaxPlaces);
                    var chosen = DecoyLetters.Choose(puzzle.Answer, wanted, words, random);
                    decoys += chosen.Length;
                    // Choose may return fewer letters than wanted. That alone is no failure here;
                    // it is noted for the limit at the end.
                    if (chosen.Length < wanted)
                    {
                        short_.Add($"{level.Number}:{puzzle.Answer}+{chosen}");
                    }
                    Assert.All(chosen, c => Assert.True(language.Contains(c), $"{c} is no {language} capital"));
                    if (chosen.Length > 0)
                    {
                        sets++;
                        // Counts sets, not words: a set that spells several words of the full list
                        // still adds one.
                        rarer += DecoyLetters.OtherWords(puzzle.Answer, puzzle.Answer + chosen, full).Count > 0 ? 1 : 0;
                    }
                    if (DecoyLetters.OtherWords(puzzle.Answer, puzzle.Answer + chosen, words) is { Count: > 0 } other)
                    {
                        problems.Add($"level {level.Number}: {puzzle.Answer} + {chosen} spells {string.Join(", ", other)}");
                    }
                }
            }
            // The total covers three rounds, hence the division by 3; 30 decoys over 5 puzzles
            // print as 2.00.
            perLevel.Add($"level {level.Number}: {decoys / 3f / level.Puzzles.Count:0.00} decoys a puzzle");
        }
        output.WriteLine(string.Join('\n', perLevel));
        output.WriteLine($"fewer decoys than the level gives: {short_.Count} ({string.Join(' ', short_.Take(20))})");
        output.WriteLine($"decoy sets that spell a word of the whole 50,000-form list: {rarer} of {sets}");
        // Comes before the stricter check on the full list, because this message names the level,
        // the answer and the words spelt.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(30)));
        Assert.Equal(0, rarer);
        // Comes down to fewer than three short sets per level, summed over the three rounds: with
        // 100 levels, 299 pass and 300 fail.
        Assert.True(short_.Count * 100 < catalog.Levels(language).Count * 300, $"{short_.Count} puzzles got fewer decoys than their level gives");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Three_hundred_words_played_are_never_dealt_in_reading_order(string code)
    {
        var language = Alphabet.ForCode(code)!;
        var catalog = LevelCatalog.Load(ContentDir);
        using var host = new HeadlessHost(options: new HeadlessOptions { Seed = 21 });
        host.Store.Write(LanguageFlags.FlagOf(language.Language), 1);
        int words = 0, inOrder = 0, deals = 0, plainInOrder = 0;
        var decoysPerLevel = new List<string>();
        // Levels are played in order until 300 words are done, so the last may be left partway.
        // The catalog must hold enough loaded levels, as running past its end throws.
        for (int number = 1; words < 300; number++)
        {
            var level = catalog.Levels(language)[number - 1].Level!;
            LevelScreen screen = null!;
            // The screen is assigned inside the build callback, so it can be used only after Load
            // has run it.
            host.Load(world => screen = LevelScene.Build(world, level, catalog, GameSettings.Default), SceneNumbers.Level(language.Language, number));
            host.Step(2);
            var counts = new SortedDictionary<int, int>();
            for (int k = 1; k <= level.Puzzles.Count && words < 300; k++, words++)
            {
                var puzzle = screen.Puzzle(k);
                var deal = puzzle.Root.GetComponent<RazmeschenieKnopokNaEkrane>()!;
                Assert.True(puzzle.Root.ActiveInHierarchy, $"level {number} word {k} is not on screen");
                string answer = level.Puzzles[k - 1].Answer;
                // The tiles' child order is the answer followed by its decoys, whatever the deal
                // looks like; CAT with decoy X reads CATX. Reading order on screen is therefore
                // asked of ShowsHidden, not of the children.
                Assert.Equal(answer + puzzle.Decoys, string.Concat(puzzle.Tiles.Children.Select(t => SceneLinks.FirstLabel(t)!.Text)));
                counts[puzzle.Decoys.Length] = counts.GetValueOrDefault(puzzle.Decoys.Length) + 1;
                deals++;
                inOrder += deal.ShowsHidden() ? 1 : 0;
                // for the record: what the plain deal would have shown, then the game's own deal again
                deal.Hidden = null;
                deal.DealTiles();
                // Restored before the question, so that the plain deal, still lying there, is
                // judged against the answer.
                deal.Hidden = answer;
                plainInOrder += deal.ShowsHidden() ? 1 : 0;
                deal.DealTiles();
                // k starts again at 1 in each level, so this is the tenth, twentieth and so on of
                // a level. An answer made of one repeated letter is left out, since backwards it
                // is the same word.
                if (k % 10 == 0 && answer.Distinct().Count() > 1)
                {
                    // a wrong word: the answer's letters backwards shake the puzzle, and the tiles are dealt anew
                    Tap(host, puzzle, new string(answer.Reverse().ToArray()));
                    host.RunFor(1.5f);
                    deals++;
                    inOrder += deal.ShowsHidden() ? 1 : 0;
                    Assert.Equal("", puzzle.Input.Text);
                }
                Tap(host, puzzle, answer);
                host.Step();
                Assert.False(puzzle.Root.ActiveSelf, $"{answer} was not taken");
                // The panel with Continue is tapped only after this wait, and a rating prompt, if
                // one is up, is dismissed first.
                host.RunFor(ModalPanel.ReadyAfter);
                if (screen.Parts.RatingPrompt.ActiveSelf)
                {
                    host.Tap(screen.RateLater.Owner);
                }
                host.Tap(screen.Parts.Continue.Owner);
            }
            // "4 with 2" means four puzzles that had two decoys each.
            decoysPerLevel.Add($"level {number}: " + string.Join(", ", counts.Select(c => $"{c.Value} with {c.Key}")));
        }
        output.WriteLine($"{language}: {words} words, {deals} deals, {inOrder} in reading order; the plain deal alone: {plainInOrder} of {words} first deals");
        output.WriteLine(string.Join('\n', decoysPerLevel));
        Assert.Equal(0, inOrder);
    }

    /// <summary>
    /// Taps the first tile still interactable that bears the letter, so the second N of ANNA goes
    /// to another tile than the first. Answer tiles come before decoys among the children and are
    /// preferred; with no match left, First throws and the test fails.
    /// </summary>
    private static void Tap(HeadlessHost host, PuzzleParts puzzle, string letters)
    {
        foreach (var letter in letters)
        {
            host.Tap(puzzle.Tiles.Children.First(t => t.GetComponent<Lexitap.Engine.Ui.Button>()!.Interactable
                && SceneLinks.FirstLabel(t)!.Text == letter.ToString()));
        }
    }
}
