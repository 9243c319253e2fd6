/*
 * Plays levels and menus with a recording voice in place of speech and checks the exact
 * utterances, their order and their language. The nested Level class sets up the store and the
 * looks, builds the scene and exposes host, voice and screen. Most tests take a mark, press keys
 * or tap, and compare what was said since the mark. The last test runs over the shipped levels and
 * searches what is said before a solve for the answer or the picture's name, with GivesAway as its
 * judge.
 */
using System.Globalization;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>Spoken play heard through a recording voice: what is said, once for each change, and never an answer too soon.</summary>
public sealed class SpokenPlayTests
{
    /// <summary>
    /// The catalogue is loaded once, on first use, since every shipped-level row needs it and the
    /// rows number 66.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>
    /// One level running in its own host. Disposing it disposes the host, so tests hold it in a
    /// using declaration.
    /// </summary>
    private sealed class Level : IDisposable
    {
        public Level(PackLevel level, bool spoken = true, int gold = 0, CommonWords? words = null)
        {
            // Voice is set by its initializer, which runs before the constructor body, so it is
            // ready to be handed to the host here although it is declared further down.
            Host = new HeadlessHost(options: new HeadlessOptions { Speech = Voice });
            Host.World.Looks.SpokenPlay = spoken;
            Host.Store.Write(SaveKeys.Golda, gold);
            Host.Store.Write(LanguageFlags.FlagOf(level.Language.Language), 1);
            // Screen is filled by the build callback, so it is null until the host has built the
            // scene. Speech, gold and language are set first because the scene starts from them.
            Host.Load(world => Screen = LevelScene.Build(world, level, endOfGame: false, words: words), 10);
            Host.Step(2);
        }

        public HeadlessHost Host { get; }

        public RecordingSpeech Voice { get; } = new();

        public LevelScreen Screen { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The level number is fixed at 1 and the language at English, which is why the expected texts
    /// say "Level 1" and use English wording.
    /// </summary>
    private static PackLevel Made(params PackPuzzle[] puzzles) => new(Alphabet.English, 1, puzzles);

    [Fact]
    public void Nothing_is_said_while_spoken_play_is_off_and_turning_it_on_says_the_title_and_the_puzzle()
    {
        using var level = new Level(Made(new PackPuzzle("CAT", null, "it says meow")), spoken: false);
        // A focus move and two letters are both things that would be spoken. Two letters leave CAT
        // unfinished, so the puzzle is still there to be announced when speech comes on.
        level.Host.PressKey(Key.Tab);
        level.Host.Type("ca");
        Assert.Empty(level.Voice.Said);

        level.Host.World.Looks.SpokenPlay = true;
        level.Host.Step();
        Assert.Equal(2, level.Voice.Said.Count);
        Assert.Equal("Level 1", level.Voice.Texts[0]);
        Assert.StartsWith("Clue: it says meow. 3 letters. Tiles: ", level.Voice.Texts[1]);
        Assert.All(level.Voice.Said, s => Assert.Equal("en", s.Language));
    }

    [Fact]
    public void The_puzzle_is_said_as_an_anagram_with_its_tiles_as_dealt_and_each_filled_slot_after()
    {
        using var level = new Level(Made(new PackPuzzle("CAT", null, "it says meow")));
        var puzzle = level.Screen.Puzzle(1);
        // Tiles are spoken by place, not by child order: higher rows first, then left to right
        // within a row. Sorting by falling Y and rising X rebuilds that order from the screen.
        string dealt = string.Join(", ", puzzle.Tiles.Children.OrderByDescending(t => t.LocalPosition.Y).ThenBy(t => t.LocalPosition.X)
            .Select(t => LevelFixture.LetterOf(t).Text));
        Assert.Equal(["Level 1", "Clue: it says meow. 3 letters. Tiles: " + dealt + "."], level.Voice.Texts);
        Assert.Equal(RecordingSpeech.Interrupted, level.Voice.Log[0]);

        int mark = level.Voice.Mark;
        level.Host.Type("c");
        level.Host.Type("a");
        Assert.Equal(["Slot 1: C.", "Slot 2: A."], level.Voice.Since(mark));

        mark = level.Voice.Mark;
        level.Host.PressKey(Key.Backspace);
        level.Host.PressKey(Key.Space);
        // The tile order is read after Space has dealt again, so the expected text follows the new
        // places and not the dealt string from above.
        Assert.Equal(["Taken back: slot 2: A.", "Tiles: " + string.Join(", ", puzzle.Tiles.Children.OrderByDescending(t => t.LocalPosition.Y).ThenBy(t => t.LocalPosition.X)
            .Select(t => LevelFixture.LetterOf(t).Text)) + "."], level.Voice.Since(mark));

        // One letter is still in its slot here, since Backspace took back only slot 2, so Delete
        // has something to clear.
        mark = level.Voice.Mark;
        level.Host.PressKey(Key.Delete);
        Assert.Equal(["Word cleared."], level.Voice.Since(mark));
    }

    [Fact]
    public void Each_result_is_said_once_wrong_not_enough_gold_right_and_the_level_finished()
    {
        using var level = new Level(Made(new PackPuzzle("CAT", null, "it says meow"), new PackPuzzle("DOG", null, "it barks")));
        int mark = level.Voice.Mark;
        level.Host.Type("act");
        level.Host.Step(2);
        // Utterances that begin with "Tiles" are left out of this comparison. What remains must
        // hold the result once, after the three slots.
        Assert.Equal(["Slot 1: A.", "Slot 2: C.", "Slot 3: T.", "Wrong word, try again."], level.Voice.Since(mark).Where(t => !t.StartsWith("Tiles", StringComparison.Ordinal)));
        level.Host.RunFor(1f);

        // The level was made with no gold, so tapping the letter hint can only bring the refusal,
        // and it must be said once.
        mark = level.Voice.Mark;
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        level.Host.Step(2);
        Assert.Equal([HintNoticeTexts.For(Alphabet.English).NotEnoughGold], level.Voice.Since(mark));

        mark = level.Voice.Mark;
        level.Host.Type("cat");
        level.Host.Step(2);
        // the result, then the success card's title
        Assert.Equal(["Slot 1: C.", "Slot 2: A.", "Slot 3: T.", "Right: CAT!", "Correct!"], level.Voice.Since(mark));

        // the next word is said once the success panel has gone, not under it
        level.Host.RunFor(0.5f);
        Assert.Equal("Correct!", level.Voice.Texts[^1]);
        level.Host.PressKey(Key.Enter);
        level.Host.Step(3);
        // Looks for the first active puzzle and turns its index into a number from one. A result
        // of 2 shows that the first puzzle is hidden as well as the second shown.
        Assert.Equal(2, level.Screen.Puzzles.ToList().FindIndex(p => p.Root.ActiveSelf) + 1);
        Assert.StartsWith("Clue: it barks. 3 letters.", level.Voice.Texts[^1]);

        mark = level.Voice.Mark;
        level.Host.Type("dog");
        level.Host.Step(2);
        // DOG is the last word, so the level's end is joined to the result in one utterance.
        // Single fails if a second text begins with "Right".
        Assert.Equal("Right: DOG! Level 1 finished.", level.Voice.Since(mark).Single(t => t.StartsWith("Right", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_move_of_the_focus_ring_says_the_button_once_cutting_what_went_before()
    {
        using var level = new Level(Made(new PackPuzzle("CAT", null, "it says meow")), gold: 10);
        var focus = KeyFocus.In(level.Host.World)!;
        var names = new List<string>();
        // Fourteen presses are enough to reach the kinds of button checked below. Each must give
        // one text, and the first Log entry after the press must be the interruption, so a quick
        // player is not left waiting for old names.
        for (int i = 0; i < 14; i++)
        {
            int mark = level.Voice.Mark;
            int logMark = level.Voice.Log.Count;
            level.Host.PressKey(Key.Tab);
            var said = level.Voice.Since(mark);
            Assert.Single(said);
            Assert.Equal(RecordingSpeech.Interrupted, level.Voice.Log[logMark]);
            names.Add(said[0]);
        }
        // the back button, the sound switch and the settings' gear by name, the hints by their captions, the tiles by their letters
        Assert.Contains("Back", names);
        Assert.Contains("Sound", names);
        Assert.Contains("Settings", names);
        Assert.Contains(names, n => n.StartsWith("Letter", StringComparison.Ordinal));
        Assert.Contains(names, n => n is "C" or "A" or "T");
        Assert.Contains("Slot 1, empty", names);
        Assert.Contains(names, n => n.StartsWith("Clear", StringComparison.Ordinal));

        // frames without a key say nothing more of the focus
        int before = level.Voice.Mark;
        level.Host.Step(3);
        Assert.Equal(before, level.Voice.Mark);
    }

    [Fact]
    public void Notices_are_said_and_the_screens_title_when_a_menu_comes()
    {
        var voice = new RecordingSpeech();
        using var host = new HeadlessHost(GameScenes.Create(Catalog.Value), new HeadlessOptions { Speech = voice });
        host.World.Looks.SpokenPlay = true;
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        Assert.StartsWith("Lexitap. ", voice.Texts[0]);
        // No step follows the post, so a notice has to reach the voice at once and not on the next
        // frame.
        host.Services.Notices.Post("The settings file could not be read");
        Assert.Equal("The settings file could not be read", voice.Texts[^1]);
    }

    /// <summary>
    /// Gives 22 rows for a language: levels 1 to 21 with their own picture names, then level 3
    /// again with pictures named after the answers.
    /// </summary>
    public static TheoryData<string, int, bool> ShippedLevels()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var code in new[] { "ru", "en", "tr" })
        {
            for (int level = 1; level <= 21; level++)
            {
                data.Add(code, level, false);
            }
            // a player's pack may name each picture after its answer, as the shipped content does not
            data.Add(code, 3, true);
        }
        return data;
    }

    /// <summary>
    /// Every word of a shipped level played as a player who cannot see might: the focus walked over the whole screen,
    /// a wrong word, a deal again and a hint; until the word is solved nothing said holds its answer or its picture's
    /// name (as a word, and within a word once it is four letters or more: "at" is in many a Turkish word), and the
    /// anagram lists its tiles. Every tenth word of every level, and a pack whose pictures are named after their answers.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void No_utterance_before_the_solve_gives_the_answer_or_the_pictures_name_away(string code, int number, bool picturesNamedAsAnswers)
    {
        var alphabet = Alphabet.ForCode(code)!;
        var shipped = Catalog.Value.Levels(alphabet)[number - 1].Level!;
        // Takes indexes 0, 10, 20 and so on, so a level of 25 words gives three. The picture is
        // replaced only in rows that ask for it, and the copies leave the shared catalogue
        // unchanged.
        var sample = shipped.Puzzles.Where((_, i) => i % 10 == 0)
            .Select(p => picturesNamedAsAnswers ? p with { Picture = p.Answer.ToLowerInvariant() } : p).ToList();
        using var level = new Level(shipped with { Puzzles = sample }, words: Catalog.Value.Words(alphabet));
        var culture = CultureInfo.GetCultureInfo(code);
        for (int k = 1; k <= sample.Count; k++)
        {
            var puzzle = level.Screen.Puzzle(k);
            Assert.True(puzzle.Root.ActiveSelf, $"word {k} is in play");
            string answer = sample[k - 1].Answer;
            var tiles = puzzle.Tiles.Children.Select(t => LevelFixture.LetterOf(t).Text).Order().ToList();
            // Finds the latest puzzle announcement by its shape. A slot text such as "Slot 1: C."
            // has a colon and space but no full stop followed by a space, so it is passed over.
            var anagram = level.Voice.Texts.Last(t => t.Contains(": ", StringComparison.Ordinal) && t.Contains(". ", StringComparison.Ordinal));
            // Cuts out what follows the last colon: "Clue: it says meow. 3 letters. Tiles: T, C,
            // A." leaves "T, C, A", which sorts to A, C, T. Both lists are sorted, so only the
            // letters and their number are compared here, not their places.
            var listed = anagram[(anagram.LastIndexOf(':') + 2)..].TrimEnd('.').Split(", ").Order().ToList();
            Assert.Equal(tiles, listed);
            int mark = level.Voice.Mark;

            for (int i = 0; i < 30; i++)
            {
                level.Host.PressKey(Key.Tab);
            }
            string wrong = new string(answer.Reverse().ToArray());
            // A word that reads the same backwards would solve the puzzle when typed in reverse,
            // so the wrong try is skipped for it.
            if (wrong != answer)
            {
                level.Host.Type(wrong.ToLower(culture));
                level.Host.RunFor(1f);
            }
            level.Host.PressKey(Key.Space);
            level.Host.Tap(puzzle.Word.Owner);
            level.Host.Step(2);

            // The announcement was made before the mark, so it is added by hand; without it the
            // clue itself would go unchecked.
            foreach (var said in level.Voice.Since(mark).Append(anagram))
            {
                Assert.False(GivesAway(said, answer, culture), $"\"{said}\" gives {answer} away");
                if (sample[k - 1].Picture is { } picture)
                {
                    Assert.False(GivesAway(said, picture, culture), $"\"{said}\" names the picture {picture}");
                }
            }
            mark = level.Voice.Mark;
            // Clears what was typed so that the slots hold only bought letters. If the hint gave C
            // of CAT, the input is "C" and the slice below types just "at".
            level.Host.PressKey(Key.Delete);
            level.Host.RunFor(0.5f);
            // a letter the word hint bought (with the gold earned so far) stays; the rest is typed
            level.Host.Type(answer[puzzle.Input.Text.Length..].ToLower(culture));
            level.Host.Step(2);
            // the result, then the titles of the panels it brought up
            Assert.True(level.Voice.Since(mark).Any(t => t.Contains(answer + "!", StringComparison.Ordinal)), answer + ": " + string.Join(" | ", level.Voice.Log.TakeLast(40)) + " input " + puzzle.Input.Text);
            level.Host.RunFor(0.5f);
            // Closes what the solve brought up so the next word can come into play, which the
            // check at the top of the loop then confirms.
            level.Host.PressKey(Key.Escape);
            level.Host.Step(3);
        }
    }

    /// <summary>
    /// Lowers both texts by the language's rules and looks for the answer as a whole word, and from
    /// four letters on also inside other words. So "at" is not found in "hat", while "rain" is
    /// found in "training". Spelled-out tiles such as "C, A, T" split into single letters and do
    /// not count as CAT.
    /// </summary>
    private static bool GivesAway(string said, string answer, CultureInfo culture)
    {
        string text = said.ToLower(culture);
        string word = answer.ToLower(culture);
        var words = text.Split((char[])[' ', ',', '.', ':', ';', '!', '?', '—', '-', '«', '»', '"', '(', ')'], StringSplitOptions.RemoveEmptyEntries);
        return words.Contains(word) || (word.Length >= 4 && text.Contains(word, StringComparison.Ordinal));
    }
}
