/*
 * Checks what happens when the letters of a word have been entered: how the answer is prepared,
 * what a right word pays, how a wrong one resets the board, and where the player goes after the
 * last word of a level or of the game. The first test builds a bare PravilnyiOtvet; the others
 * play a full level through LevelFixture, whose before callback fills the store ahead of the load.
 * A typical run taps letters, steps a frame, then reads the store and the panels. Panel buttons
 * are tapped after ModalPanel.ReadyAfter has passed.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Tests.Support;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class AnswerCheckTests
{
    /// <summary>
    /// The labels take the text letter by letter, and a label beyond its end keeps its dash. The
    /// answer is the text cut to one letter fewer than there are labels: 4 labels turn CATS into
    /// CAT, 2 turn it into C, and a CAT that is already short enough stays whole.
    /// </summary>
    [Theory]
    [InlineData(4, "CATS", "CAT", new[] { "C", "A", "T", "S" })]
    [InlineData(4, "CAT", "CAT", new[] { "C", "A", "T", "-" })]
    [InlineData(6, "APPLE!", "APPLE", new[] { "A", "P", "P", "L", "E", "!" })]
    [InlineData(2, "CATS", "C", new[] { "C", "A" })]
    [InlineData(0, "CATS", "", new string[0])]
    public void The_creation_step_fills_the_letter_labels_and_cuts_the_answer_by_their_count(int labels, string text, string answer, string[] shown)
    {
        PravilnyiOtvet? check = null;
        var texts = new List<TextLabel>();
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var o = world.CreateObject("7");
            for (int i = 0; i < labels; i++)
            {
                var label = world.CreateObject("L" + i, o).AddComponent<TextLabel>();
                label.Text = "-";
                texts.Add(label);
            }
            check = o.AddComponent<PravilnyiOtvet>();
            check.NamePrefs = "Level2SlovoENG";
            check.PravilnyOtvet = text;
            check.BukvySlov = texts;
        });
        // Read straight after the load with no frame run, so this work must be finished when the
        // object is created.
        Assert.Equal(answer, check!.PravilnyOtvet);
        // The object's name, 7, is joined to the prefix and gives the key under which the word is
        // saved.
        Assert.Equal("Level2SlovoENG7", check.NamePrefs);
        Assert.Equal(shown, texts.Select(t => t.Text));
    }

    public static TheoryData<string, string, string> LanguageTexts => new()
    {
        { SaveKeys.RUS, "+1 подсказка", "+3 рейтинга" },
        { SaveKeys.ENG, "+1  hint", "+3 ranking" },
        { SaveKeys.TUR, "+1 yardım", "+3 derece" },
    };

    [Theory]
    [MemberData(nameof(LanguageTexts))]
    public void A_solve_with_two_revealed_letters_pays_one_gold_and_the_rest_of_the_letters_in_rating(string flag, string hint, string rating)
    {
        // each language's level records its own language when it starts, so the level is of the flag's language
        var language = flag == SaveKeys.TUR ? Alphabet.Turkish : Alphabet.English;
        using var level = new LevelFixture(["PLANT", "HOUSE"], language: language, before: store =>
        {
            store.Write(flag, 1);
            // The count of revealed letters is stored under the word itself. Two of PLANT's five
            // are revealed, so the solve pays 5 - 2 = 3 rating, from 10 to 13, and one gold, from
            // 5 to 6.
            store.Write("PLANT", 2);
            store.Write(SaveKeys.Golda, 5);
            store.Write(SaveKeys.Rejting, 10);
        });
        // Gives the level time to put the revealed P and L into the input, which leaves ANT to be
        // tapped.
        level.Host.Step(30);
        Assert.Equal("PL", level.Input(1));

        level.TapLetters(1, "ANT");
        level.Host.Step();

        // The key follows the level's alphabet and the reward texts follow the flag, so the
        // Russian row has Russian texts with an ENG key.
        Assert.Equal(1, level.Store.Read(flag == SaveKeys.TUR ? "Level1SlovoTUR1" : "Level1SlovoENG1"));
        Assert.Equal(6, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(13, level.Store.Read(SaveKeys.Rejting));
        Assert.Equal(hint, level.Screen.Parts.HintReward.Text);
        Assert.Equal(rating, level.Screen.Parts.RatingReward.Text);
        Assert.True(level.Success.ActiveSelf);
        Assert.False(level.Puzzle(1).ActiveSelf);
        Assert.True(level.Puzzle(2).ActiveSelf);
        Assert.Equal("13", level.Screen.Parts.Rating.TextRejting!.Text);
        Assert.Contains(level.Host.SoundsPlayed, s => s.Sound == "sound/solved");
    }

    [Fact]
    public void Praise_is_picked_at_random_except_in_Turkish()
    {
        foreach (var (flag, expected) in new[] { (SaveKeys.ENG, 1), (SaveKeys.TUR, 0) })
        {
            using var level = new LevelFixture(["GO", "UP"], before: s => s.Write(flag, 1));
            level.TapLetters(1, "GO");
            level.Host.Step();
            var praise = level.Screen.Parts.Praise;
            Assert.True(praise.ActiveSelf);
            // The praise object is active in both languages; in English one of its children is
            // picked, in Turkish none.
            Assert.Equal(expected, praise.Children.Count(c => c.ActiveSelf));
        }
    }

    [Fact]
    public void A_solve_never_lowers_the_rating_even_when_more_letters_are_counted_revealed_than_the_word_has()
    {
        using var level = new LevelFixture(["CAT"], before: store =>
        {
            store.Write(SaveKeys.ENG, 1);
            // Nine revealed letters in a word of three would give 3 - 9 = -6, so the reward must
            // stop at 0 and the rating stay at 4.
            store.Write("CAT", 9);
            store.Write(SaveKeys.Rejting, 4);
        });
        level.TapLetters(1, "CAT");
        level.Host.Step();
        Assert.Equal(4, level.Store.Read(SaveKeys.Rejting));
        Assert.Equal("+0 ranking", level.Screen.Parts.RatingReward.Text);
    }

    [Fact]
    public void A_wrong_word_shakes_the_board_ten_times_then_resets_and_deals_anew_with_taps_back()
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        var board = level.Screen.Puzzle(1).Board;
        var receiver = level.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!;

        level.TapLetters(1, "BAER");
        Assert.Equal("BAER", level.Input(1));
        // Taps are off while the board shakes, so no letter can be added before the reset.
        Assert.False(receiver.Enabled);
        Assert.Contains(level.Host.SoundsPlayed, s => s.Sound == "sound/wrong");

        // Begins with the offset left by the last tap, already 15, and then records changes of
        // position, not frames. That gives ten offsets and the final 0, however many frames each
        // one lasts.
        var moves = new List<float> { board.LocalPosition.X };
        for (int frame = 0; frame < 60; frame++)
        {
            level.Host.Step();
            if (board.LocalPosition.X != moves[^1])
            {
                moves.Add(board.LocalPosition.X);
            }
        }
        Assert.Equal([15f, -15f, 15f, -15f, 15f, -15f, 15f, -15f, 15f, -15f, 0f], moves);
        Assert.Equal("", level.Input(1));
        Assert.True(receiver.Enabled);
        // The new deal gives back usable tiles and empty slots, and the wrong word has saved
        // nothing.
        Assert.All(level.Tiles(1), t => Assert.True(LevelFixture.Usable(t)));
        Assert.All(level.Slots(1), s => Assert.Empty(s.Children));
        Assert.Equal(0, level.Store.Read("Level1SlovoENG1"));

        level.TapLetters(1, "BEAR");
        level.Host.Step();
        Assert.Equal(1, level.Store.Read("Level1SlovoENG1"));
    }

    /// <summary>
    /// Two of four letters are in place, so the input is not judged yet: there is no shake and taps
    /// stay on.
    /// </summary>
    [Fact]
    public void A_shorter_wrong_input_does_nothing()
    {
        using var level = new LevelFixture(["BEAR"]);
        level.TapLetters(1, "BA");
        level.Host.Step(10);
        Assert.Equal("BA", level.Input(1));
        Assert.Equal(0f, level.Screen.Puzzle(1).Board.LocalPosition.X);
        Assert.True(level.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!.Enabled);
    }

    [Fact]
    public void The_continue_button_clears_the_panel_and_the_next_word_plays_behind_it()
    {
        using var level = new LevelFixture(["GO", "UP", "AT"], before: s => s.Write(SaveKeys.ENG, 1));
        level.TapLetters(1, "GO");
        level.Host.Step();
        var holder = level.Screen.Parts.Holder;
        // The solved word's object now sits in the success panel's holder with its answer shown.
        // Continue empties the holder, while word 2 is already the active one behind the panel.
        Assert.Equal("PrO", holder.FirstChild!.Name);
        Assert.True(holder.FirstChild.Child("Answer")!.ActiveSelf);

        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        Assert.False(level.Success.ActiveSelf);
        Assert.Empty(holder.Children);
        Assert.All(level.Screen.Parts.Praise.Children, c => Assert.False(c.ActiveSelf));
        Assert.Equal(2, level.ActiveNumber);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void After_a_levels_last_word_the_continue_button_goes_to_the_languages_menu_and_the_prompt_shows_unless_rated(int otzyv, bool prompt)
    {
        // A level of one word, so the first solve is also the last. Otzyv at 0 brings up the
        // rating prompt and 1 keeps it away.
        using var level = new LevelFixture(["GO"], language: Alphabet.Turkish, before: s =>
        {
            s.Write(SaveKeys.TUR, 1);
            s.Write(SaveKeys.Otzyv, otzyv);
        });
        level.World.Scenes.Add(SceneNumbers.TurkishMenu, w => w.CreateObject("Turkish Menu"));
        level.TapLetters(1, "GO");
        level.Host.Step();
        Assert.Equal(prompt, level.Screen.Parts.RatingPrompt.ActiveSelf);
        Assert.False(level.Screen.Parts.TopMenu.ActiveSelf);
        Assert.True(level.Success.ActiveSelf);

        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        Assert.Equal(SceneNumbers.TurkishMenu, level.World.LoadedSceneIndex);
    }

    [Fact]
    public void The_games_last_word_wipes_all_progress_but_the_language_and_shows_the_end_panel()
    {
        using var level = new LevelFixture(["GO"], endOfGame: true, before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            // A value other than 1 shows that the language flags keep what they held and are not
            // simply set again.
            s.Write(SaveKeys.RUS, 2);
            s.Write(SaveKeys.Golda, 40);
            s.Write(SaveKeys.Zvuk, 1);
            s.Write(SaveKeys.Otzyv, 1);
            s.Write("Level3SlovoENG57", 1);
        });
        level.TapLetters(1, "GO");
        level.Host.Step();
        Assert.Equal((1, 2, 0), (level.Store.Read(SaveKeys.ENG), level.Store.Read(SaveKeys.RUS), level.Store.Read(SaveKeys.TUR)));
        Assert.Equal(0, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(0, level.Store.Read(SaveKeys.Zvuk));
        Assert.Equal(0, level.Store.Read("Level3SlovoENG57"));
        // The word just solved has no key either, so the wipe also covers the solve that set it
        // off.
        Assert.Equal(0, level.Store.Read("Level1SlovoENG1"));
        Assert.True(level.Screen.Parts.EndPanel.ActiveSelf);
        // The prompt shows although Otzyv was saved as 1, which keeps it away after an ordinary
        // level's last word.
        Assert.True(level.Screen.Parts.RatingPrompt.ActiveSelf);
    }

    [Fact]
    public void The_answer_cannot_be_read_on_screen_before_the_word_is_solved()
    {
        using var level = new LevelFixture(["ZEBRA", "HOUSE"], before: s => s.Write(SaveKeys.ENG, 1));
        var visibleTexts = level.World.ActiveObjectsInOrder()
            .Select(o => o.GetComponent<TextLabel>())
            .Where(l => l is { Enabled: true })
            .Select(l => l!.Text);
        // HOUSE has no Z and cannot trip the check. A lone Z in an enabled label on an active
        // object fails it as surely as the whole word would.
        Assert.DoesNotContain(visibleTexts, t => t.Contains('Z') || t.Contains("EBRA"));
    }
}
