/*
 * Drives whole scenes through a headless host to pin how modal panels handle input in their first
 * moments. Most of these tests solve a word in a LevelFixture, so that a panel appears, then tap,
 * press or type before and after ModalPanel.ReadyAfter and check whether the panel is still
 * active. The last test does the same with the rating prompt and with the menu's info panel. Time
 * moves only when the host runs frames, so the order of taps and waits is the test itself.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>While a panel is up nothing beneath it takes a click, and its own buttons wait a moment after it appears.</summary>
public sealed class ModalPanelTests
{
    [Fact]
    public void Clicks_at_the_hint_buttons_after_a_hint_solved_the_word_neither_buy_hints_nor_dismiss_the_panel()
    {
        using var level = new LevelFixture(["GO", "UP"], before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            // One word hint costs 6 here, so 30 leaves plenty for more, and a click that buys
            // nothing cannot be put down to an empty balance.
            s.Write(SaveKeys.Golda, 30);
        });
        // The points are fixed before any panel exists, so later taps land on the same spots
        // whatever then covers them.
        var word = level.Host.ScreenCentreOf(level.Screen.Puzzle(1).Word.Owner);
        var letter = level.Host.ScreenCentreOf(level.Screen.Puzzle(2).Letter.Owner);
        var word2 = level.Host.ScreenCentreOf(level.Screen.Puzzle(2).Word.Owner);

        // the player hammers at the hint buttons for a second and a half
        level.Host.TapAt(word);
        for (int i = 0; i < 15; i++)
        {
            // The remainder cycles word, letter, word2, so 15 rounds give five taps at each point.
            level.Host.TapAt(i % 3 == 0 ? word : i % 3 == 1 ? letter : word2);
            level.Host.Step(2);
        }

        Assert.True(level.Check(1).Solved);
        Assert.True(level.Success.ActiveSelf);
        // 30 - 6 + 1 = 25: one purchase went through and one coin was earned, and a further hint
        // would leave less.
        Assert.Equal(30 - 2 * 3 + 1, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(0, level.Store.Read("UP"));
        Assert.Equal("", level.Input(2));
    }

    [Fact]
    public void The_success_panels_continue_takes_neither_a_click_nor_Enter_until_the_panel_has_been_up_a_moment()
    {
        using var level = new LevelFixture(["GO", "UP", "AT"], before: s => s.Write(SaveKeys.ENG, 1));
        var go = level.Screen.Parts.Continue.Owner;

        level.TapLetters(1, "GO");
        level.Host.Step();
        level.Host.Tap(go);
        level.Host.PressKey(Key.Enter);
        // Stops 0.1 s short of the wait, a margin for the frames that the taps and key presses run
        // themselves. The next 0.1 s carries the total past ReadyAfter, and the same key then
        // works.
        level.Host.RunFor(ModalPanel.ReadyAfter - 0.1f);
        level.Host.PressKey(Key.Enter);
        Assert.True(level.Success.ActiveSelf);
        level.Host.RunFor(0.1f);
        level.Host.PressKey(Key.Enter);
        Assert.False(level.Success.ActiveSelf);

        // The second panel has to wait afresh; readiness gained by the first one must not carry
        // over.
        level.TapLetters(2, "UP");
        level.Host.Step();
        level.Host.Tap(go);
        Assert.True(level.Success.ActiveSelf);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(go);
        Assert.False(level.Success.ActiveSelf);
    }

    [Fact]
    public void A_press_held_from_before_the_panel_appeared_does_not_click_the_button_it_is_lifted_on()
    {
        using var level = new LevelFixture(["GO", "UP"], before: s => s.Write(SaveKeys.ENG, 1));
        var go = level.Screen.Parts.Continue.Owner;
        // The button goes down where Continue will be, and the word is then solved from the
        // keyboard, so press and release fall on either side of the panel's appearance.
        level.Host.Press(level.Host.ScreenCentreOf(go));
        level.Host.Step();
        level.Host.Type("go");
        level.Host.Step();
        Assert.True(level.Success.ActiveSelf);
        level.Host.RunFor(1f);
        level.Host.Release();
        level.Host.Step();
        Assert.True(level.Success.ActiveSelf);
    }

    [Fact]
    public void The_rating_prompt_and_the_info_panel_take_no_click_in_their_first_moment()
    {
        using (var level = new LevelFixture(["GO"], before: s => s.Write(SaveKeys.ENG, 1)))
        {
            level.TapLetters(1, "GO");
            level.Host.Step();
            var prompt = level.Screen.Parts.RatingPrompt;
            level.Host.Tap(level.Screen.RateLater.Owner);
            Assert.True(prompt.ActiveSelf);
            level.Host.RunFor(ModalPanel.ReadyAfter);
            level.Host.Tap(level.Screen.RateLater.Owner);
            Assert.False(prompt.ActiveSelf);
        }

        // The watch handed to the scene builder gives access to the menu screen, which is there
        // once the scene has loaded and stepped.
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        var menu = watch.Menu!;
        host.Tap(menu.Info.Owner);
        var info = menu.InfoPanel.Panel;
        host.Tap(menu.InfoPanel.Close.Owner);
        Assert.True(info.ActiveSelf);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(menu.InfoPanel.Close.Owner);
        Assert.False(info.ActiveSelf);
    }
}
