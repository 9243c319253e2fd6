/*
 * Presses Escape in a headless run of the game and checks, press by press, what it closes and
 * whether the scene or the quit count changes. ScreenWalk opens a named screen already in the
 * wanted state and can hand out a watch or a level screen to inspect; the advert case builds its
 * own host because it needs a chosen store and advert service. Outcomes are read from the panels'
 * ActiveSelf, the world's LoadedSceneIndex and the host's quit requests. Time matters between
 * presses: a panel that has just opened swallows Escape until ModalPanel.ReadyAfter has passed.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>
/// Escape on every screen, in the shipped game: it closes what is open first (a panel, the level choice, a
/// notice, an advert), then goes back from a level, and quits only from a bare menu or the first screen.
/// </summary>
public sealed class EscapeOrderTests
{
    /// <summary>
    /// QuitRequests is compared with exactly 1, so an Escape that asked to quit twice would fail
    /// here, as would one that also loaded another scene.
    /// </summary>
    [Theory]
    [InlineData("start")]
    [InlineData("en/menu")]
    [InlineData("tr/menu")]
    public void On_the_first_screen_and_a_bare_menu_Escape_quits(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        int scene = host.World.LoadedSceneIndex;
        host.PressKey(Key.Escape);
        Assert.Equal(1, host.QuitRequests);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void In_a_menu_with_the_info_panel_up_Escape_closes_the_panel_and_only_the_next_one_quits()
    {
        using var host = ScreenWalk.Open("en/info panel", out var watch);
        Assert.True(watch.Menu!.InfoPanel.Panel.ActiveSelf);

        host.PressKey(Key.Escape);
        Assert.False(watch.Menu.InfoPanel.Panel.ActiveSelf);
        Assert.False(host.QuitRequested);

        host.PressKey(Key.Escape);
        Assert.Equal(1, host.QuitRequests);
    }

    /// <summary>
    /// Walks two stacks of panels: the restore question over the progress panel, then the help list
    /// over the statistics. Each Escape may take off only the top one, so the panel beneath is
    /// asserted to be still up.
    /// </summary>
    [Fact]
    public void In_a_menu_Escape_closes_the_restore_question_then_the_progress_panel_and_the_help_list_then_the_statistics()
    {
        using var host = ScreenWalk.Open("en/menu", out var watch);
        var menu = watch.Menu!;
        // A copy is made before the panel opens, so that its first row has something to restore
        // when the test taps Restore.
        host.MemoryCopies!.BackUpNow();
        host.Tap(menu.Progress.Owner);
        // A panel takes no press before ReadyAfter has passed, so the tap or Escape that follows
        // an opening has to wait it out.
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(menu.ProgressPanel.Rows[0].Restore.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.True(menu.ProgressPanel.Confirm.ActiveSelf);

        host.PressKey(Key.Escape);
        Assert.False(menu.ProgressPanel.Confirm.ActiveSelf);
        Assert.True(menu.ProgressPanel.Panel.ActiveSelf);
        host.RunFor(ModalPanel.ReadyAfter);
        host.PressKey(Key.Escape);
        Assert.False(menu.ProgressPanel.Panel.ActiveSelf);

        host.Tap(menu.Statistics.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(menu.StatisticsPanel.Help.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.True(menu.HelpPanel.Panel.ActiveSelf);
        host.PressKey(Key.Escape);
        Assert.False(menu.HelpPanel.Panel.ActiveSelf);
        Assert.True(menu.StatisticsPanel.Panel.ActiveSelf);
        host.RunFor(ModalPanel.ReadyAfter);
        host.PressKey(Key.Escape);
        Assert.False(menu.StatisticsPanel.Panel.ActiveSelf);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void In_a_bare_level_Escape_goes_back_to_the_menu()
    {
        using var host = ScreenWalk.Open("ru/level");
        host.PressKey(Key.Escape);
        // The scene index is read one frame after the key, so a load that is carried out on the
        // next step is counted.
        host.Step();
        Assert.Equal(SceneNumbers.RussianMenu, host.World.LoadedSceneIndex);
        Assert.False(host.QuitRequested);
    }

    /// <summary>
    /// Escape on a solved word has the effect of Continue: the panel goes and word 2 becomes active
    /// in the same scene. With no panel left, the second press falls through to going back.
    /// </summary>
    [Fact]
    public void With_the_success_panel_up_Escape_continues_to_the_next_word_and_the_next_one_goes_back()
    {
        using var host = ScreenWalk.OpenLevel("en/success panel", out var level);
        int scene = host.World.LoadedSceneIndex;
        var panel = level!.Parts.SuccessPanel;
        Assert.True(panel.ActiveSelf);

        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
        Assert.True(level.Puzzle(2).Root.ActiveSelf);

        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void An_Escape_in_a_panels_first_moments_is_spent_on_it_and_neither_closes_it_nor_goes_back()
    {
        using var host = ScreenWalk.OpenLevel("en/level", out var level);
        int scene = host.World.LoadedSceneIndex;
        // Levels and Puzzles are indexed from 0 while Puzzle counts from 1, so the first answer in
        // the catalog belongs to Puzzle(1).
        string answer = LevelCatalog.Load(RepoPaths.Content).Levels(Alphabet.English)[0].Level!.Puzzles[0].Answer;
        LevelFixture.TapLetters(host, level!.Puzzle(1), answer);
        // Two steps are enough for the success panel to appear but stay short of ReadyAfter, which
        // is the moment under test. A longer run here would let Escape close the panel.
        host.Step(2);
        Assert.True(level.Parts.SuccessPanel.ActiveSelf);

        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(level.Parts.SuccessPanel.ActiveSelf);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void After_a_levels_last_word_Escape_closes_the_rating_question_first_and_stays_in_the_level()
    {
        using var host = ScreenWalk.OpenLevel("en/next level offer", out var level);
        int scene = host.World.LoadedSceneIndex;
        Assert.True(level!.Parts.RatingPrompt.ActiveSelf);

        // The prompt lies over the success panel, so one press must remove the prompt alone and
        // uncover the panel.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(level.Parts.RatingPrompt.ActiveSelf);
        Assert.True(level.Parts.SuccessPanel.ActiveSelf);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void With_the_level_choice_up_Escape_puts_it_away_and_leaves_the_card_that_offered_it()
    {
        using var host = ScreenWalk.OpenLevel("tr/level selector", out var level);
        int scene = host.World.LoadedSceneIndex;
        var selector = level!.Selector!.Selector;
        Assert.True(selector.ActiveSelf);

        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(selector.ActiveSelf);
        Assert.True(level.Parts.SuccessPanel.ActiveSelf);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
        Assert.False(host.QuitRequested);
    }

    /// <summary>
    /// The flag inLevel decides what the second Escape does once the notice is gone: from en/menu
    /// it quits and the scene stays, from en/level it loads the English menu and nothing quits.
    /// </summary>
    [Theory]
    [InlineData("en/menu", false)]
    [InlineData("en/level", true)]
    public void With_a_notice_up_Escape_closes_the_notice_and_nothing_else(string screen, bool inLevel)
    {
        using var host = ScreenWalk.Open(screen);
        int scene = host.World.LoadedSceneIndex;
        // The notice is posted to stay, so that its disappearance can be put down to the key and
        // not to time running out.
        host.Services.Notices.Post("Progress could not be saved.", stays: true);
        host.Step();

        host.PressKey(Key.Escape);
        host.Step();
        Assert.Empty(host.Services.Notices.Current);
        Assert.Equal(scene, host.World.LoadedSceneIndex);
        Assert.False(host.QuitRequested);

        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(!inLevel, host.QuitRequested);
        Assert.Equal(inLevel ? SceneNumbers.EnglishMenu : scene, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void With_an_advert_up_in_a_level_Escape_closes_the_advert_and_stays_in_the_level()
    {
        var store = new Engine.Storage.MemorySavedState();
        // One store serves both the self promotion and the host, so they see the same saved
        // progress, and it is filled before either is created.
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.KolOtvetov, 3);
        // Equal minimum and maximum load times fix the wait at half a second, and the fixed seed
        // repeats the same random draws in each run.
        var ads = new HouseAds(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f });
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content)), new HeadlessOptions { Store = store, Ads = ads });
        // the advert service starts with the first screen and loads its adverts there
        host.Load(SceneNumbers.Start);
        // Three times the half second load, so that an advert is ready before the level is
        // entered.
        host.RunFor(1.5f);
        host.Load(SceneNumbers.Level(Language.English, 3));
        host.Step(2);
        // The solve is counted directly instead of by playing a word; the assertion after the next
        // step confirms that an advert came up, without which the Escape below would prove
        // nothing.
        InterstitialCounter.CountSolve(host.World);
        host.Step();
        Assert.NotNull(ads.Screen);

        host.PressKey(Key.Escape);
        host.Step();
        // Screen is null once no advert is up. The unchanged level scene shows that the same press
        // did not also go back.
        Assert.Null(ads.Screen);
        Assert.Equal(SceneNumbers.Level(Language.English, 3), host.World.LoadedSceneIndex);
    }
}
