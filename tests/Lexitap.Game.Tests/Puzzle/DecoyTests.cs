/*
 * Covers decoys, the extra letter tiles dealt beside an answer's own, and the way tiles are
 * placed. Levels are built with a small word list, so that it is known which extra letters would
 * form another word, and with fixed seeds, so that a failing deal can be repeated. Tiles are
 * listed with the answer's letters first, in order, and the decoys after them; the tests rely on
 * this when they pick tiles by index. Where a tile lies on the screen is a separate matter, read
 * from its position. The tests go from the number of decoys, through play with them and the
 * shuffle, to the layout of the fullest puzzles.
 */
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class DecoyTests
{
    /// <summary>A few common three-letter words around CAT: its own anagram ACT, and words one letter away.</summary>
    private static readonly CommonWords Words = CommonWords.Of(Alphabet.English,
        ["CAT", "ACT", "COT", "CUT", "CAR", "BAT", "HAT", "RAT", "MAT", "SAT", "FAT", "PAT", "VAT", "EAT", "TEA", "ATE", "TAN", "CAN", "CAP", "ART", "TAX", "ICE", "AXE", "OX"]);

    /// <summary>
    /// The expected counts are half the level, rounded down and at most 6, then cut to the places
    /// left out of 12. Level 10 gives 5 for a five-letter word, but a nine-letter word has 3 places
    /// left and gets 3. An answer of 14 letters gives 0 and not a negative count.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(5, 5, 2)]
    [InlineData(6, 5, 3)]
    [InlineData(8, 5, 4)]
    [InlineData(10, 5, 5)]
    [InlineData(12, 3, 6)]
    [InlineData(21, 3, 6)]
    [InlineData(10, 9, 3)]
    [InlineData(21, 11, 1)]
    [InlineData(21, 12, 0)]
    [InlineData(21, 14, 0)]
    public void Decoys_start_at_level_two_and_grow_up_to_the_places_a_puzzle_has(int level, int letters, int decoys) =>
        Assert.Equal(decoys, DecoyLetters.CountFor(level, letters, LevelLayout.MaxPlaces));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_level_two_puzzle_deals_its_answer_first_then_a_decoy_that_spells_no_other_word(int seed)
    {
        // Level 4 gives two decoys, so five tiles are dealt.
        using var level = new LevelFixture(["CAT"], level: 4, words: Words, seed: seed);
        var tiles = level.Tiles(1).Select(t => LevelFixture.LetterOf(t).Text).ToList();
        var decoys = level.Screen.Puzzle(1).Decoys;

        Assert.Equal(2, decoys.Length);
        Assert.Equal(["C", "A", "T"], tiles.Take(3));
        Assert.Equal(decoys, string.Concat(tiles.Skip(3)));
        // ACT is in the list and can be laid from the answer's own tiles whatever the decoys are,
        // so an empty result also means that OtherWords passes over a plain anagram of the answer.
        Assert.Empty(DecoyLetters.OtherWords("CAT", string.Concat(tiles), Words));
        // none of the letters that would spell COT, CUT, CAR, BAT, HAT, ... with C, A and T
        Assert.DoesNotContain(decoys, c => "OURBHMSFPVEN".Contains(c));
        // every tile on a place of its own, in the rows of a five-tile puzzle
        var (xs, ys) = LevelLayout.Places(5);
        var places = xs.Zip(ys, (x, y) => (x, y)).ToHashSet();
        // Tiles that lie on no known place are filtered out and tiles that share one collapse into
        // one, so either mistake brings the count below 5.
        Assert.Equal(5, level.Tiles(1).Select(t => (t.LocalPosition.X, t.LocalPosition.Y)).Where(places.Contains).Distinct().Count());
    }

    [Fact]
    public void A_decoy_in_the_word_makes_it_wrong_it_shakes_and_every_tile_comes_back()
    {
        using var level = new LevelFixture(["CAT"], level: 2, words: Words, frameTime: 0.05f);
        var decoy = level.Screen.Puzzle(1).Decoys;
        Assert.Single(decoy);
        // the decoy first: a second letter C is never the A of CAT, whatever the decoy is
        level.Host.Tap(level.Tiles(1)[3]);
        level.TapLetters(1, "CA");
        level.Host.Step();
        // Three letters fill the three slots, so the word is judged although a letter of the
        // answer is still unused.
        Assert.Equal(decoy + "CA", level.Input(1));
        // Leaves time for the shake and for the tiles to return.
        level.Host.RunFor(1.5f);

        Assert.Equal("", level.Input(1));
        Assert.All(level.Tiles(1), t => Assert.True(LevelFixture.Usable(t)));
        Assert.All(level.Slots(1), s => Assert.Empty(s.Children));
        Assert.True(level.Puzzle(1).ActiveSelf);
        // Solving it now shows that the wrong try left the puzzle playable.
        level.TapLetters(1, "CAT");
        level.Host.Step();
        Assert.Equal(1, level.Store.Read("Level2SlovoENG1"));
    }

    [Fact]
    public void The_word_hint_buys_the_answers_letters_only_and_leaves_the_decoys_alone()
    {
        using var level = new LevelFixture(["CAT"], level: 6, words: Words, frameTime: 0.05f, before: s => s.Write(SaveKeys.Golda, 30));
        Assert.Equal(3, level.Screen.Puzzle(1).Decoys.Length);
        level.Host.Tap(level.Screen.Puzzle(1).Word.Owner);
        level.Host.Step(4);

        Assert.Equal(3, level.Store.Read("CAT"));
        // Three letters at 3 gold each cost 9, and the word completed by the hint still earns its
        // 1 gold, which leaves 22.
        Assert.Equal(30 - 9 + 1, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(1, level.Store.Read("Level6SlovoENG1"));
        // The tiles after the first three are the decoys; white means that none was coloured as
        // revealed.
        Assert.All(level.Tiles(1).Skip(3), t => Assert.Equal(Color32.White, LevelFixture.ColourOf(t)));
    }

    [Fact]
    public void A_first_level_and_a_level_without_common_words_deal_the_answers_letters_only()
    {
        using (var first = new LevelFixture(["CAT"], level: 1, words: Words))
        {
            Assert.Equal(3, first.Tiles(1).Count);
        }
        // Level 9 is well past the level where decoys begin, so it is the missing word list that
        // keeps them out.
        using var none = new LevelFixture(["CAT"], level: 9);
        Assert.Equal(3, none.Tiles(1).Count);
    }

    /// <summary>
    /// The second value is doubled to get the level, with 1 as the least, so 0, 1 and 2 stand for
    /// levels 1, 2 and 4 and give no, one and two decoys.
    /// </summary>
    [Theory]
    [InlineData("AB", 0)]
    [InlineData("CAT", 0)]
    [InlineData("CAT", 2)]
    [InlineData("OWL", 1)]
    public void No_deal_reads_the_answer_in_order_on_start_or_after_a_wrong_word(string answer, int level)
    {
        // A shuffle may miss the answer by luck, so many seeds are tried.
        for (int seed = 1; seed <= 40; seed++)
        {
            using var fixture = new LevelFixture([answer], level: Math.Max(1, level * 2), words: Words, seed: seed, frameTime: 0.05f);
            var deal = fixture.Puzzle(1).GetComponent<RazmeschenieKnopokNaEkrane>()!;
            Assert.False(deal.ShowsHidden(), $"seed {seed}: {Reading(fixture)}");
            // None of these answers reads the same backwards, so the reversed word is sure to be
            // wrong and brings about the reset, after which the tiles are checked again.
            fixture.TapLetters(1, new string(answer.Reverse().ToArray()));
            fixture.Host.RunFor(1.5f);
            Assert.False(deal.ShowsHidden(), $"seed {seed} after a wrong word: {Reading(fixture)}");
        }
    }

    [Fact]
    public void A_word_of_one_letter_repeated_is_dealt_as_it_falls()
    {
        using var fixture = new LevelFixture(["OO"]);
        // Two equal letters read OO in any order, so no deal could hide the word. ShowsHidden is
        // expected to answer false here although the tiles do spell it.
        Assert.False(fixture.Puzzle(1).GetComponent<RazmeschenieKnopokNaEkrane>()!.ShowsHidden());
        Assert.Equal(2, fixture.Tiles(1).Count);
    }

    [Fact]
    public void Turkish_decoys_are_Turkish_capitals()
    {
        // Several of these words differ from KUŞ in one letter, so a decoy I, A or Ü would spell
        // one of them.
        var words = CommonWords.Of(Alphabet.Turkish, ["KIŞ", "KAŞ", "İŞÇİ", "ÇİŞ", "KİŞİ", "IŞIK", "KIZ", "KÜŞ"]);
        using var fixture = new LevelFixture(["KUŞ"], Alphabet.Turkish, sceneIndex: SceneNumbers.Level(Language.Turkish, 8), level: 8, words: words);
        var decoys = fixture.Screen.Puzzle(1).Decoys;
        Assert.Equal(4, decoys.Length);
        Assert.All(decoys, c => Assert.True(Alphabet.Turkish.Contains(c), $"{c} is no Turkish capital"));
        Assert.Empty(DecoyLetters.OtherWords("KUŞ", "KUŞ" + decoys, words));
    }

    /// <summary>
    /// Gives the tiles as a player reads them, row by row from the top and left to right. Y grows
    /// upwards, hence the descending order.
    /// </summary>
    private static string Reading(LevelFixture fixture) => string.Concat(fixture.Tiles(1)
        .OrderByDescending(t => t.LocalPosition.Y).ThenBy(t => t.LocalPosition.X).Select(t => LevelFixture.LetterOf(t).Text));

    [Theory]
    [InlineData("CAT")]
    [InlineData("HOUSE")]
    [InlineData("ELEPHANT")]
    [InlineData("CROCODILES")]
    [InlineData("WATERMELONS")]
    public void A_full_puzzle_of_decoys_keeps_every_tile_on_the_screen_apart_from_the_others_and_above_the_typing_line_and_hints(string answer)
    {
        // Level 12 is where the decoys reach their most, six. CAT then has 9 tiles, while
        // WATERMELONS would have 17 and is held to the places there are.
        using var level = new LevelFixture([answer], level: 12, words: Words);
        var tiles = level.Tiles(1);
        Assert.Equal(Math.Min(LevelLayout.MaxPlaces, answer.Length + 6), tiles.Count);
        var screen = new Engine.Geometry.ScreenRect(0, 0, 1080, 1920);
        var rects = tiles.Select(t => level.Host.ScreenRectOf(t)).ToList();
        var hints = level.Host.ScreenRectOf(level.Screen.Puzzle(1).Letter.Owner);
        var slots = level.Slots(1).Select(s => level.Host.ScreenRectOf(s)).ToList();
        // the line that says letters can be typed stands clear of the tiles' lower row
        var typing = level.Host.ScreenRectOf(level.Screen.TypeHint.Owner);
        Assert.True(level.Screen.TypeHint.Owner.ActiveInHierarchy);
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            Assert.True(r.Y > typing.Y + typing.Height, $"tile {i} at {r} lies over the typing line {typing}");
            Assert.True(r.X >= 0 && r.X + r.Width <= screen.Width, $"tile {i} at {r} leaves the screen");
            // A rectangle's Y is its lower edge, so from bottom to top the order is hints, typing
            // line, tiles, slots. With the hints below and the slots above, the tiles need no
            // check against the screen's top and bottom.
            Assert.True(r.Y > hints.Y + hints.Height, $"tile {i} at {r} is not above the hint bar {hints}");
            Assert.All(slots, s => Assert.True(r.Y + r.Height < s.Y, $"tile {i} at {r} reaches the slots {s}"));
            for (int j = i + 1; j < rects.Count; j++)
            {
                var o = rects[j];
                // Two rectangles overlap when their spans cross on both axes. The comparisons are
                // strict, so tiles that merely touch pass.
                Assert.False(r.X < o.X + o.Width && o.X < r.X + r.Width && r.Y < o.Y + o.Height && o.Y < r.Y + r.Height, $"tiles {i} and {j} overlap");
            }
        }
    }
}
