/*
 * Checks the menu's level list as a five-column grid on a wide canvas and as two columns in
 * portrait. `Menu` prepares the store and the canvas and loads the scene, `Turn` resizes the
 * canvas while the menu is up, and small helpers read the list's place, the ringed level and what
 * lies wholly in view. The tests then scroll, walk by keys, tap and turn, and compare screen
 * rectangles and object identities. Screen Y grows upwards, so a lower row has a smaller Y.
 */
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Content;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

/// <summary>
/// The level list on the landscape canvas: a grid of five columns that shows the first twenty levels whole, walked by
/// the arrows and pages in its own reading order, and turned back and forth with the window without losing the
/// current level, the ring or the list's place.
/// </summary>
public sealed class LevelGridTests
{
    /// <summary>
    /// Loading the repository's content is shared by the tests of this class and happens once, on
    /// first use. The test with a refused level loads a catalogue of its own.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>The English menu with levels 1 to <paramref name="finished"/> finished, on a canvas turned wide when asked.</summary>
    private static HeadlessHost Menu(out MenuScreen menu, int finished = 0, bool wide = true)
    {
        // The order matters: the store and the canvas are set before the load, so the menu is
        // built with its finished levels and its shape already known. With `wide` false the canvas
        // keeps the host's default shape, which the tests treat as portrait.
        var watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(Catalog.Value, watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        for (int level = 1; level <= finished; level++)
        {
            host.Store.Write(SaveKeys.LevelFinished(level, LanguageFlags.PartOf(Language.English)), 1);
        }
        if (wide)
        {
            Turn(host, 1920, 1080);
        }
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        menu = watch.Menu!;
        return host;
    }

    private static void Turn(HeadlessHost host, int width, int height)
    {
        // The canvas has to follow the window for the resize to take effect, and the one step lets
        // the menu lay itself out again. Tests that count frames must include this step.
        host.World.Canvas.FollowsWindow = true;
        host.World.Canvas.Resize(width, height);
        host.Step();
    }

    /// <summary>
    /// A level's open and closed looks are children of one item, so the closed look's parent stands
    /// for the level whichever look is shown.
    /// </summary>
    private static SceneObject ItemOf(MenuScreen menu, int level) => menu.Levels[level - 1].Closed.Parent!;

    /// <summary>
    /// The view is the nearest ancestor whose image clips its children. Without one the climb would
    /// run past the root and throw.
    /// </summary>
    private static SceneObject ViewOf(MenuScreen menu)
    {
        var clip = menu.Levels[0].Closed.Parent!;
        while (clip.GetComponent<Image>() is not { ClipsChildren: true })
        {
            clip = clip.Parent!;
        }
        return clip;
    }

    /// <summary>
    /// The list's place is the local Y of the object its scroll bar moves: `ScrollBar.Bottom` when
    /// the first row is in view, and larger the further the list has been scrolled down.
    /// </summary>
    private static float ListHeight(MenuScreen menu) => ViewOf(menu).GetComponent<ScrollBar>()!.Scroll!.LocalPosition.Y;

    /// <summary>Whether the level's item lies wholly inside the list's view on the screen.</summary>
    private static bool Whole(HeadlessHost host, MenuScreen menu, int level)
    {
        var view = host.ScreenRectOf(ViewOf(menu));
        // Measures the look that is drawn rather than the item, with no tolerance: an edge just
        // outside the view makes the level not whole.
        var item = host.ScreenRectOf(ShownLook(menu, level));
        return item.X >= view.X && item.Y >= view.Y && item.X + item.Width <= view.X + view.Width && item.Y + item.Height <= view.Y + view.Height;
    }

    private static SceneObject ShownLook(MenuScreen menu, int level) =>
        menu.Levels[level - 1].Open.Owner.ActiveSelf ? menu.Levels[level - 1].Open.Owner : menu.Levels[level - 1].Closed;

    private static SceneObject? Ringed(HeadlessHost host) => KeyFocus.In(host.World)?.Ringed?.Owner;

    /// <summary>
    /// Gives the level whose item holds the ringed object, or 0 when nothing is ringed or the ring
    /// is elsewhere in the menu. Level numbers start at 1, so 0 is free for that.
    /// </summary>
    private static int RingedLevel(HeadlessHost host, MenuScreen menu)
    {
        var ringed = Ringed(host);
        for (int i = 0; i < menu.Levels.Count; i++)
        {
            if (ringed != null && ringed.Parent == ItemOf(menu, i + 1))
            {
                return i + 1;
            }
        }
        return 0;
    }

    [Fact]
    public void On_the_landscape_canvas_the_levels_stand_five_to_a_row_and_the_first_twenty_show_whole()
    {
        using var host = Menu(out var menu, finished: 2);

        for (int level = 1; level <= 20; level++)
        {
            Assert.True(Whole(host, menu, level), $"level {level} is not wholly in view");
            var rect = host.ScreenRectOf(ShownLook(menu, level));
            // Integer division finds the first level of the row: for level 8, 7 / 5 is 1, and 1 *
            // 5 + 1 is 6.
            var first = host.ScreenRectOf(ShownLook(menu, (level - 1) / 5 * 5 + 1));
            // a row reads left to right at one height; the next row stands below
            Assert.Equal(first.Centre.Y, rect.Centre.Y, 1);
            // A remainder of 1 marks the first level of a row, which has no left neighbour and is
            // compared with the level five before it instead. Level 6 must stand below level 1.
            if (level % 5 != 1)
            {
                Assert.True(rect.Centre.X > host.ScreenRectOf(ShownLook(menu, level - 1)).Centre.X, $"level {level} is not right of {level - 1}");
            }
            else if (level > 1)
            {
                Assert.True(rect.Centre.Y < host.ScreenRectOf(ShownLook(menu, level - 5)).Centre.Y, $"level {level} is not below {level - 5}");
            }
        }
        // Four rows of five fill the view, so level 21 is alone in a fifth row and starts out of
        // view.
        Assert.False(Whole(host, menu, 21));
        // the current level's band stands behind its row, level 3's among the first five
        var band = host.ScreenRectOf(menu.CurrentBand.Owner);
        Assert.True(menu.CurrentBand.Owner.ActiveInHierarchy);
        // With two levels finished, level 3 is current. Level 1 shares its row, so its centre must
        // lie within the band's height as well.
        Assert.InRange(host.ScreenRectOf(ShownLook(menu, 3)).Centre.Y, band.Y, band.Y + band.Height);
        Assert.InRange(host.ScreenRectOf(ShownLook(menu, 1)).Centre.Y, band.Y, band.Y + band.Height);

        // the current level opens where it is drawn
        host.Tap(menu.Levels[2].Open.Owner);
        host.Step(2);
        Assert.Equal(SceneNumbers.Level(Language.English, 3), host.World.LoadedSceneIndex);
    }

    [Fact]
    public void The_grid_scrolls_one_stop_to_its_last_row_and_taps_outside_its_view_reach_nothing_in_it()
    {
        using var host = Menu(out var menu);
        var view = ViewOf(menu);
        // One notch down has to be enough to show the last row, and the thirty frames let the
        // movement finish.
        host.Wheel(-1f, host.ScreenCentreOf(view));
        host.Step(30);
        Assert.Equal(ScrollBar.Bottom + ScrollBar.WheelStep, ListHeight(menu), 1);
        Assert.True(Whole(host, menu, 21));
        Assert.False(Whole(host, menu, 1));

        // level 1, the open one, now stands mostly above the view, under the top bar: a tap at its middle opens nothing
        var open = menu.Levels[0].Open.Owner;
        // Secures the precondition of the tap: the middle of level 1 must lie above the view, or
        // the tap would prove nothing about clipping.
        Assert.True(host.ScreenCentreOf(open).Y > host.ScreenRectOf(view).Y + host.ScreenRectOf(view).Height);
        // Taps at a screen point rather than on the object, so whatever is hit at that place
        // decides the outcome.
        host.TapAt(host.ScreenCentreOf(open));
        host.Step(2);
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void The_arrows_walk_the_grid_in_its_reading_order_and_the_pages_go_a_screenful_of_rows()
    {
        using var host = Menu(out var menu);
        var keys = ViewOf(menu).GetComponent<LevelListKeys>()!;
        Assert.Equal(MenuLandscape.GridColumns, keys.Columns);

        // Tabs until the ring reaches level 1. The limit keeps a broken focus order from looping
        // for ever, and the check after the loop reports it.
        for (int i = 0; i < 40 && RingedLevel(host, menu) != 1; i++)
        {
            host.PressKey(Key.Tab);
        }
        Assert.Equal(1, RingedLevel(host, menu));
        // Right walks a row and on into the next one, locked levels too
        for (int level = 2; level <= 7; level++)
        {
            host.PressKey(Key.Right);
            Assert.Equal(level, RingedLevel(host, menu));
        }
        // From 7 the two steps pass 6 and cross back over the start of the second row to 5.
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        Assert.Equal(5, RingedLevel(host, menu));
        // Down adds a row of five: 5 to 10. Up then returns to 5, and Left goes on to 4.
        host.PressKey(Key.Down);
        Assert.Equal(10, RingedLevel(host, menu));
        host.PressKey(Key.Up);
        host.PressKey(Key.Left);
        Assert.Equal(4, RingedLevel(host, menu));
        host.RunFor(0.5f);
        // The ring has stayed in rows that were already whole, so the list must not have moved.
        Assert.Equal(ScrollBar.Bottom, ListHeight(menu), 1);

        // a page is the rows the view holds whole: from the first row to the last, whose one level comes into view
        host.PressKey(Key.PageDown);
        // Four whole rows of five make a page of 20 levels. From level 4 that would be 24, past
        // the end, so the ring lands on 21, the last level.
        Assert.Equal(4 * MenuLandscape.GridColumns, keys.RowsPerPage * keys.Columns);
        Assert.Equal(21, RingedLevel(host, menu));
        host.RunFor(0.5f);
        Assert.True(Whole(host, menu, 21));
        host.PressKey(Key.Up);
        // One row up from 21 is 16, in the first column of the fourth row.
        Assert.Equal(16, RingedLevel(host, menu));
        host.RunFor(0.5f);
        // still wholly in view: the list stays
        Assert.Equal(ScrollBar.Bottom + ListGrid.StopStep, ListHeight(menu), 1);
        // A page up from 16 would go before the first level, so it ends at level 1.
        host.PressKey(Key.PageUp);
        Assert.Equal(1, RingedLevel(host, menu));
        host.RunFor(0.5f);
        Assert.True(Whole(host, menu, 1));

        // Home and End are the screen's, as on the portrait list: the first and the last button in reading order
        host.PressKey(Key.Home);
        var first = Ringed(host);
        Assert.True(host.ScreenCentreOf(first!).Y > host.ScreenRectOf(ViewOf(menu)).Y + host.ScreenRectOf(ViewOf(menu)).Height, "Home is not in the top bar");
        // Shift and Tab from the first button wraps round to the last one in reading order, which
        // End must then reach as well.
        host.PressKey(Key.Tab, Key.Shift);
        var last = Ringed(host);
        host.PressKey(Key.Home);
        host.PressKey(Key.End);
        Assert.Same(last, Ringed(host));
    }

    [Fact]
    public void The_pages_follow_the_shape_a_turn_keeps_the_ring_and_brings_its_level_into_view()
    {
        using var host = Menu(out var menu, wide: false);
        var keys = ViewOf(menu).GetComponent<LevelListKeys>()!;
        for (int i = 0; i < 40 && RingedLevel(host, menu) != 1; i++)
        {
            host.PressKey(Key.Tab);
        }
        // Two columns and four rows make a page of 8: level 1 goes to 9, and the next page down to
        // 17.
        host.PressKey(Key.PageDown);
        // in portrait a page is four rows of two
        Assert.Equal(1 + 4 * MenuScene.Columns, RingedLevel(host, menu));
        host.PressKey(Key.PageDown);
        host.RunFor(0.5f);
        Assert.Equal(17, RingedLevel(host, menu));
        // The object itself is kept, so the check after the turn shows that the ring stayed on the
        // same button and not just on the same level number.
        var ringed = Ringed(host);

        Turn(host, 1920, 1080);
        host.RunFor(0.5f);
        Assert.Same(ringed, Ringed(host));
        Assert.True(Whole(host, menu, 17));
        Assert.Equal(MenuLandscape.GridColumns, keys.Columns);
        // On the grid, 17 stands in the second column of the fourth row. A row further down would
        // be 22, which does not exist, so the ring goes to 21.
        host.PressKey(Key.Down);
        Assert.Equal(21, RingedLevel(host, menu));

        Turn(host, 1080, 1920);
        host.RunFor(0.5f);
        Assert.Equal(21, RingedLevel(host, menu));
        Assert.True(Whole(host, menu, 21));
        // Back in two columns a row up is two levels, from 21 to 19; a step still counted in fives
        // would give 16.
        host.PressKey(Key.Up);
        Assert.Equal(19, RingedLevel(host, menu));
    }

    /// <summary>How many levels are finished: none (level 1 current), nineteen (level 20 current), all but the last (21 current).</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(19, 20)]
    [InlineData(20, 21)]
    public void A_turn_keeps_the_current_level_in_view_and_a_turn_back_finds_the_list_where_it_was(int finished, int current)
    {
        using var host = Menu(out var menu, finished, wide: false);
        var view = ViewOf(menu);
        // the player scrolls the portrait list to its other end
        float wheel = ListHeight(menu) > (ScrollBar.Bottom + ScrollBar.Top) / 2f ? 1f : -1f;
        for (int i = 0; i < 8; i++)
        {
            host.Wheel(wheel, host.ScreenCentreOf(view));
            host.Step();
        }
        host.Step(30);
        // Read only after the scroll has settled, as it is the value the turn back must restore.
        float portrait = ListHeight(menu);

        Turn(host, 1920, 1080);
        host.Step(30);
        Assert.True(Whole(host, menu, current), $"level {current} is out of view");
        // The grid has its own lowest and highest places; a height carried over from the portrait
        // list could lie outside them.
        Assert.InRange(ListHeight(menu), ScrollBar.Bottom, MenuLandscape.Highest);

        Turn(host, 1080, 1920);
        host.Step(30);
        Assert.Equal(portrait, ListHeight(menu), 1);
    }

    [Fact]
    public void Turned_wide_and_back_the_menu_stands_exactly_as_one_never_turned_with_the_same_objects()
    {
        // Both hosts start from the same store and shape, so any difference at the end comes from
        // the two turns.
        using var turned = Menu(out _, finished: 6, wide: false);
        using var still = Menu(out _, finished: 6, wide: false);
        var objects = ObjectsOf(turned.World);

        Turn(turned, 1920, 1080);
        turned.Step(30);
        Turn(turned, 1080, 1920);
        turned.Step(30);
        // Keeps both hosts at the same frame count: each turn takes 1 step and is followed by 30
        // more, so 2 * 31 = 62. Changing the steps above means changing this number too, or
        // anything that moves with time could differ.
        still.Step(62);

        // The list from before the turns must match the one after them, object for object and in
        // order, so a turn may not rebuild or reorder the menu.
        Assert.Equal(objects, ObjectsOf(turned.World));
        Assert.Equal(Rects(still.World), Rects(turned.World));
    }

    /// <summary>
    /// Lists each parent before its children, inactive objects included, so that hidden looks are
    /// compared too.
    /// </summary>
    private static List<SceneObject> ObjectsOf(World world)
    {
        var all = new List<SceneObject>();
        void Visit(SceneObject o)
        {
            all.Add(o);
            foreach (var child in o.Children)
            {
                Visit(child);
            }
        }
        foreach (var root in world.Roots)
        {
            Visit(root);
        }
        return all;
    }

    /// <summary>
    /// Only active objects are listed, each by path and rectangle, so a failure names the object
    /// that moved.
    /// </summary>
    private static List<string> Rects(World world) =>
        ObjectsOf(world).Where(o => o.ActiveInHierarchy).Select(o => o.Path + " " + ScreenRects.Of(o)).ToList();

    [Fact]
    public void On_the_grid_every_look_keeps_its_texts_within_its_item_a_refused_level_and_the_coming_ones_too()
    {
        using var content = new ContentFolder();
        // Prepares the different looks: level 1 is finished, level 2 has a puzzle line with too
        // little in it and is refused, level 3 is sound, and the levels after it have no pack and
        // read `Soon`.
        content.Write(Alphabet.English, 1, PackText.Good(Alphabet.English));
        content.Write(Alphabet.English, 2, PackText.Good(Alphabet.English, last: 2).SetPuzzle(9, "ENG\tpic0"));
        content.Write(Alphabet.English, 3, PackText.Good(Alphabet.English, last: 3));
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(content.Dir), watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        host.Store.Write(SaveKeys.LevelFinished(1, SaveKeys.EnglishPart), 1);
        Turn(host, 1920, 1080);
        host.Load(SceneNumbers.EnglishMenu);
        host.RunFor(1f);
        var levels = watch.Menu!.Levels;
        // Confirms that the refused and the coming looks are really on show; without them the
        // checks below would cover less than the test's name says.
        Assert.NotNull(levels[1].Why);
        Assert.Equal("Soon", levels[5].Reason);

        // Faults are gathered and reported together at the end, so one run shows each text or look
        // that is out of place.
        var faults = new List<string>();
        foreach (var text in VisibleTexts.Of(host.World))
        {
            // `FindIndex` gives -1 for texts outside the list, such as those of the top bar. Index
            // 20 is level 21, whose row is not in view; both are passed over.
            int item = levels.ToList().FindIndex(l => IsBelow(text.Object, l.Closed.Parent!));
            if (item < 0 || item >= 20)
            {
                continue;
            }
            var look = levels[item].Open.Owner.ActiveSelf ? levels[item].Open.Owner : levels[item].Closed;
            var room = VisibleButtons.BoxOf(host.World, look);
            if (!room.Covers(text.Ink))
            {
                faults.Add($"{text.Path} \"{text.Text}\" {text.Ink} leaves {room}");
            }
        }
        // and the looks themselves stand apart, each in its cell
        var looks = levels.Take(20).Select(l => l.Open.Owner.ActiveSelf ? l.Open.Owner : l.Closed).ToList();
        // Starting `j` after `i` compares each pair once and no look with itself: 20 looks make
        // 190 pairs.
        for (int i = 0; i < looks.Count; i++)
        {
            for (int j = i + 1; j < looks.Count; j++)
            {
                if (VisibleButtons.BoxOf(host.World, looks[i]).Overlaps(VisibleButtons.BoxOf(host.World, looks[j])))
                {
                    faults.Add($"{looks[i].Path} overlaps {looks[j].Path}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The walk starts at the object itself, so an object counts as below itself. It ends with
    /// false once it has passed the root.
    /// </summary>
    private static bool IsBelow(SceneObject o, SceneObject ancestor)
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

    [Fact]
    public void Tab_reads_the_top_bar_then_the_left_column_then_the_grid()
    {
        using var host = Menu(out var menu, finished: 2);
        var round = TabRound(host);
        int Index(SceneObject o) => round.IndexOf(o);
        var view = host.ScreenRectOf(ViewOf(menu));
        // Listed in the expected reading order, then reduced to the buttons that can be pressed,
        // as the others are not expected in the Tab round.
        var left = new[] { menu.Progress.Owner, menu.Statistics.Owner, menu.Packs.Owner }
            .Concat(new[] { Language.Russian, Language.English, Language.Turkish }.Select(l => menu.Languages[l].Owner))
            .Where(o => o.GetComponent<Button>()!.Interactable)
            .ToList();
        var open = menu.Levels[2].Open.Owner;

        Assert.All(left, o => Assert.True(host.ScreenRectOf(o).Centre.X < view.X, o.Path + " is not left of the list"));
        // the left column top to bottom, each row left to right, the list after it, though the list's top is higher
        Assert.Equal(left, round.Where(left.Contains).ToList());
        // The last left button comes before the open level although it stands lower on the screen,
        // so the order cannot come from height alone.
        Assert.True(Index(left[^1]) < Index(open));
        Assert.True(host.ScreenRectOf(open).Centre.Y > host.ScreenRectOf(left[^1]).Centre.Y);
        Assert.True(Index(menu.Info.Owner) < Index(left[0]));
    }

    [Fact]
    public void With_a_panel_up_on_the_landscape_canvas_the_grid_beneath_takes_no_tap_and_no_focus()
    {
        using var host = Menu(out var menu, finished: 2);
        var open = menu.Levels[2].Open.Owner;
        host.Tap(menu.Info.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.True(menu.InfoPanel.Panel.ActiveInHierarchy);

        // With the panel up a full round of Tab must stay inside it. `NotEmpty` comes first
        // because `Assert.All` passes on an empty list.
        var round = TabRound(host);
        Assert.NotEmpty(round);
        Assert.All(round, o => Assert.StartsWith(menu.InfoPanel.Panel.Path, o.Path));
        // Taps the point where level 3 is drawn beneath the panel; staying in the menu scene shows
        // that the tap did not reach it.
        host.TapAt(host.ScreenCentreOf(open));
        host.Step(2);
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }

    /// <summary>
    /// Collects the ringed objects from the first Tab until the ring comes back to where it began.
    /// The test stands at the end of the loop because the ring is on `first` when it starts. The
    /// cap of 300 ends a round that never returns to its first object.
    /// </summary>
    private static List<SceneObject> TabRound(HeadlessHost host)
    {
        host.PressKey(Key.Tab);
        var first = Ringed(host)!;
        var round = new List<SceneObject>();
        do
        {
            round.Add(Ringed(host)!);
            host.PressKey(Key.Tab);
        }
        while (Ringed(host) != first && round.Count < 300);
        return round;
    }
}
