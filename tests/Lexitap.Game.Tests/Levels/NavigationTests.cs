/*
 * Follows the three language flags in the store from where they are written to the menu they lead
 * to. Language buttons and SaveLanguage write the flags, while Return, the Escape key and
 * ButtonContinued read them to choose a menu scene. The menus are near-empty scenes, since a test
 * only asks which scene index is loaded. Going back leaves the level scene, so a test that goes
 * back twice loads the level again in between.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Tests.Ads;

namespace Lexitap.Game.Tests.Levels;

public sealed class NavigationTests
{
    // a level scene of the fixture map, and another with its own language flag
    private static readonly int LevelScene = SceneNumbers.Level(Language.Russian, 4);
    private static readonly int EnglishLevelScene = SceneNumbers.Level(Language.Russian, 5);

    /// <summary>
    /// Builds a new map on each call, so a test can add scenes to its own without touching
    /// another's.
    /// </summary>
    private static SceneMap Menus() => new SceneMap()
        .Add(SceneNumbers.RussianMenu, w => w.CreateObject("Russian Menu"))
        .Add(SceneNumbers.EnglishMenu, w => w.CreateObject("English Menu"))
        .Add(SceneNumbers.TurkishMenu, w => w.CreateObject("Turkish Menu"))
        .Add(LevelScene, w =>
        {
            var canvas = w.CreateObject("Screen");
            canvas.AddComponent<Return>();
            canvas.AddComponent<VyborJazyka>();
        });

    /// <summary>
    /// The callback fills the store before the level scene loads, so its components start with
    /// those flags.
    /// </summary>
    private static HeadlessHost Host(Action<Lexitap.Engine.Platform.ISavedState>? before = null)
    {
        var host = new HeadlessHost(Menus());
        before?.Invoke(host.Store);
        host.Load(LevelScene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Each row holds the button's method name, the expected Russian, English and Turkish flags,
    /// and the menu scene. The name is later used for reflection, and nameof keeps it in step with
    /// a rename.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Choices => new()
    {
        { nameof(VyborJazyka.RUS), 1, 0, 0, SceneNumbers.RussianMenu },
        { nameof(VyborJazyka.ENG), 0, 1, 0, SceneNumbers.EnglishMenu },
        { nameof(VyborJazyka.TUR), 0, 0, 1, SceneNumbers.TurkishMenu },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_language_button_leaves_only_its_flag_set_and_opens_its_menu(string button, int rus, int eng, int tur, int scene)
    {
        // All three flags start set, so the test fails if a button sets its own flag without
        // clearing the other two.
        using var host = Host(s =>
        {
            s.Write(SaveKeys.RUS, 1);
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.TUR, 1);
        });
        var choose = host.Find("Screen").GetComponent<VyborJazyka>()!;
        typeof(VyborJazyka).GetMethod(button)!.Invoke(choose, null);
        host.Step();
        Assert.Equal((rus, eng, tur), (host.Store.Read(SaveKeys.RUS), host.Store.Read(SaveKeys.ENG), host.Store.Read(SaveKeys.TUR)));
        Assert.Equal(scene, host.World.LoadedSceneIndex);

        // The level is loaded again to show that the back button reaches the same menu from the
        // saved flags alone.
        host.Load(LevelScene);
        host.Find("Screen").GetComponent<Return>()!.Act();
        host.Step();
        Assert.Equal(scene, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void Turkish_then_Russian_leaves_Russian_alone_for_the_back_button()
    {
        using var host = Host();
        var choose = host.Find("Screen").GetComponent<VyborJazyka>()!;
        // Both choices are made in one frame, with no step between, and the later one must win:
        // Russian has to clear the Turkish flag just written.
        choose.TUR();
        choose.RUS();
        host.Step();
        host.Load(LevelScene);
        host.PressKey(Key.Escape);
        Assert.Equal(SceneNumbers.RussianMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void A_scene_recording_English_over_Russian_leaves_two_flags_and_the_two_orders_disagree()
    {
        var map = Menus().Add(EnglishLevelScene, w =>
        {
            var o = w.CreateObject("Level");
            o.AddComponent<SaveLanguage>().Lan = SaveKeys.ENG;
            o.AddComponent<Return>();
            o.AddComponent<ButtonContinued>().Exit = true;
        });
        using var host = new HeadlessHost(map);
        // Russian is already recorded when the scene starts. SaveLanguage adds English without
        // clearing it, so both flags are 1.
        host.Store.Write(SaveKeys.RUS, 1);
        host.Load(EnglishLevelScene);
        host.Step();
        Assert.Equal((1, 1), (host.Store.Read(SaveKeys.RUS), host.Store.Read(SaveKeys.ENG)));

        // With both flags set, Return tries English before Russian, while ButtonContinued below
        // goes to the Russian menu. Changing either order changes where a player with two flags
        // lands.
        host.Find("Level").GetComponent<Return>()!.Act();
        host.Step();
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);

        host.Load(EnglishLevelScene);
        host.Step();
        host.Find("Level").GetComponent<ButtonContinued>()!.Act();
        host.Step();
        Assert.Equal(SceneNumbers.RussianMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void Escape_on_a_fresh_install_hides_the_banner_and_changes_nothing_else()
    {
        using var game = new AdGame();
        game.StartService(startShowBaner: true, more: canvas => canvas.AddComponent<Return>());
        // Gives the banner time to appear, so that its absence after Escape means something.
        game.Host.RunFor(2.5f);
        Assert.NotNull(game.HouseAds.Banner);
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.Null(game.HouseAds.Banner);
        Assert.Equal(SceneNumbers.Start, game.World.LoadedSceneIndex);
        // No flag is set, so Escape has no menu to go back to: the start scene stays loaded and no
        // language gets recorded.
        Assert.Equal(0, game.Store.Read(SaveKeys.ENG) + game.Store.Read(SaveKeys.RUS) + game.Store.Read(SaveKeys.TUR));
    }

    [Fact]
    public void Escape_held_for_many_frames_goes_back_once()
    {
        using var host = Host(s => s.Write(SaveKeys.TUR, 1));
        int loads = 0;
        // Registers the Turkish menu again with a builder that counts its loads. It carries a
        // Return of its own, so if the same key press were acted on again in the new scene, the
        // menu would reload and the count would pass 1.
        host.World.Scenes.Add(SceneNumbers.TurkishMenu, w =>
        {
            loads++;
            w.CreateObject("Turkish Menu").AddComponent<Return>();
        });
        host.PressKey(Key.Escape);
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
        }
        Assert.Equal(1, loads);
    }
}
