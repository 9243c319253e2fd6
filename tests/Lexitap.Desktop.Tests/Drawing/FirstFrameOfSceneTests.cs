using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// A scene is drawn whole on the first frame that shows it: a returning player's first menu frame already shows
/// the current level open and the counters' values, and the first frame after a click into a level already has its
/// picture, slots, dealt tiles and counters; so does the menu a level goes back to and another language's menu.
/// Each first frame is compared with the frame a few frames later.
/// </summary>
public sealed class FirstFrameOfSceneTests : IDisposable
{
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "content")));

    private readonly SceneWatch watch = new();
    private readonly HeadlessHost host;
    private readonly PictureCache pictures = new(new FakeTextures(), _ => { }, work => Task.FromResult(work()));
    private readonly FrameComposer composer;

    public FirstFrameOfSceneTests()
    {
        host = new HeadlessHost(GameScenes.Create(Catalog.Value, GameSettings.Default, watch: watch), new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
    }

    public void Dispose()
    {
        pictures.Dispose();
        host.Dispose();
    }

    public static TheoryData<Language> Languages => new(Language.Russian, Language.English, Language.Turkish);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_frame_of_the_menu_of_a_level_of_the_menu_again_and_of_another_language_is_the_settled_scene(Language language)
    {
        // a returning player with gold, rating and a word of level 1 solved
        host.Store.Write(LanguageFlags.FlagOf(language), 1);
        host.Store.Write(SaveKeys.Golda, 57);
        host.Store.Write(SaveKeys.Rejting, 1234);
        host.Store.Write(SaveKeys.SolvedFlag(1, LanguageFlags.PartOf(language), 1), 1);

        // the game's first scene hands a returning player on to the menu in its first frame
        host.Load(SceneNumbers.Start);
        AssertFirstFrameSettled(() => host.Step(), SceneNumbers.Menu(language));

        host.Press(host.ScreenCentreOf(watch.Menu!.Levels[0].Open.Owner));
        host.Step();
        host.Release();
        AssertFirstFrameSettled(() => host.Step(), SceneNumbers.Level(language, 1));

        AssertFirstFrameSettled(() => host.PressKey(Key.Escape), SceneNumbers.Menu(language));

        // and another language's menu, from the language switch
        var other = language == Language.English ? Language.Turkish : Language.English;
        host.Press(host.ScreenCentreOf(watch.Menu!.Languages[other].Owner));
        host.Step();
        host.Release();
        AssertFirstFrameSettled(() => host.Step(), SceneNumbers.Menu(other));
    }

    private void AssertFirstFrameSettled(Action frameThatLoads, int scene)
    {
        int built = host.World.ScenesBuilt;
        frameThatLoads();
        Assert.Equal(scene, host.World.LoadedSceneIndex);
        Assert.Equal(built + 1, host.World.ScenesBuilt);
        var first = Frame();

        host.Step(5);
        var later = Frame();
        Assert.True(first.SameAs(later), $"scene {scene}: the first frame differs from the settled one:\n{Differences(first, later)}");
    }

    private DrawList Frame()
    {
        var list = new DrawList();
        composer.Build(host.World, list, null);
        pictures.EndFrame();
        return list;
    }

    private static string Differences(DrawList a, DrawList b)
    {
        var lines = new List<string> { $"{a.Count} commands first, {b.Count} later" };
        for (int i = 0; i < Math.Max(a.Count, b.Count) && lines.Count < 12; i++)
        {
            string x = i < a.Count ? $"{a[i].Kind} {a[i].Rect} {a[i].Text}" : "-", y = i < b.Count ? $"{b[i].Kind} {b[i].Rect} {b[i].Text}" : "-";
            if (x != y)
            {
                lines.Add($"  {i}: {x}  |  {y}");
            }
        }
        return string.Join("\n", lines);
    }
}
