/*
 * Covers what happens while a house advert fills the window: who gets the input, when the close
 * button works, and when Closed is raised. Tests start from the fixture's ShownInterstitial or
 * load and show a rewarded video by hand, then step the host and read Ads.Screen, which is null
 * when nothing is up. The fixture's click list and probe tell what reached the game underneath.
 * Positions are given on the canvas and turned into window pixels before a press.
 */
using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Tests.Ads;

public sealed class HouseAdScreenTests
{
    public enum Closing
    {
        CloseButton,
        Escape,
    }

    [Theory]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.Escape)]
    public void A_shown_interstitial_takes_the_taps_meant_for_the_game_until_the_player_closes_it(Closing closing)
    {
        using var f = new AdScreenFixture();
        var (_, closedAt) = f.ShownInterstitial();

        f.TapPlay();
        Assert.Empty(f.Clicks);
        Assert.True(f.World.InputBlocked);

        if (closing == Closing.CloseButton)
        {
            // The close button is dead until this delay is over, while Escape in the other case
            // needs no wait.
            f.Host.RunFor(HouseAds.InterstitialCloseDelay);
            f.TapCloseButton();
        }
        else
        {
            f.Host.PressKey(Key.Escape);
        }
        Assert.Null(f.Ads.Screen);
        Assert.Single(closedAt);
        // The Escape that closed the advert must not also count as one for the game.
        Assert.Equal(0, f.Probe.Escapes);

        f.TapPlay();
        Assert.Equal(["Play"], f.Clicks);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    public void The_interstitials_close_button_works_only_after_two_seconds(int width, int height)
    {
        using var f = new AdScreenFixture(screenWidth: width, screenHeight: height);
        f.ShownInterstitial();
        // No screen time has passed yet, so the whole delay is still to run.
        Assert.Equal(HouseAds.InterstitialCloseDelay, f.Ads.Screen!.SecondsUntilClose);

        f.Host.RunFor(1.5f);
        // After 1.5 of the 2 seconds, half a second is left and progress is 0.75; the ranges leave
        // room for the rounding of summed frame times.
        Assert.InRange(f.Ads.Screen!.SecondsUntilClose, 0.45f, 0.55f);
        Assert.InRange(f.Ads.Screen!.Progress, 0.7f, 0.8f);
        f.TapCloseButton();
        Assert.NotNull(f.Ads.Screen);

        f.Host.RunFor(0.5f);
        Assert.True(f.Ads.Screen!.CloseActive);
        // One whole button size left of the button's centre is off the button, so a tap there
        // shows that an active button does not make the rest of the advert close it.
        var outside = f.World.Canvas.ToScreen(HouseAds.CloseButtonArea.Centre - new Vector2(HouseAds.CloseButtonSize, 0));
        f.Host.TapAt(outside);
        Assert.NotNull(f.Ads.Screen);

        f.TapCloseButton();
        Assert.Null(f.Ads.Screen);
    }

    [Fact]
    public void A_press_on_the_close_button_that_slides_off_before_the_release_does_not_close()
    {
        using var f = new AdScreenFixture();
        f.ShownInterstitial();
        f.Host.RunFor(2f);

        // Press, move and release each get a frame of their own, so the advert sees the pointer
        // leave the button before it is lifted.
        f.Host.Press(f.World.Canvas.ToScreen(HouseAds.CloseButtonArea.Centre));
        f.Host.Step();
        f.Host.Move(f.World.Canvas.ToScreen(Vector2.Zero));
        f.Host.Step();
        f.Host.Release();
        f.Host.Step();

        Assert.NotNull(f.Ads.Screen);
    }

    [Fact]
    public void The_game_runs_on_under_an_advert_and_the_closed_event_arrives_between_frames()
    {
        using var f = new AdScreenFixture();
        var (_, closedAt) = f.ShownInterstitial();
        int before = f.Probe.Frames;
        var framesAtEvent = new List<int>();
        // This handler notes how many frames the probe has counted when the event arrives, to
        // place the event before or after the game's own update.
        f.Ads.Adverts.OfType<HouseInterstitial>().Single().Closed += (_, _) => framesAtEvent.Add(f.Probe.Frames);

        f.Host.Step(30);
        Assert.Equal(before + 30, f.Probe.Frames);

        // the event is handed over at the start of the frame in which the player closes the advert,
        // before the game's per-frame calls of that frame; that frame's input is still the advert's
        f.Host.PressKey(Key.Escape);
        // The world's frame number has already moved on when the event is raised, while the
        // probe's count below is still that of the 30 earlier frames.
        Assert.Equal([f.World.Time.Frame], closedAt);
        Assert.Equal([before + 30], framesAtEvent);
        Assert.True(f.World.InputBlocked);
        f.Host.Step();
        Assert.False(f.World.InputBlocked);
    }

    [Fact]
    public void The_rewarded_video_plays_for_five_seconds_and_can_be_closed_at_any_moment()
    {
        using var f = new AdScreenFixture(frameTime: 0.1f);
        var video = f.Ads.CreateRewardedAd("video");
        int closed = 0;
        video.Closed += (_, _) => closed++;
        video.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        video.Show();

        var screen = f.Ads.Screen!;
        Assert.Equal(AdKind.RewardedVideo, screen.Kind);
        Assert.Equal(0f, screen.Progress);
        // Unlike the interstitial, the video can be closed from its first moment.
        Assert.True(screen.CloseActive);

        f.Host.RunFor(2.5f);
        Assert.Equal(0.5f, f.Ads.Screen!.Progress, 3);
        Assert.Equal(2.5f, f.Ads.Screen!.Seconds, 3);

        // This makes 7.5 seconds of a 5 second video: progress stops at 1, and reaching the end
        // neither closes the advert nor raises Closed.
        f.Host.RunFor(5f);
        Assert.Equal(1f, f.Ads.Screen!.Progress);
        Assert.Equal(0, closed);

        f.TapCloseButton();
        // The extra frame gives a second Closed the chance to turn up and spoil the count.
        f.Host.Step();
        Assert.Null(f.Ads.Screen);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void An_early_close_of_the_video_raises_closed_just_the_same()
    {
        using var f = new AdScreenFixture();
        var video = f.Ads.CreateRewardedAd("video");
        int closed = 0;
        video.Closed += (_, _) => closed++;
        video.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        video.Show();

        f.TapCloseButton();
        f.Host.Step();

        Assert.Equal(1, closed);
        Assert.Null(f.Ads.Screen);
    }

    [Fact]
    public void One_advert_covers_the_window_at_a_time_and_its_creative_is_chosen_when_it_comes_up()
    {
        using var f = new AdScreenFixture();
        var (interstitial, closedAt) = f.ShownInterstitial();
        var video = f.Ads.CreateRewardedAd("video");
        video.LoadAd(new AdRequest());
        f.Host.RunFor(1f);

        // With the interstitial still up this Show is refused, and the video stays loaded so that
        // it can be shown later.
        video.Show();
        Assert.Equal(AdKind.Interstitial, f.Ads.Screen!.Kind);
        Assert.Equal("Interstitial 1", f.Ads.Screen!.Creative.Title);
        Assert.True(video.IsLoaded);

        // a destroyed interstitial leaves the screen without a closed event
        interstitial.Destroy();
        // Two frames pass so that a Closed event would have had time to arrive and the input block
        // is lifted.
        f.Host.Step(2);
        Assert.Null(f.Ads.Screen);
        Assert.Empty(closedAt);
        Assert.False(f.World.InputBlocked);

        video.Show();
        // The number in the title counts creatives asked for across kinds; 2 rather than 3 shows
        // that the refused Show asked for none.
        Assert.Equal("RewardedVideo 2", f.Ads.Screen!.Creative.Title);
        Assert.Equal([AdKind.Interstitial, AdKind.RewardedVideo], f.Creatives.Asked);
    }

    [Fact]
    public void A_show_before_the_load_has_completed_does_nothing()
    {
        using var f = new AdScreenFixture();
        var ad = f.Ads.CreateInterstitial("unit");
        ad.Show();
        ad.LoadAd(new AdRequest());
        // One frame is far short of the load delay, so the second Show falls in the middle of
        // loading.
        f.Host.Step();
        ad.Show();

        Assert.Null(f.Ads.Screen);
        Assert.False(f.World.InputBlocked);
    }
}
