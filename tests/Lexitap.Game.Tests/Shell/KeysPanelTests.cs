/*
 * Exercises the panel on which the player gives each action its key, through taps and key presses
 * in a headless host. Opened puts it over a level of two known words and waits until it takes
 * presses; one test opens it on the first screen instead. Pressing a row makes the panel listen,
 * and the next key is taken, or refused with a reason while the panel goes on listening, or, if it
 * is Escape, cancels the request. Results are read from the row's caption, the status line and
 * World.KeyBindings, which have to agree.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The keys panel over a level, played as a player would: a click or Enter on an action, then its new key.</summary>
public sealed class KeysPanelTests
{
    /// <summary>
    /// Loaded on first use, as only the test on the first screen asks for it.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>
    /// The fixture is handed over undisposed, so the caller has to wrap it in a using block. The
    /// wait runs slightly past ReadyAfter, so that the first tap of a test is not swallowed.
    /// </summary>
    private static (LevelFixture Level, KeysPanelParts Panel) Opened(Alphabet? language = null)
    {
        var level = new LevelFixture(["TIGER", "LION"], language: language);
        var panel = KeysPanel.Open(level.World);
        // the panel takes presses once it has been up a moment, as every panel does
        level.Host.RunFor(ModalPanel.ReadyAfter + 0.05f);
        return (level, panel);
    }

    /// <summary>
    /// Reads the text on the action's row and not the binding behind it, so a caption left stale
    /// after a change is noticed.
    /// </summary>
    private static string Caption(KeysPanelParts panel, GameAction action) => LevelFixture.LetterOf(panel.Rows[action].Owner).Text;

    [Fact]
    public void A_new_key_is_chosen_by_a_click_and_a_press_and_the_level_then_answers_to_it_alone()
    {
        var (level, panel) = Opened();
        using (level)
        {
            int changes = 0;
            // Counting the event shows that one chosen key raises it once, and that the tap which
            // starts the listening does not raise it.
            level.World.KeyBindings.Changed += () => changes++;
            Assert.Equal("Delete", Caption(panel, GameAction.Clear));
            Assert.Equal("none", Caption(panel, GameAction.Letter));

            level.Host.Tap(panel.Rows[GameAction.Clear].Owner);
            Assert.Equal("Press a key for Clear; Escape cancels", panel.Status.Text);
            Assert.Equal(KeyCapture.Waiting, Caption(panel, GameAction.Clear));
            level.Host.PressKey(Key.F3);
            Assert.Equal(Key.F3, level.World.KeyBindings.KeyOf(GameAction.Clear));
            Assert.Equal("F3", Caption(panel, GameAction.Clear));
            Assert.Equal("Clear: F3", panel.Status.Text);
            Assert.Equal(1, changes);

            // the hint has a key now too, by Enter on the ring
            for (int i = 0; i < 12 && KeyFocus.In(level.World)!.Ringed != panel.Rows[GameAction.Letter]; i++)
            {
                level.Host.PressKey(Key.Tab);
            }
            level.Host.PressKey(Key.Enter);
            level.Host.PressKey(Key.F5);
            Assert.Equal(Key.F5, level.World.KeyBindings.KeyOf(GameAction.Letter));

            level.Host.Tap(panel.Close.Owner);
            Assert.False(panel.Panel.ActiveSelf);
            level.Host.Type("tig");
            // Delete was the key of clear until F3 replaced it, so it must now leave TIG standing,
            // while F3 empties the input.
            level.Host.PressKey(Key.Delete);
            Assert.Equal("TIG", level.Input(1));
            level.Host.PressKey(Key.F3);
            Assert.Equal("", level.Input(1));
            level.Host.RunFor(0.5f);
            // The letter hint is paid from Golda, so the store gets enough before F5 is pressed.
            // The hint then puts in T, the first letter of TIGER.
            level.Store.Write(SaveKeys.Golda, 5);
            level.Host.PressKey(Key.F5);
            level.Host.RunFor(0.5f);
            Assert.Equal("T", level.Input(1));
        }
    }

    [Fact]
    public void Keys_that_would_shadow_a_letter_or_a_key_the_game_keeps_are_refused_with_the_reason_and_change_nothing()
    {
        var (level, panel) = Opened();
        using (level)
        {
            level.Host.Tap(panel.Rows[GameAction.Word].Owner);
            // A single tap on the row serves all these attempts: a refused key leaves the panel
            // listening for Word, so the next one is judged without another tap.
            var refusals = new (Action Press, string Why)[]
            {
                (() => level.Host.Type("q"), "Q types a letter in a puzzle"),
                (() => level.Host.PressKey(Key.Backspace), "Backspace takes back a letter"),
                (() => level.Host.PressKey(Key.Home), "Home moves and presses the focus ring"),
                (() => level.Host.PressKey(Key.Digit1), "Digit1 chooses a language on the first screen"),
                (() => level.Host.PressKey(Key.F1), "F1 is already Info"),
                (() => level.Host.PressKey(Key.Space), "Space is already Deal again"),
            };
            foreach (var (press, why) in refusals)
            {
                press();
                Assert.Equal(why, panel.Status.Text);
                Assert.Null(level.World.KeyBindings.KeyOf(GameAction.Word));
            }
            // the letters typed went to no tile beneath the panel
            Assert.Equal("", level.Input(1));

            // The first Escape only ends the listening and the panel stays up; the second, with no
            // key awaited, closes it.
            level.Host.PressKey(Key.Escape);
            Assert.Equal("Nothing changed", panel.Status.Text);
            Assert.Equal("none", Caption(panel, GameAction.Word));
            Assert.True(panel.Panel.ActiveSelf);
            // Compares the whole table, so a refused key that had been bound to some other action
            // would show as well.
            Assert.Equal(KeyBindings.Defaults, level.World.KeyBindings.All);
            level.Host.PressKey(Key.Escape);
            Assert.False(panel.Panel.ActiveSelf);
            // the level is still there: Escape closed only the panel
            Assert.Equal(10, level.World.LoadedSceneIndex);
        }
    }

    /// <summary>
    /// The runs vary the level's language while the loops below go through the letters of all
    /// alphabets, so a Cyrillic letter is also tried over an English level.
    /// </summary>
    [Theory]
    [InlineData("ru")]
    [InlineData("en")]
    [InlineData("tr")]
    public void Every_letter_of_every_alphabet_is_refused_whatever_the_panels_language(string code)
    {
        var (level, panel) = Opened(Alphabet.ForCode(code));
        using (level)
        {
            string before = panel.Status.Text;
            level.Host.Tap(panel.Rows[GameAction.Info].Owner);
            // A changed status shows that the tap made the panel listen; without that, the
            // unchanged binding below would prove nothing.
            Assert.NotEqual(before, panel.Status.Text);
            foreach (var alphabet in Alphabet.All)
            {
                foreach (var letter in alphabet.Letters)
                {
                    foreach (var typed in new[] { letter, alphabet.ToLower(letter) })
                    {
                        level.Host.Type(typed);
                        Assert.Contains(typed.ToUpperInvariant(), panel.Status.Text);
                        Assert.Equal(Key.F1, level.World.KeyBindings.KeyOf(GameAction.Info));
                    }
                }
            }
            Assert.Equal("", level.Input(1));
        }
    }

    [Fact]
    public void On_the_first_screen_Escape_closes_the_panel_before_it_leaves_the_game_and_the_panel_opens_again_as_it_was()
    {
        using var host = new HeadlessHost(GameScenes.Create(Catalog.Value));
        host.Load(SceneNumbers.Start);
        host.Step(2);
        var panel = KeysPanel.Open(host.World);
        host.RunFor(ModalPanel.ReadyAfter + 0.05f);
        Assert.Equal("Keys", LevelFixture.LetterOf(panel.Panel).Text);

        host.Tap(panel.Rows[GameAction.FullScreen].Owner);
        // F12 is free by default, so it is taken and the listening ends. The Escape after it
        // therefore closes the panel instead of cancelling a request.
        host.PressKey(Key.F12);
        host.PressKey(Key.Escape);
        Assert.False(panel.Panel.ActiveSelf);
        Assert.Equal(0, host.QuitRequests);

        // Opening again brings back the same panel object, whose caption must still show the F12
        // chosen before.
        var again = KeysPanel.Open(host.World);
        Assert.Same(panel.Panel, again.Panel);
        Assert.Equal("F12", Caption(again, GameAction.FullScreen));
        host.RunFor(ModalPanel.ReadyAfter + 0.05f);
        // The first press closes the reopened panel, and only the second, on the bare first
        // screen, asks to quit.
        host.PressKey(Key.Escape);
        host.PressKey(Key.Escape);
        Assert.Equal(1, host.QuitRequests);
    }

    [Fact]
    public void While_the_panel_waits_for_a_key_no_actions_key_acts_and_Defaults_puts_every_key_back()
    {
        var (level, panel) = Opened();
        using (level)
        {
            // Back gets F7 first, so that F7 is a live key: if it leaked past the listening panel,
            // its action would show as a closed panel or a changed scene.
            level.Host.Tap(panel.Rows[GameAction.Back].Owner);
            level.Host.PressKey(Key.F7);
            Assert.Equal(Key.F7, level.World.KeyBindings.KeyOf(GameAction.Back));

            // F7 is taken by back now: offered for info it is refused, and it goes nowhere while the panel listens
            level.Host.Tap(panel.Rows[GameAction.Info].Owner);
            level.Host.PressKey(Key.F7);
            Assert.Equal("F7 is already Back", panel.Status.Text);
            Assert.Equal(10, level.World.LoadedSceneIndex);

            // The refusal did not end the listening, so this tap comes while the panel still waits
            // for a key for Info. It has to restore the table and the captions together.
            level.Host.Tap(panel.Defaults.Owner);
            Assert.Equal(KeyBindings.Defaults, level.World.KeyBindings.All);
            Assert.Equal("Escape", Caption(panel, GameAction.Back));
        }
    }
}
