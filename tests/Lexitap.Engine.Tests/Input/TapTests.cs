/*
 * Checks which button, if any, a tap clicks, taking in window size, disabled buttons, covering
 * images, clipping, the TapReceiver and adverts. Most tests call Screen for a headless game with
 * two buttons, drive it through the host's tap, press, move and release calls, and compare the
 * list of clicked names with what they expect. Presses made by hand need a Step after each change,
 * so that the press, the move and the release arrive in separate frames.
 */
using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Input;

public sealed class TapTests
{
    /// <summary>
    /// Makes a 200 by 100 button centred at x, y in its parent. A click appends the button's name
    /// to the shared list, so the list shows both which buttons were clicked and in what order.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, float x, float y, List<string> clicks)
    {
        var o = parent.World.CreateObject(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        o.AddComponent<Image>().SetSize(200, 100);
        return o.AddComponent<Button>().Bind(() => clicks.Add(name));
    }

    /// <summary>The fixture screen: two buttons and a hidden image over the second, as the builder hands them back.</summary>
    private sealed record TapScreen(HeadlessHost Host, List<string> Clicks, Button Play, Button Other, SceneObject Cover)
    {
        /// <summary>
        /// Adds a two-part form beside the five-part one the record generates. The compiler picks
        /// by the number of variables, so tests can take just the host and the clicks.
        /// </summary>
        public void Deconstruct(out HeadlessHost host, out List<string> clicks) => (host, clicks) = (Host, Clicks);
    }

    private static TapScreen Screen(int width = 1080, int height = 1920, IAdvertLayer? adverts = null)
    {
        var clicks = new List<string>();
        var host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Adverts = adverts });
        // These are filled inside the Load callback, so the record built at the end relies on Load
        // having run the callback by the time it returns.
        Button play = null!, other = null!;
        SceneObject cover = null!;
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.Tag = "Canvas";
            canvas.AddComponent<TapReceiver>();
            play = AddButton(canvas, "Play", 0, 0, clicks);
            other = AddButton(canvas, "Other", 0, 400, clicks);
            // The cover spans 250 to 550 in height, which takes in the whole of Other (350 to 450)
            // and stays clear of Play (-50 to 50). It is made after Other under the same parent,
            // which puts it above, and hidden so that it matters just to the test that shows it.
            cover = world.CreateObject("Cover", canvas);
            cover.LocalPosition = new Vector3(0, 400, 0);
            cover.AddComponent<Image>().SetSize(300, 300);
            cover.Hide();
        });
        return new TapScreen(host, clicks, play, other, cover);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_tap_at_a_buttons_screen_position_clicks_it_whatever_the_window_size(int width, int height)
    {
        var screen = Screen(width, height);
        var (host, clicks) = screen;
        // The record is not disposable itself, so each test that calls Screen disposes the host it
        // took from it.
        using (host)
        {
            host.Tap(screen.Play.Owner);
            Assert.Equal(["Play"], clicks);
        }
    }

    [Fact]
    public void A_click_on_a_disabled_button_runs_its_refusal_answers_and_none_of_its_operations()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            var play = screen.Play;
            play.Interactable = false;
            play.BindRefused(() => clicks.Add("refused"));
            host.Tap(play.Owner);
            // The refusal answer stays bound, yet an enabled button must run its normal click
            // alone: the list gains "Play" and no second "refused".
            play.Interactable = true;
            host.Tap(play.Owner);
            // a press that moves off the button before it is lifted is no click, turned down or not
            play.Interactable = false;
            host.Press(host.ScreenCentreOf(play.Owner));
            host.Step();
            host.Move(host.ScreenCentreOf(screen.Other.Owner));
            host.Step();
            host.Release();
            host.Step();
            Assert.Equal(["refused", "Play"], clicks);
        }
    }

    [Fact]
    public void A_button_takes_no_press_before_its_clickable_time_and_a_press_begun_then_clicks_nothing_when_lifted_later()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            var play = screen.Play.Owner;
            var button = play.GetComponent<Button>()!;
            // The press comes at once, half a second too early, and the release about a second
            // later, when the button is already clickable. The click must still fail, since it
            // depends on a press that was never accepted.
            button.ClickableFrom = host.World.Time.Elapsed + 0.5;
            host.Press(host.ScreenCentreOf(play));
            host.Step();
            // The cast gives access to the dispatcher's pressed buttons, which shows that the
            // early press was turned away at the start and not merely ignored on release.
            Assert.Empty(((TapDispatcher)host.World.Taps!).Pressed);
            host.RunFor(1f);
            host.Release();
            host.Step();
            Assert.Empty(clicks);

            host.Tap(play);
            Assert.Equal(["Play"], clicks);
        }
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_enabled_button()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            var play = screen.Play.Owner;
            host.Press(host.ScreenCentreOf(play));
            host.Step();
            // The finger ends on Other, which is enabled too. An empty list therefore shows that
            // the release clicks neither the button left behind nor the one it arrives on.
            host.Move(host.ScreenCentreOf(screen.Other.Owner));
            host.Step();
            host.Release();
            host.Step();
            Assert.Empty(clicks);

            play.GetComponent<Button>()!.Interactable = false;
            host.Tap(play);
            Assert.Empty(clicks);
        }
    }

    [Fact]
    public void An_image_above_a_button_takes_its_taps()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            var cover = screen.Cover;
            cover.Show();
            host.Tap(screen.Other.Owner);
            Assert.Empty(clicks);

            // The image stays visible and on top. Giving up its taps is enough for the button
            // beneath to get them.
            cover.GetComponent<Image>()!.CatchesTaps = false;
            host.Tap(screen.Other.Owner);
            Assert.Equal(["Other"], clicks);
        }
    }

    [Fact]
    public void The_ui_roots_tap_receiver_switched_off_stops_every_tap_until_switched_on()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            // The receiver sits on the object that Screen tagged "Canvas", the root of both
            // buttons, so switching it off silences them without touching either one.
            var receiver = host.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!;
            receiver.Enabled = false;
            host.Tap(screen.Play.Owner);
            Assert.Empty(clicks);

            receiver.Enabled = true;
            host.Tap(screen.Play.Owner);
            Assert.Equal(["Play"], clicks);
        }
    }

    [Fact]
    public void A_tap_reaches_the_button_of_a_parent_when_it_lands_on_a_child_image()
    {
        var screen = Screen();
        var (host, clicks) = screen;
        using (host)
        {
            var play = screen.Play.Owner;
            // The face has an image to catch the tap but no button of its own, so the click has to
            // be found by going up to its parent.
            var face = host.World.CreateObject("Face", play);
            face.AddComponent<Image>().SetSize(80, 80);
            host.Tap(face);
            Assert.Equal(["Play"], clicks);
        }
    }

    [Fact]
    public void Children_of_a_clipping_image_catch_no_taps_outside_it()
    {
        var clicks = new List<string>();
        Button inside = null!, outside = null!;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<TapReceiver>();
            // The window is 400 high and centred, so it shows -200 to 200. Outside, at 600, spans
            // 550 to 650: still on the canvas, but wholly beyond the clip.
            var window = world.CreateObject("Window", canvas);
            var frame = window.AddComponent<Image>();
            frame.SetSize(400, 400);
            frame.ClipsChildren = true;
            // The frame takes no taps itself, so the result rests on clipping alone.
            frame.CatchesTaps = false;
            inside = AddButton(window, "Inside", 0, 0, clicks);
            outside = AddButton(window, "Outside", 0, 600, clicks);
        });
        host.Tap(outside.Owner);
        host.Tap(inside.Owner);
        Assert.Equal(["Inside"], clicks);
    }

    [Fact]
    public void No_input_reaches_the_game_while_an_advert_covers_it()
    {
        var cover = new Cover();
        var screen = Screen(adverts: cover);
        var (host, clicks) = screen;
        using (host)
        {
            cover.Up = true;
            host.Tap(screen.Play.Owner);
            host.PressKey(Key.Escape);
            Assert.Empty(clicks);
            // Besides the missing click, the world's own input must be without the key, so
            // components that read input directly are cut off as well.
            Assert.False(host.World.Input.KeyDown(Key.Escape));

            cover.Up = false;
            host.Tap(screen.Play.Owner);
            Assert.Equal(["Play"], clicks);
        }
    }

    /// <summary>An advert layer that covers the game while <see cref="Up"/> is set.</summary>
    private sealed class Cover : IAdvertLayer
    {
        public bool Up { get; set; }

        /// <summary>
        /// Hands the input on untouched even while covering, so the test passes just when the
        /// covered flag by itself keeps input from the game.
        /// </summary>
        public OverlayStep Step(float deltaTime, CanvasGeometry canvas, FrameInput input) => new(input, Up);
    }
}
