/*
 * Checks how HouseAds treats bottom banners: when they appear, how Show and Hide override that,
 * which taps they take and which of two is drawn. The tests load banners in an AdScreenFixture,
 * whose load time is fixed at one second, advance the host and then read Ads.Banner or the
 * recorded clicks.
 */
using Lexitap.Engine.Ads;

namespace Lexitap.Engine.Tests.Ads;

public sealed class HouseBannerTests
{
    [Fact]
    public void The_banner_shows_by_itself_once_loaded_as_a_full_width_strip_at_the_bottom()
    {
        using var f = new AdScreenFixture();
        var banner = f.Ads.CreateBottomBanner("banner");
        var loadedAt = new List<long>();
        banner.Loaded += (_, _) => loadedAt.Add(f.World.Time.Frame);
        banner.LoadAd(new AdRequest());

        // One second at 60 frames a second is 60 frames, so 59 steps must show nothing and the
        // next one brings the banner.
        f.Host.Step(59);
        Assert.Null(f.Ads.Banner);
        f.Host.Step();

        var view = f.Ads.Banner!;
        Assert.Equal(1080f, view.Area.Width);
        Assert.Equal(-960f, view.Area.Bottom);
        // KindCreatives titles a creative with its kind and the running count of asks, so the 1
        // means this was the first one asked for.
        Assert.Equal("Banner 1", view.Creative.Title);
        Assert.Equal([60L], loadedAt);
        Assert.False(f.World.InputBlocked);
    }

    [Fact]
    public void A_banner_hidden_before_its_load_stays_hidden_until_shown()
    {
        using var f = new AdScreenFixture();
        var banner = f.Ads.CreateBottomBanner("banner");
        banner.Show();
        banner.Hide();
        banner.LoadAd(new AdRequest());
        // Twice the load time passes, so what keeps the banner away here is the earlier Hide and
        // not an unfinished load.
        f.Host.RunFor(2f);
        Assert.Null(f.Ads.Banner);

        banner.Show();
        Assert.NotNull(f.Ads.Banner);
        banner.Hide();
        Assert.Null(f.Ads.Banner);
    }

    [Fact]
    public void A_visible_banner_takes_the_taps_that_begin_on_it_and_the_game_gets_the_rest()
    {
        using var f = new AdScreenFixture();
        var banner = f.Ads.CreateBottomBanner("banner");

        f.Host.Tap(f.Bottom);
        Assert.Equal(["Bottom"], f.Clicks);

        banner.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        // Bottom's centre, at -900, now lies under the banner, so this tap must add no click,
        // while Play's centre at 0 is clear of it.
        f.Host.Tap(f.Bottom);
        f.TapPlay();
        Assert.Equal(["Bottom", "Play"], f.Clicks);

        banner.Hide();
        f.Host.Tap(f.Bottom);
        Assert.Equal(["Bottom", "Play", "Bottom"], f.Clicks);
    }

    [Fact]
    public void Of_two_visible_banners_the_newer_is_the_one_drawn()
    {
        using var f = new AdScreenFixture();
        var first = f.Ads.CreateBottomBanner("first");
        first.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        var second = f.Ads.CreateBottomBanner("second");
        second.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        Assert.Equal("Banner 2", f.Ads.Banner!.Creative.Title);

        second.Hide();
        Assert.Equal("Banner 1", f.Ads.Banner!.Creative.Title);
    }
}
