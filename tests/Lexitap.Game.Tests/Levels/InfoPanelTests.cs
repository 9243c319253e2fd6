/*
 * Checks how an information panel, its two kinds of open button, the advert banner and the slider
 * that scrolls the panel's text affect one another. Open builds a running game with a hidden panel
 * and returns both the game and the wired parts. The tests then call Act or feed touches to the
 * host, and run a frame after an Act before they look at the banner. The caller owns the returned
 * game, which is why the tests wrap it in a using block.
 */
using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Levels;
using Lexitap.Game.Tests.Ads;

namespace Lexitap.Game.Tests.Levels;

public sealed class InfoPanelTests
{
    /// <summary>
    /// Collects the objects made inside the scene callback so that a test can reach them
    /// afterwards; the null! fields hold real references once Open has returned.
    /// </summary>
    private sealed class Panel
    {
        public SceneObject Info = null!;
        public SceneObject Holder = null!;
        public ReturnInfo Plain = null!;
        public ButtonReturnInfo Button = null!;
        public ScrollInfo Scroll = null!;
        public ScrollInf[] Scrollers = [];
        public Slider Slider = null!;
        public SceneObject Text = null!;
    }

    /// <summary>
    /// Builds the panel on the game's canvas and runs for 2.5 seconds. By then the banner is up, so
    /// a test can see it go away and come back.
    /// </summary>
    private static (AdGame Game, Panel Panel) Open(bool terminy = false)
    {
        var game = new AdGame();
        var p = new Panel();
        game.StartService(startShowBaner: true, more: canvas =>
        {
            var world = canvas.World;
            p.Holder = world.CreateObject("Holder", canvas);
            p.Info = world.CreateObject("Info", p.Holder);
            p.Slider = p.Info.AddComponent<Slider>();
            p.Slider.MaxValue = 2000f;
            p.Text = world.CreateObject("Text", p.Info);
            var follow = p.Info.AddComponent<ScrollTextInfoSlider>();
            follow._slider = p.Slider;
            follow.ScrollText = p.Text;
            p.Scroll = p.Info.AddComponent<ScrollInfo>();
            p.Scroll._slider = p.Slider;
            // Starts disabled, like the three scrollers below, so finding one enabled later proves
            // that a button switched it on.
            p.Scroll.Enabled = false;
            p.Scrollers = Enumerable.Range(0, 3).Select(_ =>
            {
                var s = p.Info.AddComponent<ScrollInf>();
                s._slider = p.Slider;
                s.Enabled = false;
                return s;
            }).ToArray();
            // Hidden once its components are in place, so the first Act of either button opens the
            // panel and the second closes it.
            p.Info.Hide();
            p.Plain = canvas.AddComponent<ReturnInfo>();
            p.Plain.Info = p.Info;
            p.Plain.Scroll = p.Scroll;
            var button = world.CreateObject("Info Button", canvas);
            button.AddComponent<Animator>();
            p.Button = button.AddComponent<ButtonReturnInfo>();
            p.Button.Info = p.Info;
            p.Button.Terminy = terminy;
            p.Button.Scr = p.Scrollers[0];
            p.Button.Scr2 = p.Scrollers[1];
            p.Button.Scr3 = p.Scrollers[2];
        });
        game.Host.RunFor(2.5f);
        return (game, p);
    }

    [Fact]
    public void Opening_with_the_plain_button_hides_the_banner_and_enables_its_scroller_and_closing_undoes_both()
    {
        var (game, p) = Open();
        using (game)
        {
            Assert.NotNull(game.HouseAds.Banner);
            p.Plain.Act();
            game.Host.Step();
            Assert.True(p.Info.ActiveInHierarchy);
            Assert.Null(game.HouseAds.Banner);
            Assert.True(p.Scroll.Enabled);

            p.Plain.Act();
            game.Host.Step();
            Assert.False(p.Info.ActiveSelf);
            Assert.NotNull(game.HouseAds.Banner);
            Assert.False(p.Scroll.Enabled);
        }
    }

    /// <summary>
    /// With Terminy true a press enables Scr, Scr2 and Scr3; with false it enables Scr and leaves
    /// the other two off.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, true, true })]
    [InlineData(false, new[] { true, false, false })]
    public void The_info_button_switches_one_scroller_or_all_three(bool terminy, bool[] enabled)
    {
        var (game, p) = Open(terminy);
        using (game)
        {
            var animator = p.Button.Owner.GetComponent<Animator>()!;
            // Set by hand beforehand, so that the False below shows the press clearing it.
            animator.SetBool("Act", true);
            p.Button.Act();
            game.Host.Step();
            Assert.True(p.Info.ActiveSelf);
            Assert.False(animator.GetBool("Act"));
            Assert.Null(game.HouseAds.Banner);
            Assert.Equal(enabled, p.Scrollers.Select(s => s.Enabled));

            p.Button.Act();
            game.Host.Step();
            Assert.All(p.Scrollers, s => Assert.False(s.Enabled));
            Assert.NotNull(game.HouseAds.Banner);
        }
    }

    [Fact]
    public void A_panel_under_a_hidden_parent_counts_as_closed_and_opening_it_hides_the_banner()
    {
        var (game, p) = Open();
        using (game)
        {
            // Info is hidden in its own right already, and now its parent is too. Act still sets
            // the panel's own active flag and takes the banner away, although the panel stays off
            // screen while Holder is hidden.
            p.Holder.Hide();
            p.Plain.Act();
            game.Host.Step();
            Assert.True(p.Info.ActiveSelf);
            Assert.False(p.Info.ActiveInHierarchy);
            Assert.Null(game.HouseAds.Banner);
        }
    }

    [Fact]
    public void After_thirty_seconds_without_a_touch_the_button_asks_for_attention_until_the_next_touch()
    {
        var (game, p) = Open();
        using (game)
        {
            var animator = p.Button.Owner.GetComponent<Animator>()!;
            // Open has already used 2.5 seconds, so this reaches 28.5, short of thirty; the 2
            // seconds after it reach 30.5.
            game.Host.RunFor(26f);
            Assert.False(animator.GetBool("Act"));
            game.Host.RunFor(2f);
            Assert.True(animator.GetBool("Act"));

            game.Host.Press(new Vector2(900, 1000));
            game.Host.Step();
            game.Host.Release();
            game.Host.Step();
            Assert.False(animator.GetBool("Act"));
            Assert.InRange(p.Button.x, 29.9f, 30f);
        }
    }

    [Fact]
    public void A_drag_that_begins_in_the_bottom_fourteenth_counts_from_the_touch_down_once_above_it()
    {
        var (game, p) = Open();
        using (game)
        {
            p.Plain.Act();
            game.Host.Step();
            var host = game.Host;
            float band = host.World.Canvas.ScreenHeight / 14;
            // The touch begins at height 50, inside the band, and the slider stays at 0 while the
            // finger remains there. Above the band the value is the distance from the touch down,
            // not from the band's edge: (band + 100) - 50 = band + 50, then (band + 112) - 50 =
            // band + 62.
            host.Press(new Vector2(500, 50));
            host.Step();
            host.Move(new Vector2(500, band - 10));
            host.Step();
            Assert.Equal(0f, p.Slider.Value);
            host.Move(new Vector2(500, band + 100));
            host.Step();
            Assert.Equal(band + 50f, p.Slider.Value);
            host.Move(new Vector2(500, band + 112));
            host.Step();
            Assert.Equal(band + 62f, p.Slider.Value);
            // One more frame with the finger still lets the text take up the final value,
            // whichever component updates first.
            host.Step();
            Assert.Equal(new Vector3(0, p.Slider.Value, 0), p.Text.LocalPosition);
        }
    }

    [Fact]
    public void A_slider_at_150_puts_the_text_at_height_150_and_the_slider_holds_its_range()
    {
        var (game, p) = Open();
        using (game)
        {
            p.Plain.Act();
            p.Slider.Value = 150f;
            game.Host.Step();
            Assert.Equal(new Vector3(0, 150, 0), p.Text.LocalPosition);
            // The setter itself holds the range: 5000 reads back as the MaxValue of 2000 with no
            // frame in between.
            p.Slider.Value = 5000f;
            Assert.Equal(2000f, p.Slider.Value);
        }
    }
}
