/*
 * Turns the window between portrait and landscape in the middle of play and checks that the game
 * carries on unchanged. Play brings a level to a chosen moment, with or without the turns, and
 * plays on a little; StateOf then flattens the result so that a turned game and an unturned one
 * can be compared. The other tests turn a level or a menu directly and look at slot overlays,
 * taps, the focus ring, scrolling, an open panel and text size. Turning records the objects and
 * rectangles that are compared.
 */
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>
/// A window turned wide and back in the middle of play moves and sizes what is on screen and nothing else: every
/// object stays the same object, and the play goes on as if the window had never changed.
/// </summary>
public sealed class ShapeChangeTests
{
    /// <summary>Where in a word the window turns: after a typed letter, after a bought one, in the middle of the shake.</summary>
    public static TheoryData<string> Moments => new() { "typed", "bought", "shake" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_turn_in_the_middle_of_a_word_keeps_the_word_the_tiles_and_the_gold_as_a_game_never_turned(string moment)
    {
        // Both games go through the same steps and differ only in the turns, so any difference in
        // state or layout comes from turning.
        using var turned = Play(moment, turn: true);
        using var still = Play(moment, turn: false);

        Assert.Equal(StateOf(still), StateOf(turned));
        // back in portrait everything stands exactly where it stood
        var a = Turning.Rects(still.World);
        // The rectangles are held against the unturned game and not against an earlier record of
        // the same one, because play has gone on since the turn.
        var b = Turning.Rects(turned.World);
        Assert.Equal(a, b);
    }

    [Theory]
    [InlineData("bought")]
    [InlineData("shake")]
    public void On_either_canvas_the_wash_and_badge_of_a_bought_letter_or_a_refused_word_stand_on_their_slots(string moment)
    {
        using var level = new LevelFixture(["CATS"], before: s => s.Write(SaveKeys.Golda, 9));
        level.Host.Step(30);
        // The window is turned first, so the overlays make their first appearance on the landscape
        // canvas and are then followed into portrait and back.
        Turning.Turn(level.Host, 1600, 900);
        var parts = level.Screen.Puzzle(1);
        if (moment == "bought")
        {
            level.Host.Tap(parts.Letter.Owner);
            level.Host.RunFor(1f);
        }
        else
        {
            level.TapLetters(1, "TACS");
            level.Host.Step(3);
            Assert.True(parts.Check.Shaking);
        }
        // A bought letter is badged with a mark and a refused word with crosses; the wash under
        // either comes from the same list.
        var badges = moment == "bought" ? parts.SlotLooks.Marks : parts.SlotLooks.Crosses;
        foreach (var (width, height) in new[] { (1600, 900), (1080, 1920), (1920, 1080) })
        {
            Turning.Turn(level.Host, width, height);
            // Only slots whose wash is showing are checked, and there must be at least one. In the
            // shake case this also requires that the shake outlasts the turns.
            var shown = Enumerable.Range(0, parts.SlotLooks.Washes.Count).Where(i => parts.SlotLooks.Washes[i].Owner.ActiveInHierarchy).ToList();
            Assert.NotEmpty(shown);
            foreach (int i in shown)
            {
                var slot = level.Host.ScreenRectOf(parts.Slots.Child("Slot " + i)!);
                Assert.Equal(slot, level.Host.ScreenRectOf(parts.SlotLooks.Washes[i].Owner));
                // The wash must match its slot exactly, but for the badge only the centre has to
                // lie inside, so a badge may hang over the slot's edge.
                var badge = level.Host.ScreenRectOf(badges[i]).Centre;
                Assert.True(badge.X > slot.X && badge.X < slot.X + slot.Width && badge.Y > slot.Y && badge.Y < slot.Y + slot.Height,
                    $"{width}×{height}: the badge over slot {i} stands at {badge}, off the slot {slot}");
            }
        }
    }

    [Fact]
    public void In_landscape_the_tiles_take_taps_where_they_are_drawn_and_the_picture_sits_left_of_the_slots()
    {
        using var level = new LevelFixture(["CATS"]);
        level.Host.Step(30);
        Turning.Turn(level.Host, 1920, 1080);
        var parts = level.Screen.Puzzle(1);
        // Measured between the two centres in window pixels, here on a window 1920 wide.
        Assert.True(level.Host.ScreenRectOf(parts.Card.Owner).Centre.X < level.Host.ScreenRectOf(parts.Slots).Centre.X - 500f);
        level.TapLetters(1, "CA");
        level.Host.Step();
        Assert.Equal("CA", level.Input(1));
    }

    [Fact]
    public void A_turn_with_the_solved_word_panel_up_and_the_focus_ring_on_a_button_keeps_both()
    {
        using var level = new LevelFixture(["CAT", "DOG"], before: s => s.Write(SaveKeys.Otzyv, 1));
        level.Host.Step(30);
        level.TapLetters(1, "CAT");
        level.Host.RunFor(3f);
        Assert.True(level.Success.ActiveInHierarchy);
        // The ring is set before the objects are recorded, so that both turns can be held against
        // the same button and the same set of objects.
        level.Host.PressKey(Key.Tab);
        level.Host.Step();
        var focus = KeyFocus.In(level.World)!;
        var ringed = focus.Ringed;
        Assert.NotNull(ringed);
        var objects = Turning.ObjectsOf(level.World);

        Turning.Turn(level.Host, 1920, 1080);
        Assert.True(level.Success.ActiveInHierarchy);
        Assert.Same(ringed, focus.Ringed);
        Turning.Turn(level.Host, 1080, 1920);
        Assert.True(level.Success.ActiveInHierarchy);
        Assert.Same(ringed, focus.Ringed);
        Assert.Equal(objects, Turning.ObjectsOf(level.World));

        // Enter presses the ringed button. Word 2 becoming the active one shows that the ring
        // still works after the turns and is not merely drawn.
        level.Host.PressKey(Key.Enter);
        level.Host.RunFor(2f);
        Assert.Equal(2, level.ActiveNumber);
    }

    [Fact]
    public void A_turn_keeps_the_current_level_in_view_and_in_landscape_the_wheel_and_a_drag_on_the_grid_still_move_it()
    {
        using var host = ScreenWalk.Open("en/menu");
        var view = host.Find("Canvas/Levels");
        var carousel = view.GetComponent<ScrollBar>()!;
        var list = carousel.Scroll!;
        host.Wheel(-1f, host.ScreenCentreOf(view));
        host.Step(30);
        // The last argument is a number of decimals, so the height has to agree to two places, not
        // exactly.
        Assert.Equal(ScrollBar.Bottom + ScrollBar.WheelStep, list.LocalPosition.Y, 2);
        var objects = Turning.ObjectsOf(host.World);

        // the grid's travel holds that height, but there it would hide level 1, the current one
        Turning.Turn(host, 1920, 1080);
        Assert.Equal(ScrollBar.Bottom, list.LocalPosition.Y);
        Assert.Equal(objects, Turning.ObjectsOf(host.World));
        host.Wheel(-1f, host.ScreenCentreOf(view));
        host.Step(30);
        Assert.Equal(ScrollBar.Bottom + ScrollBar.WheelStep, list.LocalPosition.Y, 2);
        // one stop up is the top of the grid's travel
        host.Wheel(-1f, host.ScreenCentreOf(view));
        host.Step(30);
        Assert.Equal(ScrollBar.Bottom + ScrollBar.WheelStep, list.LocalPosition.Y, 2);
        // Each move is reckoned from the point of the press and not from the move before, so the
        // pointer goes 10 pixels further down per frame and ends 50 below where it started.
        var at = host.ScreenCentreOf(view);
        float beforeDrag = list.LocalPosition.Y;
        host.Press(at);
        host.Step();
        for (int i = 1; i <= 5; i++)
        {
            host.Move(at - new System.Numerics.Vector2(0, 10f * i));
            host.Step();
        }
        // a finger on the list drags it, 7 units a frame for 10 pixels, as in portrait
        Assert.Equal(beforeDrag - 35f, list.LocalPosition.Y, 1);
        host.Release();
        host.Step(90);
        // and lets it go toward the nearest stop, the one it came from
        Assert.InRange(list.LocalPosition.Y, beforeDrag - 5f, beforeDrag);

        Turning.Turn(host, 1080, 1920);
        // Back in portrait the list stands at its bottom stop, where level 1 is in view, and not
        // at the height the wheel and the drag had left it.
        Assert.Equal(ScrollBar.Bottom, list.LocalPosition.Y, 1);
        Assert.Equal(objects, Turning.ObjectsOf(host.World));
    }

    [Fact]
    public void A_turn_with_the_info_panel_up_keeps_it_up_and_its_close_button_where_a_tap_finds_it()
    {
        using var host = ScreenWalk.Open("en/info panel");
        var close = host.Find("Canvas/Info/Card/Close");
        Assert.True(close.ActiveInHierarchy);
        Turning.Turn(host, 1920, 1080);
        Assert.True(close.ActiveInHierarchy);
        Turning.Turn(host, 1080, 1920);
        Assert.True(close.ActiveInHierarchy);
        // The tap comes after both turns, so it reaches the button only if its place for input has
        // come back along with its picture.
        host.Tap(close);
        host.Step(30);
        Assert.False(close.ActiveInHierarchy);
    }

    /// <summary>The landscape layout draws no text smaller on a 1080-line window than the portrait one does on a 1920-line window.</summary>
    [Theory]
    [InlineData("en/level")]
    [InlineData("ru/menu")]
    [InlineData("tr/level")]
    public void The_smallest_text_on_a_1080_line_landscape_window_is_as_large_as_on_a_1920_line_portrait_one(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        // The canvas is set to exactly 1080 by 1920 before measuring, so the portrait figure does
        // not depend on the size the walk opens with.
        host.World.Canvas.Resize(1080, 1920);
        float portrait = SmallestTextPixels(host.World);
        Turning.Turn(host, 1920, 1080);
        float landscape = SmallestTextPixels(host.World);
        Assert.True(landscape >= portrait, $"{landscape} px on landscape, {portrait} px on portrait");
    }

    /// <summary>
    /// Sizes are in canvas units, and the canvas's scale turns them into window pixels: a text of
    /// 40 units at a scale of 0.5 is 20 pixels. Blank texts are skipped, and at least one other
    /// must be visible, since Min fails on an empty sequence.
    /// </summary>
    private static float SmallestTextPixels(World world) =>
        VisibleTexts.Of(world).Where(t => t.Text.Trim().Length > 0).Min(t => t.Size) * world.Canvas.Scale;

    /// <summary>
    /// Returns the level still open, and the caller disposes it. The objects are recorded once the
    /// moment has been reached, so anything that typing, buying or shaking brought up is already
    /// among them.
    /// </summary>
    private static LevelFixture Play(string moment, bool turn)
    {
        var level = new LevelFixture(["CATS"], before: s => s.Write(SaveKeys.Golda, 9));
        level.Host.Step(30);
        var parts = level.Screen.Puzzle(1);
        switch (moment)
        {
            case "typed":
                level.TapLetters(1, "TA");
                break;
            case "bought":
                level.Host.Tap(parts.Letter.Owner);
                level.Host.RunFor(1f);
                break;
            case "shake":
                // TACS has the right letters in the wrong order, so the full line is refused.
                // Three frames on, the shake must still be running, or the turn would miss it.
                level.TapLetters(1, "TACS");
                level.Host.Step(3);
                Assert.True(parts.Check.Shaking);
                break;
        }
        level.Host.Step();
        var objects = Turning.ObjectsOf(level.World);
        if (turn)
        {
            Turning.Turn(level.Host, 1600, 900);
            Assert.Equal(CanvasShape.Landscape, level.World.Canvas.Shape);
            Assert.Equal(objects, Turning.ObjectsOf(level.World));
            Turning.Turn(level.Host, 1080, 1920);
            Assert.Equal(CanvasShape.Portrait, level.World.Canvas.Shape);
        }
        else
        {
            // The unturned game gets two plain frames where the other one has its two turns.
            level.Host.Step(2);
        }
        Assert.Equal(objects, Turning.ObjectsOf(level.World));
        // the play goes on: the shake runs out and the next letter reaches the word
        level.Host.RunFor(2f);
        // S is free at every moment: TA becomes TAS, a bought C becomes CS, and after the shake
        // has given TACS back, S starts the word anew.
        level.TapLetters(1, "S");
        level.Host.Step();
        return level;
    }

    /// <summary>
    /// Puts the typed line, the shake, the gold, each tile's letter, usability and activity, and
    /// the board's position into one string, so a single comparison covers them and a failure shows
    /// both sides. The board's position is there to catch an offset left over from a shake.
    /// </summary>
    private static string StateOf(LevelFixture level)
    {
        var parts = level.Screen.Puzzle(1);
        var tiles = level.Tiles(1).Select(t => $"{LevelFixture.LetterOf(t).Text}:{LevelFixture.Usable(t)}:{t.ActiveSelf}");
        return $"{level.Input(1)}|{parts.Check.Shaking}|{level.Store.Read(SaveKeys.Golda)}|{string.Join(",", tiles)}|{parts.Board.LocalPosition}";
    }
}
