/*
 * Plays the game in a headless host and checks what its keys, buttons and saved settings do
 * outside the puzzles: leaving by Escape, opening pages, muting sound, answering the rating
 * prompt. The menu tests start from Menu, which loads the English menu; the level tests build a
 * LevelFixture on words of their own. Each test disposes its hosts, and a panel's buttons are
 * tapped after ModalPanel.ReadyAfter has run.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

public sealed class ScreenShellTests
{
    private static readonly GameSettings Settings = new()
    {
        RatingPage = "https://store.example/details?id=test",
        DeveloperPage = "https://store.example/developer?id=test",
        PaidEditionPage = "https://store.example/publish/#pro",
    };

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost Menu(out MenuScreen menu)
    {
        var watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), Settings, watch: watch));
        // Written before the load, so the menu scene already finds the language flag in the store
        // when it starts.
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        // The watch went into GameScenes.Create, so it can hand over the menu once the scene is
        // loaded.
        menu = watch.Menu!;
        return host;
    }

    [Fact]
    public void Escape_in_a_menu_quits_the_game_and_in_a_level_goes_back_to_the_menu()
    {
        using var host = Menu(out var menu);
        host.Tap(menu.Levels[0].Open.Owner);
        host.Step(2);
        Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
        Assert.False(host.QuitRequested);

        // The same key now meets the menu instead of the level, so it asks to quit.
        host.PressKey(Key.Escape);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void The_info_panels_buttons_open_the_pages_of_the_settings()
    {
        using var host = Menu(out var menu);
        host.Tap(menu.Info.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        foreach (var link in new[] { menu.InfoPanel.MoreGames, menu.InfoPanel.Pro, menu.InfoPanel.Licence })
        {
            host.Tap(link.Owner);
        }
        // Comparing whole lists also fixes the order and the count: one page for each tap.
        Assert.Equal([Settings.DeveloperPage, Settings.PaidEditionPage, MenuScene.CreditsPage(RepoPaths.Content)], host.OpenedUrls);
        Assert.StartsWith("file:///", host.OpenedUrls[2]);
        Assert.True(File.Exists(new Uri(host.OpenedUrls[2]).LocalPath), "the Licence button opens a file that is not there");
    }

    [Fact]
    public void The_sound_switch_of_a_screen_silences_the_next_screens_sounds()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write(SaveKeys.Golda, 3));
        level.TapLetters(1, "T");
        Assert.Contains(("sound/tap", SceneShell.TapVolume), level.Host.SoundsPlayed);
        level.Hints(1).Sta();
        level.Host.Step(10);
        Assert.Contains(("sound/hint", 1f), level.Host.SoundsPlayed);

        level.Host.Tap(level.Screen.Sound.Button.Owner);
        Assert.Equal(1, level.Store.Read(SaveKeys.Zvuk));
        Assert.Equal(Pictures.SoundOff, level.Screen.Sound.Icon.Picture);

        // The second level takes over the first one's store, and with it the sound switch set to
        // 1.
        using var next = new LevelFixture(["TIGER"], store: level.Store);
        next.Host.Step(30);
        next.TapLetters(1, "IGRE");
        Assert.All(next.Host.SoundsPlayed, s => Assert.Equal(0f, s.Volume));
        // Muted sounds are still played, at volume 0. This line also keeps the check above from
        // passing on an empty list.
        Assert.Contains(next.Host.SoundsPlayed, s => s.Sound == "sound/wrong");
    }

    [Fact]
    public void The_rating_prompts_button_remembers_the_visit_and_opens_the_rating_page()
    {
        using var level = new LevelFixture(["GO"], before: s => s.Write(SaveKeys.ENG, 1));
        level.TapLetters(1, "GO");
        level.Host.Step();
        var prompt = level.Screen.Parts.RatingPrompt;
        Assert.True(prompt.ActiveSelf);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.RateNow.Owner);
        Assert.Equal(1, level.Store.Read(SaveKeys.Otzyv));
        // The fixture runs on the default settings, so the default page is expected here.
        Assert.Equal([GameSettings.Default.RatingPage], level.Host.OpenedUrls);
        Assert.False(prompt.ActiveSelf);
    }
}
