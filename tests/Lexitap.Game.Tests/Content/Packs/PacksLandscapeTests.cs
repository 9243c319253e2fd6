using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// A full page of My packs turned landscape: every heading, level button, page arrow and Remove button stands whole
/// on the canvas, clear of the banner's strip and of each other, Remove's question too, and they take taps there;
/// back in portrait everything stands where it stood. Tab reads a page line by line, on the landscape canvas the
/// left column whole before the right one.
/// </summary>
public sealed class PacksLandscapeTests : IDisposable
{
    private readonly List<PlayerPack> packs = new();

    private sealed class Folders : IPackFolders
    {
        public string? Remove(string id) => null;
    }

    public void Dispose() => packs.ForEach(p => p.Dispose());

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(1600, 900)]
    public void Tab_reads_a_full_page_line_by_line_each_column_whole_before_the_next_then_the_pager(int width, int height)
    {
        var (host, watch) = OpenSixPacks();
        using (host)
        {
            Turning.Turn(host, width, height);
            var lines = watch.Menu!.PacksPanel.Pages.Lines.Select(line => line.Root).ToList();
            host.PressKey(Key.Tab);
            var first = KeyFocus.In(host.World)!.Ringed!;
            var round = new List<SceneObject>();
            do
            {
                round.Add(KeyFocus.In(host.World)!.Ringed!.Owner);
                host.PressKey(Key.Tab);
            }
            while (KeyFocus.In(host.World)!.Ringed != first && round.Count < 100);

            // the line each button of the round stands on (past the last line: the pager and Close)
            var lineOf = round.Select(o => lines.FindIndex(line => IsUnder(o, line))).Select(i => i < 0 ? lines.Count : i).ToList();
            Assert.Equal(Enumerable.Range(0, lines.Count + 1).ToList(), lineOf.Distinct().ToList());
            Assert.Equal(lineOf.Order().ToList(), lineOf);
        }
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Six packs of a level each in an English game, My packs open on its first page of five.</summary>
    private (HeadlessHost Host, SceneWatch Watch) OpenSixPacks()
    {
        // six packs of a level each: a heading and a row of level buttons apiece, more than a page of lines
        var sources = Enumerable.Range(1, 6).Select(i =>
        {
            var pack = new PlayerPack("p" + i);
            packs.Add(pack);
            return ContentSource.Pack("p" + i, Alphabet.English, pack.Folder, "Pack p" + i, "A player", 3);
        }).ToArray();
        var shelf = new PackShelf(LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), .. sources]), new Folders());
        var watch = new SceneWatch();
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        var host = new HeadlessHost(GameScenes.Create(shelf.Catalog, watch: watch, shelf: shelf), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        host.RunFor(ModalPanel.ReadyAfter);
        return (host, watch);
    }

    [Fact]
    public void A_full_page_of_packs_turned_landscape_stands_whole_apart_and_clear_of_the_banner_and_takes_taps()
    {
        var (opened, watch) = OpenSixPacks();
        using var host = opened;
        var panel = watch.Menu!.PacksPanel;
        Assert.Equal(5, panel.Pages.Removable.Count);
        var portrait = Turning.Rects(host.World);

        Turning.Turn(host, 1920, 1080);
        AssertApartOnTheCanvas(host, "the page");
        var (_, remove) = panel.Pages.Removable[^1];
        host.Tap(remove.Owner);
        host.RunFor(ModalPanel.ReadyAfter + 0.1f);
        Assert.True(panel.Removal.Panel!.ActiveInHierarchy, "Remove did not ask");
        AssertApartOnTheCanvas(host, "the question");
        host.Tap(panel.Cancel.Owner);
        host.Step(2);
        Assert.False(panel.Removal.Panel.ActiveInHierarchy);
        host.Tap(panel.Following.Owner);
        host.Step(2);
        Assert.Single(panel.Pages.Removable);
        host.Tap(panel.Previous.Owner);
        host.Step(2);

        Turning.Turn(host, 1080, 1920);
        Assert.Equal(portrait, Turning.Rects(host.World));
    }

    private static void AssertApartOnTheCanvas(HeadlessHost host, string what)
    {
        var canvas = host.World.Canvas;
        var whole = new Box(-canvas.Width / 2f, -canvas.Height / 2f, canvas.Width / 2f, canvas.Height / 2f);
        var strip = HouseAds.BannerAreaOf(canvas.Shape);
        var banner = new Box(strip.Left, strip.Bottom, strip.Right, strip.Top);
        var buttons = VisibleButtons.Of(host.World);
        var faults = new List<string>();
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!whole.Covers(buttons[i].Box) || buttons[i].Box.Overlaps(banner))
            {
                faults.Add($"{buttons[i].Path} {buttons[i].Box} leaves the canvas or reaches the banner");
            }
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (buttons[i].Box.Overlaps(buttons[j].Box))
                {
                    faults.Add($"{buttons[i].Path} overlaps {buttons[j].Path}");
                }
            }
        }
        Assert.True(faults.Count == 0, what + ":\n" + string.Join("\n", faults));
    }
}
