using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>
/// The menu's and the level's top bars on both canvases: every item inside the bar and apart from the others, the
/// items reaching both ends of the bar rather than bunched in its middle, and on the landscape canvas the level's
/// title in the bar's middle; the solved word's echo of the counters stands over the counters on either canvas, its pill on the canvas.
/// </summary>
public sealed class TopBarLayoutTests
{
    /// <summary>
    /// How near the bar's ends its outermost items come, in design units: the counters end at the bar's right end
    /// with room for four digits, of which a new game's figures draw one.
    /// </summary>
    private const float NearEnd = 150f;

    public static TheoryData<string> Bars => new(
        from language in new[] { "ru", "en", "tr" }
        from screen in new[] { "menu", "level" }
        from shape in new[] { "", ScreenWalk.LandscapeSuffix }
        select language + "/" + screen + shape);

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_top_bar_spreads_its_items_to_both_ends_each_apart_from_the_others(string screen)
    {
        using var host = ScreenWalk.Open(screen, out var watch);
        var world = host.World;
        var bar = watch.Level?.Parts.TopMenu ?? watch.Menu!.Sound.Button.Owner.Parent!;
        var barBox = VisibleButtons.BoxOf(world, bar);
        var items = Items(world, bar);
        Assert.True(items.Count >= 5, screen + ": " + items.Count + " items");

        var faults = new List<string>();
        for (int i = 0; i < items.Count; i++)
        {
            var (name, box) = items[i];
            if (!barBox.Covers(box))
            {
                faults.Add($"{name} {box} leaves the bar {barBox}");
            }
            for (int j = i + 1; j < items.Count; j++)
            {
                if (box.Overlaps(items[j].Box))
                {
                    faults.Add($"{name} {box} overlaps {items[j].Name} {items[j].Box}");
                }
            }
        }
        float left = items.Min(item => item.Box.Left), right = items.Max(item => item.Box.Right);
        if (left - barBox.Left > NearEnd || barBox.Right - right > NearEnd)
        {
            faults.Add($"the items reach only {left:0}–{right:0} of the bar {barBox}");
        }
        var title = bar.Child(LevelScene.TitleName);
        if (title != null && world.Canvas.Shape == CanvasShape.Landscape)
        {
            var box = VisibleButtons.BoxOf(world, title);
            float middle = (barBox.Left + barBox.Right) / 2f;
            if (Math.Abs((box.Left + box.Right) / 2f - middle) > 1f)
            {
                faults.Add($"the title {box} is not in the bar's middle {middle:0}");
            }
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_echo_of_the_counters_stands_over_the_counters_on_both_canvases(bool builtLandscape)
    {
        using var host = new HeadlessHost(GameScenes.Create(Catalog.Value));
        host.Store.Write(SaveKeys.ENG, 1);
        if (builtLandscape)
        {
            Turning.Turn(host, 1920, 1080);
        }
        LevelScreen level = null!;
        var content = Catalog.Value.Levels(Alphabet.English)[0].Level!;
        host.Load(world => level = LevelScene.Build(world, content, endOfGame: false), SceneNumbers.Level(Language.English, 1));
        host.Step(2);
        var bar = level.Parts.TopMenu;
        var echo = level.Echo.Owner;

        foreach (var (width, height) in new[] { (1600, 900), (1080, 1920), (1920, 1080) })
        {
            Turning.Turn(host, width, height);
            foreach (var part in new[] { "Coin", "Star", "Gold", "Rating" })
            {
                Assert.Equal(bar.Child(part)!.WorldPosition.X, echo.Child(part)!.WorldPosition.X, 0.5f);
                Assert.Equal(bar.Child(part)!.WorldPosition.Y, echo.Child(part)!.WorldPosition.Y, 0.5f);
            }
            // its pill behind them stays on the canvas, ending at its right edge
            var canvas = host.World.Canvas;
            var pill = VisibleButtons.BoxOf(host.World, echo.Child("Pill")!);
            Assert.True(pill.Right <= canvas.Width / 2f + 0.5f && pill.Top <= canvas.Height / 2f + 0.5f, $"{width}×{height}: the pill {pill} leaves the canvas");
        }
    }

    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>The bar's items the player sees: its buttons, icons and texts (a text by its ink).</summary>
    private static List<(string Name, Box Box)> Items(World world, SceneObject bar)
    {
        var items = new List<(string, Box)>();
        foreach (var child in bar.Children.Where(c => c.ActiveSelf))
        {
            var label = child.GetComponent<TextLabel>();
            if (label != null)
            {
                items.Add((child.Name, VisibleTexts.InkOf(world, child, label)));
            }
            else if (child.GetComponent<Image>() is { Enabled: true })
            {
                items.Add((child.Name, VisibleButtons.BoxOf(world, child)));
            }
        }
        return items;
    }
}
