/*
 * Drives the vertical level list with simulated fingers and a mouse wheel, and checks its height
 * frame by frame. A drag in the left third of the screen moves the list, a release pulls it to the
 * nearest multiple of 200, and 1800 is the upper limit. Each test presses, moves or releases and
 * then steps the host, because the scroll component reacts to touch during a frame. The flags a
 * and b tell whether a pull downward or upward is under way.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Tests.Levels;

public sealed class CarouselTests
{
    /// <summary>
    /// A bare list with its scroll component on a screen 1080 wide, so the left third ends at x =
    /// 360. The list starts at x = 3 so that a sideways shift would be noticed.
    /// </summary>
    private sealed class Carousel : IDisposable
    {
        public Carousel(float height)
        {
            Host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
            Host.Load(world =>
            {
                List = world.CreateObject("List");
                List.LocalPosition = new Vector3(3, height, 0);
                Bar = world.CreateObject("Carousel").AddComponent<ScrollBar>();
                Bar.Scroll = List;
            });
            // Gives the component its first frame before a test touches the screen.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public SceneObject List { get; private set; } = null!;

        public ScrollBar Bar { get; private set; } = null!;

        public float Height => List.LocalPosition.Y;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_drag_of_10_pixels_a_frame_in_the_left_third_moves_the_list_7_units_a_frame_upward()
    {
        using var c = new Carousel(1000f);
        c.Host.Press(new Vector2(100, 500));
        c.Host.Step();
        for (int frame = 1; frame <= 5; frame++)
        {
            float before = c.Height;
            c.Host.Move(new Vector2(100, 500 + 10 * frame));
            c.Host.Step();
            Assert.Equal(7f, c.Height - before, 3);
        }
        Assert.Equal(3f, c.List.LocalPosition.X);

        // The finger has not moved since the last frame, yet the list goes on by the same 7 units:
        // the last step is kept while the finger is down.
        float resting = c.Height;
        c.Host.Step();
        Assert.Equal(7f, c.Height - resting, 3);
    }

    /// <summary>
    /// Both positions lie to the right of x = 360. The list starts at 1150, so the release pulls it
    /// up toward 1200.
    /// </summary>
    [Theory]
    [InlineData(540f)]
    [InlineData(900f)]
    public void The_same_drag_outside_the_left_third_does_not_move_the_list_but_its_release_still_snaps(float x)
    {
        using var c = new Carousel(1150f);
        c.Host.Press(new Vector2(x, 500));
        c.Host.Step();
        c.Host.Move(new Vector2(x, 520));
        c.Host.Step();
        Assert.Equal(1150f, c.Height);
        c.Host.Release();
        c.Host.Step();
        Assert.True(c.Bar.b);
        Assert.True(c.Height > 1150f);
    }

    /// <summary>
    /// 450 is nearer to 400 and 550 nearer to 600. 500 lies exactly halfway and stays where it is,
    /// as does a list already on a stop.
    /// </summary>
    [Theory]
    [InlineData(450f, 400f, true, false)]
    [InlineData(550f, 600f, false, true)]
    [InlineData(500f, 500f, false, false)]
    [InlineData(600f, 600f, false, false)]
    public void A_release_pulls_the_list_toward_the_nearest_stop_of_the_200_grid(float start, float stop, bool down, bool up)
    {
        using var c = new Carousel(start);
        c.Host.Press(new Vector2(10, 300));
        c.Host.Step();
        c.Host.Release();
        c.Host.Step();
        Assert.Equal((down, up), (c.Bar.a, c.Bar.b));
        c.Host.Step(30);
        Assert.False(c.Bar.a || c.Bar.b);
        // The pull need not end exactly on the stop: from 50 units away, up to a fifth of that, 10
        // units, may remain, plus a small rounding margin.
        Assert.True(Math.Abs(stop - c.Height) <= Math.Abs(stop - start) * 0.2f + 0.01f);
        // Checks the direction of travel. Rounding keeps tiny float noise from counting as
        // movement in the cases that must stay put.
        Assert.Equal(Math.Sign(stop - start), Math.Sign(MathF.Round(c.Height - start, 3)));
    }

    /// <summary>
    /// With motion off, the 10-pixel drag moves 450 to 457 and the release sets 400 in a single
    /// frame, with no pull left running.
    /// </summary>
    [Theory]
    [InlineData(450f, 400f)]
    [InlineData(550f, 600f)]
    public void With_calm_motion_a_release_puts_the_list_on_its_stop_in_the_next_frame_and_a_resting_finger_moves_nothing(float start, float stop)
    {
        using var c = new Carousel(start);
        c.Host.World.Looks.Motion = MotionChoice.Off;
        c.Host.Press(new Vector2(10, 300));
        c.Host.Step();
        c.Host.Move(new Vector2(10, 310));
        c.Host.Step();
        float moved = c.Height;
        Assert.Equal(start + 7f, moved, 3);
        // the finger rests: the list does not drift on
        c.Host.Step(3);
        Assert.Equal(moved, c.Height);
        c.Host.Release();
        c.Host.Step();
        Assert.Equal(stop, c.Height);
        Assert.False(c.Bar.a || c.Bar.b);
    }

    [Fact]
    public void A_strong_drag_near_the_top_approaches_1800_without_passing_it()
    {
        using var c = new Carousel(1795f);
        c.Host.Press(new Vector2(10, 100));
        c.Host.Step();
        // A single 800-pixel move, whose effect carries on over the 60 frames below. The list has
        // only 5 units left, so each step has to shrink near the limit.
        c.Host.Move(new Vector2(10, 900));
        for (int frame = 0; frame < 60; frame++)
        {
            c.Host.Step();
            Assert.True(c.Height <= 1800f);
        }
        Assert.True(c.Height > 1799f);
    }

    [Fact]
    public void With_two_fingers_nothing_is_handled_and_the_list_keeps_its_last_step_until_a_release()
    {
        using var c = new Carousel(1000f);
        c.Host.Press(new Vector2(10, 500));
        c.Host.Step();
        c.Host.Move(new Vector2(10, 510));
        c.Host.Step();
        c.Host.Press(new Vector2(20, 800), finger: 1);
        c.Host.Step();
        float before = c.Height;
        // The first finger jumps 390 pixels, but with two fingers down this is ignored and the
        // earlier step of 7 is repeated.
        c.Host.Move(new Vector2(10, 900));
        c.Host.Step();
        Assert.Equal(7f, c.Height - before, 3);
        c.Host.Release(finger: 1);
        c.Host.Step();
        c.Host.Release();
        c.Host.Step();
        // The remembered step has to be cleared after the releases, or the list would keep moving
        // with no finger on it.
        Assert.Equal(0f, c.Bar.xxx);
    }

    [Fact]
    public void A_wheel_notch_over_the_list_moves_it_one_row_as_a_drag_would_and_it_settles_on_the_grid()
    {
        using var c = new Carousel(1000f);
        c.Host.Wheel(-1f, new Vector2(500, 900));
        // One notch down adds a full row of 200. The height is read with no extra step after the
        // wheel call.
        Assert.Equal(1200f, c.Height, 2);
        c.Host.Step(30);
        Assert.Equal(1200f, c.Height, 2);
        // Ten more notches would reach 3200 without the limit of 1800.
        for (int notch = 0; notch < 10; notch++)
        {
            c.Host.Wheel(-1f);
        }
        c.Host.Step(30);
        Assert.True(c.Height <= 1800f);
        c.Host.Wheel(3f);
        Assert.True(c.Height < 1800f);
    }

    [Fact]
    public void The_row_at_the_centre_gets_the_highlight_when_a_snap_ends()
    {
        using var host = new HeadlessHost();
        ScrollBar? bar = null;
        host.Load(world =>
        {
            var list = world.CreateObject("List");
            list.LocalPosition = new Vector3(0, 600, 0);
            var rows = new List<SceneObject?>();
            for (int r = 0; r < 7; r++)
            {
                var row = world.CreateObject("Row " + r, list);
                // With the list at 600, Row 1 at -600 lands on zero, the centre, while its
                // neighbours are 200 away.
                row.LocalPosition = new Vector3(0, -(400 + 200 * r), 0);
                rows.Add(row);
            }
            // The row list may contain an empty entry, and the search for the centre row has to
            // get past it.
            rows.Add(null);
            var glow = world.CreateObject("Glow", list).AddComponent<Lexitap.Engine.Ui.Image>();
            // Hidden at first and placed under the list, so the checks below prove that it was
            // both shown and moved to the row.
            glow.Owner.Hide();
            bar = world.CreateObject("Carousel").AddComponent<ScrollBar>();
            bar.Scroll = list;
            bar.Object = rows;
            bar.ImageUvel = glow;
        });
        host.Step();
        Assert.Equal("Row 1", bar!.Uvel!.Name);
        Assert.Equal("Row 1", bar.ImageUvel!.Owner.Parent!.Name);
        Assert.True(bar.ImageUvel.Owner.ActiveSelf);
    }
}
