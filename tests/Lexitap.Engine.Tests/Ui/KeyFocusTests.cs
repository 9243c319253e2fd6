/*
 * Drives KeyFocus with keys, pointer, wheel and taps on a headless screen and checks which button
 * has the ring and which get clicked. Screen builds the scene, counts clicks by button name and
 * offers Tabs, which presses Tab repeatedly and notes the ring after each press. Focus and ring
 * are separate: the pointer hides the ring, but the focus stays on its button and the next Tab
 * shows it there again. Panels, disabled buttons and stopped taps limit what the keyboard can
 * reach or press.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Engine.Tests.Ui;

public sealed class KeyFocusTests
{
    /// <summary>A panel's marker, as a game's panels carry one.</summary>
    private sealed class Layer : Component, IFocusLayer
    {
    }

    /// <summary>
    /// A screen of buttons that count their clicks: "A" and "B" in the top row (B made first), "C" a little off
    /// that row's line below them, "D" beside C, a disabled "Off", a "Hidden" one scrolled out of a clipping
    /// window, and a panel with its shade and its own "Ok" and "Cancel", down at first.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public Screen()
        {
            Host = new HeadlessHost();
            Host.Load(world =>
            {
                Root = world.CreateObject("Canvas");
                Root.AddComponent<TapReceiver>();
                Focus = Root.AddComponent<KeyFocus>();
                // B is made before A, so an order taken from creation would fail the tests. A lies
                // 20 higher than B, and the two must still count as one row.
                Add(Root, "B", 300, 600);
                Add(Root, "A", -300, 620);
                Add(Root, "C", -300, 200);
                Add(Root, "D", 300, 180);
                Add(Root, "Off", 0, -200).Interactable = false;
                var window = Image(Root, "Window", 0, -600, 400, 200);
                // The window reaches 100 above and below its centre, while Hidden spans 350 to 450
                // above it, so clipping leaves none of that button visible.
                window.ClipsChildren = true;
                Add(window.Owner, "Hidden", 0, 400);
                // The panel's image is the shade: at 1080 by 1920 it lies over the other buttons
                // once the panel is shown.
                Panel = Image(Root, "Panel", 0, 0, 1080, 1920).Owner;
                Panel.AddComponent<Layer>();
                Add(Panel, "Cancel", 200, -300);
                Add(Panel, "Ok", -200, -300);
                Panel.Hide();
            });
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public SceneObject Root { get; private set; } = null!;

        public KeyFocus Focus { get; private set; } = null!;

        public SceneObject Panel { get; private set; } = null!;

        public Dictionary<string, Button> Buttons { get; } = new();

        public Dictionary<string, int> Clicks { get; } = new();

        /// <summary>
        /// Null while the ring is hidden, even if Focus.Focused still holds a button.
        /// </summary>
        public string? Ringed => Focus.Ringed?.Owner.Name;

        /// <summary>
        /// Records the ringed name after each press, so the list shows the whole path and not just
        /// where it ends. The held keys go with every Tab.
        /// </summary>
        public List<string?> Tabs(int count, params Key[] held)
        {
            var seen = new List<string?>();
            for (int i = 0; i < count; i++)
            {
                Host.PressKey(Key.Tab, held);
                seen.Add(Ringed);
            }
            return seen;
        }

        public void Dispose() => Host.Dispose();

        private Button Add(SceneObject parent, string name, float x, float y)
        {
            var button = Image(parent, name, x, y, 200, 100).Owner.AddComponent<Button>();
            Clicks[name] = 0;
            button.Bind(() => Clicks[name]++);
            Buttons[name] = button;
            return button;
        }

        private static Image Image(SceneObject parent, string name, float x, float y, float width, float height)
        {
            var o = parent.World.CreateObject(name, parent);
            o.LocalPosition = new Vector3(x, y, 0);
            var image = o.AddComponent<Image>();
            image.Width = width;
            image.Height = height;
            return image;
        }
    }

    [Fact]
    public void Tab_reads_the_reachable_buttons_row_by_row_left_to_right_and_wraps_and_Shift_Tab_goes_back()
    {
        using var s = new Screen();
        Assert.False(s.Focus.Shown);
        // the disabled button, the one scrolled out of its window and the panel's (down) are never reached
        Assert.Equal(["A", "B", "C", "D", "A"], s.Tabs(5));
        // The five Tabs ended on A, so the first step back wraps round to D.
        Assert.Equal(["D", "C", "B"], s.Tabs(3, Key.Shift));
    }

    [Fact]
    public void The_first_key_shows_the_ring_where_the_focus_was_and_Enter_presses_only_a_shown_focus()
    {
        using var s = new Screen();
        // No ring has been shown yet, so Enter must press nothing.
        s.Host.PressKey(Key.Enter);
        Assert.All(s.Clicks.Values, c => Assert.Equal(0, c));

        s.Tabs(2);
        s.Host.PressKey(Key.Enter);
        s.Host.PressKey(Key.Space);
        Assert.Equal(2, s.Clicks["B"]);

        // The pointer's move hides the ring, so the Enter that follows leaves B at the two clicks
        // it had from Enter and Space.
        s.Host.PointAt(new Vector2(10, 10));
        Assert.Null(s.Ringed);
        s.Host.PressKey(Key.Enter);
        Assert.Equal(2, s.Clicks["B"]);
        // back from the mouse, the first Tab shows the ring on B again rather than moving past it
        Assert.Equal(["B"], s.Tabs(1));

        s.Focus.SpacePresses = false;
        s.Host.PressKey(Key.Space);
        Assert.Equal(2, s.Clicks["B"]);
    }

    [Fact]
    public void A_pointer_that_moves_a_wheel_or_a_touch_hides_the_ring_but_a_pointer_standing_still_does_not()
    {
        using var s = new Screen();
        s.Host.PointAt(new Vector2(10, 10));
        s.Tabs(1);
        // The same position as before the Tab, so this is no movement and the ring stays on A.
        s.Host.PointAt(new Vector2(10, 10));
        Assert.Equal("A", s.Ringed);

        s.Host.PointAt(new Vector2(11, 10));
        Assert.Null(s.Ringed);
        // Only the ring is gone; the focus is still on A, which is why the next Tab brings the
        // ring back there.
        Assert.Equal("A", s.Focus.Focused?.Owner.Name);

        s.Tabs(1);
        s.Host.Wheel(1f, new Vector2(11, 10));
        Assert.Null(s.Ringed);

        s.Tabs(1);
        s.Host.TapAt(new Vector2(5, 5));
        Assert.Null(s.Ringed);
    }

    [Theory]
    [InlineData(Key.Right, "B")]
    [InlineData(Key.Down, "C")]
    [InlineData(Key.Left, "A")]
    [InlineData(Key.Up, "A")]
    [InlineData(Key.End, "D")]
    public void Arrows_go_to_the_nearest_button_that_way_and_stay_where_there_is_none(Key key, string reached)
    {
        using var s = new Screen();
        // One Tab puts the ring on A at the top left. Left and Up therefore have nowhere to go and
        // stay on A, while End jumps to D, the last in reading order.
        s.Tabs(1);
        s.Host.PressKey(key);
        Assert.Equal(reached, s.Ringed);
    }

    [Fact]
    public void A_panel_takes_the_focus_onto_its_own_buttons_and_gives_it_back_when_it_goes()
    {
        using var s = new Screen();
        s.Tabs(3);
        Assert.Equal("C", s.Ringed);

        s.Panel.Show();
        s.Host.Step();
        // Ok lies left of Cancel in the same row, so it comes first although Cancel was made
        // first.
        Assert.Equal("Ok", s.Ringed);
        Assert.Equal(["Cancel", "Ok", "Cancel"], s.Tabs(3));

        s.Panel.Hide();
        s.Host.Step();
        // The focus returns to C, where it was before the panel came, and not to the first button.
        Assert.Equal("C", s.Ringed);
    }

    [Fact]
    public void A_shade_that_covers_the_screen_keeps_the_keyboard_from_what_lies_beneath_even_without_a_layer()
    {
        using var s = new Screen();
        // With its marker disabled, the panel can hold the keyboard only by its shade covering the
        // buttons beneath.
        s.Panel.GetComponent<Layer>()!.Enabled = false;
        s.Panel.Show();
        s.Host.Step();
        Assert.Equal(["Ok", "Cancel", "Ok"], s.Tabs(3));
    }

    [Fact]
    public void Enter_presses_by_the_rules_of_a_tap_a_button_not_yet_taking_presses_and_stopped_taps_press_nothing()
    {
        using var s = new Screen();
        s.Tabs(1);
        var a = s.Buttons["A"];
        // A refuses presses for the next half second of world time. The first Enter falls inside
        // that span and counts nothing; the one after RunFor(0.5f) counts.
        a.ClickableFrom = s.Host.World.Time.Elapsed + 0.5;
        s.Host.PressKey(Key.Enter);
        Assert.Equal(0, s.Clicks["A"]);
        s.Host.RunFor(0.5f);
        s.Host.PressKey(Key.Enter);
        Assert.Equal(1, s.Clicks["A"]);

        // With the receiver disabled, Enter adds no click and the ring goes away, and Tab does not
        // bring it back.
        s.Root.GetComponent<TapReceiver>()!.Enabled = false;
        s.Host.PressKey(Key.Enter);
        s.Host.PressKey(Key.Tab);
        Assert.Equal(1, s.Clicks["A"]);
        Assert.Null(s.Ringed);
    }

    [Fact]
    public void A_button_that_goes_away_under_the_ring_hands_the_focus_to_the_one_that_took_its_place()
    {
        using var s = new Screen();
        s.Tabs(2);
        // B was second in reading order A, B, C, D. Once it is out, C is second and gets the ring
        // on the next frame, with no key pressed.
        s.Buttons["B"].Interactable = false;
        s.Host.Step();
        Assert.Equal("C", s.Ringed);
    }

    [Fact]
    public void The_button_under_the_pointer_is_hovered_only_while_it_would_take_a_click()
    {
        using var s = new Screen();
        var taps = s.Host.World.Taps!;
        var at = s.Host.ScreenCentreOf(s.Buttons["A"].Owner);
        s.Host.PointAt(at);
        Assert.Equal(s.Buttons["A"].Owner, taps.Hovered);

        s.Host.PointAt(s.Host.ScreenCentreOf(s.Buttons["Off"].Owner));
        Assert.Null(taps.Hovered);

        // The pointer returns to the very spot that hovered A before, but A takes no clicks for
        // another second, so nothing is hovered.
        s.Buttons["A"].ClickableFrom = s.Host.World.Time.Elapsed + 1;
        s.Host.PointAt(at);
        Assert.Null(taps.Hovered);
    }
}
