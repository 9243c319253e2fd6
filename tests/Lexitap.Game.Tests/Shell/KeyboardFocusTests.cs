/*
 * Drives the game from the keyboard and checks where the focus ring stands and what Enter does to
 * the button under it. Game starts a headless host whose store a test can fill before the scene
 * loads, Ringed reads the object that holds the ring, and PressUntil moves the ring onto a wanted
 * button. Puzzle tests use LevelFixture with their own words, and tests that need a screen in a
 * given state take it from ScreenWalk. A mouse move takes the ring away and Ringed is then null,
 * so a test presses a key before it relies on the ring.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>Every screen played from the keyboard alone: the keys go in, the pressed button's effect comes out.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// Read from disk on first use and then shared by the tests that start their game through Game.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(RepoPaths.Content));

    /// <summary>
    /// The order matters: what before writes must be in the store ahead of Load, so that the scene
    /// starts from it, and the two steps let the loaded scene settle before a test presses
    /// anything. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost Game(out SceneWatch watch, Action<Lexitap.Engine.Platform.ISavedState>? before = null, int scene = SceneNumbers.Start)
    {
        watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(Catalog.Value, watch: watch));
        before?.Invoke(host.Store);
        host.Load(scene);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Null both when the world has no KeyFocus and when nothing is ringed.
    /// </summary>
    private static SceneObject? Ringed(HeadlessHost host) => KeyFocus.In(host.World)?.Ringed?.Owner;

    /// <summary>Presses the key until the ring stands on the target, at most a screen's worth of times.</summary>
    private static void PressUntil(HeadlessHost host, Key key, SceneObject target, params Key[] held)
    {
        // The ring is checked before each press, so nothing is pressed when it already stands on
        // the target. The cap of 40 turns an unreachable button into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 40 && Ringed(host) != target; i++)
        {
            host.PressKey(key, held);
        }
        // Comparing paths makes a failure name both the wanted place and the place where the ring
        // stopped.
        Assert.Equal(target.Path, Ringed(host)?.Path);
    }

    [Theory]
    [InlineData(1, SceneNumbers.RussianMenu)]
    [InlineData(2, SceneNumbers.EnglishMenu)]
    [InlineData(3, SceneNumbers.TurkishMenu)]
    public void The_start_screens_languages_are_chosen_by_Tab_and_Enter_and_by_their_number(int tabs, int menu)
    {
        using (var host = Game(out _))
        {
            for (int i = 0; i < tabs; i++)
            {
                host.PressKey(Key.Tab);
            }
            host.PressKey(Key.Enter);
            host.Step();
            Assert.Equal(menu, host.World.LoadedSceneIndex);
        }
        // A second game is started for the number key, because the first has already left the
        // start screen.
        using (var host = Game(out _))
        {
            // The digits follow the Tab order: tabs = 2 gives Digit1 + 1, which is Digit2, and
            // must lead to the same English menu as two Tabs and Enter.
            host.PressKey(Key.Digit1 + (tabs - 1));
            host.Step();
            Assert.Equal(menu, host.World.LoadedSceneIndex);
        }
    }

    [Fact]
    public void In_the_menu_the_arrows_reach_the_first_level_and_Enter_opens_it()
    {
        using var host = Game(out var watch, s => s.Write(SaveKeys.ENG, 1), SceneNumbers.EnglishMenu);
        // Levels is indexed from 0 while SceneNumbers.Level counts from 1, so Levels[0] has to
        // open level 1.
        PressUntil(host, Key.Down, watch.Menu!.Levels[0].Open.Owner);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
    }

    [Fact]
    public void F1_opens_the_info_panel_Tab_keeps_to_its_buttons_and_Enter_on_Close_closes_it()
    {
        using var host = Game(out var watch, s => s.Write(SaveKeys.ENG, 1), SceneNumbers.EnglishMenu);
        var panel = watch.Menu!.InfoPanel;
        var info = panel.Panel;
        host.PressKey(Key.F1);
        Assert.True(info.ActiveInHierarchy);

        var close = panel.Close.Owner;
        PressUntil(host, Key.Tab, close);
        var reached = new HashSet<SceneObject>();
        // Eight Tabs go round the panel's four buttons twice. The set must equal those four
        // exactly, so a button left out fails, and so does a ring that slips to the menu behind.
        for (int i = 0; i < 8; i++)
        {
            host.PressKey(Key.Tab);
            reached.Add(Ringed(host)!);
        }
        Assert.Equal(new[] { panel.MoreGames, panel.Pro, panel.Licence, panel.Close }.Select(b => b.Owner).ToHashSet(), reached);

        PressUntil(host, Key.Tab, close);
        // Tab may move the ring at once, but a press counts only after ReadyAfter. Waiting here
        // makes Enter work however few frames the Tabs took.
        host.RunFor(ModalPanel.ReadyAfter);
        host.PressKey(Key.Enter);
        Assert.False(info.ActiveInHierarchy);
        // the focus goes back to the menu
        Assert.NotNull(Ringed(host));
        Assert.DoesNotContain(Ringed(host)!, reached);

        // F1 both opens and closes, and needs no wait between the two, so a pair of presses has to
        // end with the panel closed.
        host.PressKey(Key.F1);
        host.PressKey(Key.F1);
        Assert.False(info.ActiveInHierarchy);
    }

    [Fact]
    public void In_a_puzzle_Tab_reaches_the_hints_and_Enter_on_Letter_buys_one()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.Golda, 10);
        });
        var host = level.Host;
        var puzzle = level.Screen.Puzzle(1);
        var seen = new HashSet<SceneObject>();
        // Only membership is checked afterwards, so it does no harm that 20 Tabs may pass the same
        // button more than once.
        for (int i = 0; i < 20; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(Ringed(host)!);
        }
        Assert.Contains(puzzle.Reset.Owner, seen);
        Assert.Contains(puzzle.Letter.Owner, seen);
        Assert.Contains(puzzle.Word.Owner, seen);

        PressUntil(host, Key.Tab, puzzle.Letter.Owner);
        host.PressKey(Key.Enter);
        host.RunFor(0.2f);
        // Progress on a word is stored under the word itself, so TIGER reads 1 after one hint. The
        // hint takes 3 from Golda: 10 becomes 7.
        Assert.Equal(1, level.Store.Read("TIGER"));
        Assert.Equal(7, level.Store.Read(SaveKeys.Golda));
    }

    /// <summary>
    /// Space is the default key of the deal action, so it must not double as a press of the ringed
    /// button, even with the ring on Letter.
    /// </summary>
    [Fact]
    public void Space_in_a_puzzle_still_deals_the_tiles_and_presses_no_focused_button()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.Golda, 10);
        });
        var host = level.Host;
        PressUntil(host, Key.Tab, level.Screen.Puzzle(1).Letter.Owner);
        var before = level.Tiles(1).Select(t => t.LocalPosition).ToList();
        bool moved = false;
        // A deal may by chance leave the tiles as they were, so up to five presses are allowed
        // before it counts as missing.
        for (int i = 0; i < 5 && !moved; i++)
        {
            host.PressKey(Key.Space);
            moved = !before.SequenceEqual(level.Tiles(1).Select(t => t.LocalPosition));
        }
        host.RunFor(0.2f);
        Assert.True(moved);
        // Had Space pressed Letter too, TIGER would read 1 and Golda 7.
        Assert.Equal(0, level.Store.Read("TIGER"));
        Assert.Equal(10, level.Store.Read(SaveKeys.Golda));
    }

    [Fact]
    public void The_ring_goes_onto_the_success_panel_and_Enter_presses_its_Continue_once_it_takes_presses()
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write(SaveKeys.ENG, 1));
        var host = level.Host;
        // Brings the ring up before the word is typed, so that there is one for the success panel
        // to take over.
        host.PressKey(Key.Tab);
        host.Type("tiger");
        host.Step(2);
        Assert.True(level.Success.ActiveInHierarchy);
        var next = level.Screen.Parts.Continue.Owner;
        Assert.Equal(next, Ringed(host));

        // too early: the panel's wait holds for the key as for a click
        host.PressKey(Key.Enter);
        Assert.True(level.Success.ActiveInHierarchy);
        host.RunFor(ModalPanel.ReadyAfter);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(level.Success.ActiveInHierarchy);
        // Words are numbered from 1, so 2 is LION: the second Enter pressed Continue, while the
        // early one had no effect.
        Assert.Equal(2, level.ActiveNumber);
    }

    [Fact]
    public void The_rating_prompt_takes_the_ring_from_the_panel_beneath_and_Later_hands_it_back()
    {
        using var host = ScreenWalk.OpenLevel("en/last shipped word", out var level);
        var screen = level!;
        var prompt = screen.Parts.RatingPrompt;
        Assert.True(prompt.ActiveInHierarchy);
        // With the prompt up, the first Tab rings RateNow and the second RateLater; the Continue
        // button beneath stays out of reach until the prompt closes.
        host.PressKey(Key.Tab);
        Assert.Equal(screen.RateNow.Owner, Ringed(host));
        host.PressKey(Key.Tab);
        Assert.Equal(screen.RateLater.Owner, Ringed(host));
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(prompt.ActiveInHierarchy);
        Assert.Equal(screen.Parts.Continue.Owner, Ringed(host));
        // An empty list shows that Enter on RateLater sent the player to no web address.
        Assert.Empty(host.OpenedUrls);
    }

    [Fact]
    public void A_mouse_move_hides_the_ring()
    {
        using var host = Game(out _);
        host.PressKey(Key.Tab);
        Assert.NotNull(Ringed(host));
        // The pointer moves without a click, so the movement alone must take the ring away.
        host.PointAt(new System.Numerics.Vector2(20, 20));
        Assert.Null(Ringed(host));
    }

    [Fact]
    public void In_the_level_list_the_arrows_and_pages_walk_every_item_and_the_carousel_keeps_the_focused_row_in_view()
    {
        using var host = Game(out var watch, s => s.Write(SaveKeys.ENG, 1), SceneNumbers.EnglishMenu);
        var levels = watch.Menu!.Levels;
        // the list's window: the image that clips the rows
        var clip = levels[0].Closed.Parent!;
        // Climbs from the first item until an ancestor has an image that clips its children. The
        // walk relies on there being one, since Parent is not checked for null.
        while (clip.GetComponent<Image>() is not { ClipsChildren: true })
        {
            clip = clip.Parent!;
        }
        var view = host.ScreenRectOf(clip);
        // Takes level numbers from 1. The item is the parent of the level's Closed object, and
        // InView expects the ringed object to have that same parent.
        SceneObject Item(int level) => levels[level - 1].Closed.Parent!;
        void InView(int level)
        {
            // Gives the list time to finish scrolling before the rectangles are compared.
            host.RunFor(0.5f);
            Assert.Equal(Item(level), Ringed(host)?.Parent);
            var item = host.ScreenRectOf(Ringed(host)!);
            // The upper bound subtracts the item's height, so the whole row must fit and not just
            // its top edge. With a view at Y 100 and 400 high, an item 80 high may stand from 100
            // to 420.
            Assert.InRange(item.Y, view.Y, view.Y + view.Height - item.Height);
        }
        // The cast drops a part row before the multiplication. If 4.5 rows fitted in 3 columns, a
        // page would be 4 × 3 = 12 levels, not 13.
        int columns = MenuScene.Columns, page = (int)(MenuScene.ViewHeight / MenuScene.RowStep) * columns;

        // only the first level is open: Tab and the arrows from the top of the menu reach it and nothing locked
        PressUntil(host, Key.Down, levels[0].Open.Owner);
        // Inside the list the arrows do ring locked items: Right goes from level 1 to 2, Down goes
        // on by one row, which is columns levels, and PageDown by page levels.
        host.PressKey(Key.Right);
        InView(2);
        host.PressKey(Key.Down);
        InView(2 + columns);
        host.PressKey(Key.PageDown);
        InView(2 + columns + page);
        host.PressKey(Key.PageDown);
        host.PressKey(Key.PageDown);
        // the last row holds the last level alone: the nearest item of the row aimed at
        InView(levels.Count);
        host.PressKey(Key.Down);
        InView(levels.Count);
        // Three pages up undo the three pages down and end on level 1, which is why Right then
        // gives level 2.
        host.PressKey(Key.PageUp);
        host.PressKey(Key.PageUp);
        host.PressKey(Key.PageUp);
        host.PressKey(Key.Right);
        InView(2);
        // a locked level takes no press, from the keyboard as from the mouse
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
        // From the top row Up leaves the list for the language buttons.
        host.PressKey(Key.Up);
        Assert.Contains(Ringed(host)!.GetComponent<Button>()!, watch.Menu.Languages.Values);

        PressUntil(host, Key.Down, levels[0].Open.Owner);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(SceneNumbers.Level(Language.English, 1), host.World.LoadedSceneIndex);
    }

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void On_every_screen_Tab_goes_round_the_visible_buttons_that_take_a_click_and_nothing_else(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        // Buttons that are visible but not interactable are filtered out, so a Tab that stops on
        // one fails the last check.
        var visible = VisibleButtons.Of(host.World)
            .Where(b => b.Object.GetComponent<Button>()!.Interactable)
            .Select(b => b.Object)
            .ToHashSet();
        host.PressKey(Key.Tab);
        var first = Ringed(host);
        Assert.NotNull(first);
        var round = new List<SceneObject>();
        // The first button is added before the ring is compared with it, hence the loop tests at
        // its end. The cap of 300 stops a round that never comes back to its start.
        do
        {
            round.Add(Ringed(host)!);
            host.PressKey(Key.Tab);
        }
        while (Ringed(host) != first && round.Count < 300);
        // A ring caught in a smaller loop that leaves out the first button would fill round with
        // repeats up to the cap and fail here.
        Assert.Equal(round.Count, round.Distinct().Count());
        Assert.All(round, o => Assert.Contains(o, visible));
    }

    [Fact]
    public void The_progress_panel_opens_from_the_keyboard_keeps_the_ring_among_its_buttons_and_closes_again()
    {
        using var host = Game(out var watch, store => store.Write(SaveKeys.ENG, 1), SceneNumbers.EnglishMenu);
        var menu = watch.Menu!;

        PressUntil(host, Key.Tab, menu.Progress.Owner);
        host.PressKey(Key.Enter);
        host.RunFor(ModalPanel.ReadyAfter);
        Assert.True(menu.ProgressPanel.Panel.ActiveInHierarchy);

        PressUntil(host, Key.Tab, menu.ProgressPanel.Close.Owner);
        // Paths are collected instead of objects so that belonging to the panel can be tested by
        // prefix: whatever lies beneath the panel has a path that begins with the panel's own.
        var reached = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            host.PressKey(Key.Tab);
            reached.Add(Ringed(host)!.Path);
        }
        Assert.All(reached, path => Assert.StartsWith(menu.ProgressPanel.Panel.Path, path));
        Assert.Contains(menu.ProgressPanel.Export.Owner.Path, reached);
        PressUntil(host, Key.Tab, menu.ProgressPanel.Close.Owner);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(menu.ProgressPanel.Panel.ActiveInHierarchy);
    }
}
