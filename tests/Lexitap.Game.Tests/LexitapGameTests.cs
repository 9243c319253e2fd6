/*
 * Creates the whole game on a headless platform and checks that settings and command-line options
 * reach the world, the first screen and the notices. A value given as an option stands over the
 * one in the settings, and null means that nothing was chosen there. Start does the common wiring
 * and returns the game with its notice board and platform. The game has its own world, so tests
 * read or step game.World and use the platform for what the game asks of it, such as quitting.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests;

public sealed class LexitapGameTests
{
    /// <summary>
    /// Loads the repository's real content but keeps saved state in memory and seeds the random
    /// numbers, so runs repeat and leave no save behind. One HeadlessHost fills three of the
    /// platform's roles.
    /// </summary>
    private static (LexitapGame Game, NoticeBoard Notices, HeadlessHost Platform) Start(SettingsResult settings, bool noAds = false, float? quitAfter = null, Theme? theme = null,
        int? textSize = null)
    {
        var platform = new HeadlessHost();
        var notices = new NoticeBoard();
        var game = LexitapGame.Create(
            LevelCatalog.Load(RepoPaths.Content), settings,
            new GamePlatform(new MemorySavedState(), new SeededRandom(3), platform, platform, platform, notices),
            noAds, quitAfter, theme, new LooksChosen(TextSize: textSize));
        return (game, notices, platform);
    }

    /// <summary>
    /// Either switch alone is enough to turn adverts off; the option and the setting need not
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_game_starts_at_the_start_scene_with_adverts_unless_the_option_or_the_settings_turn_them_off(bool noAdsOption, bool noAdsSetting, bool adverts)
    {
        var (game, notices, platform) = Start(new SettingsResult(GameSettings.Default with { NoAds = noAdsSetting }, null), noAdsOption);
        using (platform)
        {
            Assert.Equal(SceneNumbers.Start, game.World.LoadedSceneIndex);
            Assert.Equal(adverts, game.Adverts != null);
            // Also holds with adverts off, when both sides are null.
            Assert.Same(game.Adverts, game.World.Services.Adverts);
            Assert.Empty(notices.Current);
        }
    }

    [Theory]
    [InlineData(null, null, "standard")]
    [InlineData("high-contrast", null, "high-contrast")]
    [InlineData(null, "high-contrast", "high-contrast")]
    // the command line's choice stands over the file's
    [InlineData("high-contrast", "standard", "standard")]
    public void The_first_screen_is_drawn_in_the_theme_the_option_or_else_the_settings_name(string? setting, string? option, string drawn)
    {
        // A null option is passed on as no theme, which leaves the choice to the settings and then
        // to the standard theme.
        var (game, _, platform) = Start(
            new SettingsResult(GameSettings.Default with { Theme = setting }, null), theme: option == null ? null : Theme.ByName[option]);
        using (platform)
        {
            Assert.Same(Theme.ByName[drawn], game.World.Theme);
            // Looking at the camera's background shows that the first scene was built with the
            // theme, not only that the world was given it.
            var camera = game.World.Roots.SelectMany(r => r.GetComponentsInChildren<Engine.Ui.Camera>()).First();
            Assert.Equal(Theme.ByName[drawn].Paper, camera.Background);
        }
    }

    /// <summary>
    /// The first three values are the file's, the next three the options', the last three the
    /// result. In the last row the size 125 comes from the option, the motion from the file because
    /// the option is null, and spoken play from the option: an explicit false counts as a choice
    /// and beats the file's true.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, null, null, 100, MotionChoice.On, false)]
    [InlineData(150, "off", true, null, null, null, 150, MotionChoice.Off, true)]
    [InlineData(null, null, null, 200, MotionChoice.FollowDesktop, true, 200, MotionChoice.FollowDesktop, true)]
    // the command line's choice stands over the file's, one value at a time
    [InlineData(175, "desktop", true, 125, null, false, 125, MotionChoice.FollowDesktop, false)]
    public void The_world_starts_with_the_text_size_motion_and_spoken_play_the_options_or_else_the_settings_name(
        int? fileSize, string? fileMotion, bool? fileSpoken, int? size, MotionChoice? motion, bool? spoken, int worldSize, MotionChoice worldMotion, bool worldSpoken)
    {
        // Wired by hand because Start passes on only a text size, and this test also needs motion
        // and spoken play.
        var platform = new HeadlessHost();
        var game = LexitapGame.Create(
            LevelCatalog.Load(RepoPaths.Content),
            new SettingsResult(GameSettings.Default with { TextSize = fileSize, Motion = fileMotion, SpokenPlay = fileSpoken }, null),
            new GamePlatform(new MemorySavedState(), new SeededRandom(3), platform, platform, platform, new NoticeBoard()),
            looks: new LooksChosen(size, motion, spoken));
        using (platform)
        {
            var looks = game.World.Looks;
            Assert.Equal(LookChoices.ScaleOf(worldSize), looks.Scale);
            Assert.Equal(worldMotion, looks.Motion);
            Assert.Equal(worldSpoken, looks.SpokenPlay);
        }
    }

    /// <summary>
    /// The factor is the percentage over 100, and no choice counts as 100. The title is 160 at
    /// factor 1, so 150 percent draws it at 240.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(100, 1f)]
    [InlineData(150, 1.5f)]
    [InlineData(200, 2f)]
    public void The_first_screen_and_the_notices_draw_their_texts_at_the_size_the_option_asks_and_follow_a_later_choice(int? option, float factor)
    {
        var (game, notices, platform) = Start(new SettingsResult(GameSettings.Default, null), textSize: option);
        using (platform)
        {
            Assert.Equal(new Scale(factor, 1f), game.World.Scale);
            var title = game.World.Roots.SelectMany(r => r.GetComponentsInChildren<Engine.Ui.TextLabel>()).First(l => l.Text == "Lexitap");
            Assert.Equal(160f * factor, title.FontSize, 3);
            Assert.Equal(factor, notices.TextFactor);

            // a size chosen later reaches the screen and the notices at once
            game.World.Looks.Scale = new Scale(1.75f, 1f);
            // No frame is stepped after the change: the label already built must read 160 × 1.75 =
            // 280 straight away.
            Assert.Equal(160f * 1.75f, title.FontSize, 3);
            Assert.Equal(1.75f, notices.TextFactor);
        }
    }

    [Fact]
    public void A_settings_problem_is_told_to_the_player_and_the_timed_quit_ends_the_run()
    {
        var (game, notices, platform) = Start(new SettingsResult(GameSettings.Default, "The settings file is damaged."), quitAfter: 0.5f);
        using (platform)
        {
            Assert.Equal(["The settings file is damaged."], notices.Current.Select(n => n.Text));
            // Forty frames of 1/60 second make about 0.67 seconds, enough to pass the 0.5 at which
            // the quit is due.
            for (int frame = 0; frame < 40; frame++)
            {
                game.World.Step(Engine.Input.FrameInput.None, 1f / 60f);
            }
            // The game only asks its platform to quit; the headless platform records the request
            // and the test goes on.
            Assert.True(platform.QuitRequested);
        }
    }

    [Fact]
    public void The_settings_panels_keys_button_brings_the_keys_panel_up_on_top_of_it()
    {
        var (game, _, _) = Start(new SettingsResult(GameSettings.Default, null), noAds: true);
        var seams = PanelSeams.Of(game.World);
        Assert.NotNull(seams.OpenKeys);

        // Calls the action held by PanelSeams directly instead of tapping the button, so this
        // covers the wiring and not the button itself.
        seams.OpenKeys(game.World);

        Assert.Equal(Lexitap.Game.Scenes.Shared.KeysPanel.PanelName, ModalPanel.Top(game.World)?.Owner.Name);
    }
}
