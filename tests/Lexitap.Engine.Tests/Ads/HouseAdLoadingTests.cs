/*
 * Drives the loading of house adverts through a headless host, where delays run on frame time and
 * a load moves on only as the host steps. Most tests go through AdScreenFixture, asking its
 * HouseAds for an advert, calling LoadAd, stepping the host and then reading the advert's state.
 * The test of the default delays builds HouseAds itself with a seeded random source and hands it
 * to its own host.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Tests.Ads;

public sealed class HouseAdLoadingTests
{
    [Theory]
    [InlineData(1f, 0.1f, 10)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(1.5f, 0.25f, 6)]
    public void A_load_completes_on_the_frame_its_delay_of_frame_time_is_reached(float seconds, float frameTime, int frames)
    {
        // For example, a delay of 1.5 seconds at 0.25 a frame needs 6 frames: five steps make 1.25
        // seconds and leave the advert unloaded, and the sixth reaches 1.5.
        using var f = new AdScreenFixture(seconds, frameTime);
        var ad = f.Ads.CreateRewardedAd("unit");
        ad.LoadAd(new AdRequest());

        f.Host.Step(frames - 1);
        Assert.False(ad.IsLoaded);
        f.Host.Step();
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void By_default_loads_take_between_one_and_two_seconds_chosen_by_the_random_source()
    {
        var ads = new HouseAds(new SeededRandom(11), new KindCreatives());
        using var host = new HeadlessHost(options: new HeadlessOptions { Ads = ads, FrameTime = 0.01f });
        var adverts = Enumerable.Range(0, 40).Select(i => ads.CreateInterstitial("unit" + i)).ToList();
        adverts.ForEach(a => a.LoadAd(new AdRequest()));

        var loadedAfter = new Dictionary<IInterstitialAd, int>();
        // 250 frames of 0.01 are 2.5 seconds, half a second past the longest delay allowed, so a
        // late load is recorded and fails the range check below.
        for (int frame = 1; frame <= 250; frame++)
        {
            host.Step();
            foreach (var a in adverts.Where(a => a.IsLoaded && !loadedAfter.ContainsKey(a)))
            {
                loadedAfter[a] = frame;
            }
        }

        Assert.Equal(adverts.Count, loadedAfter.Count);
        Assert.All(loadedAfter.Values, frames => Assert.InRange(frames, 100, 200));
        Assert.True(loadedAfter.Values.Distinct().Count() > 10, "the delays should vary from load to load");
    }

    [Fact]
    public void A_failing_kind_never_becomes_loaded_and_raises_nothing_while_other_kinds_load()
    {
        using var f = new AdScreenFixture();
        f.Ads.FailingKinds.Add(AdKind.RewardedVideo);
        var video = f.Ads.CreateRewardedAd("video");
        var banner = f.Ads.CreateBottomBanner("banner");
        int events = 0;
        video.Closed += (_, _) => events++;
        video.LoadAd(new AdRequest());
        banner.LoadAd(new AdRequest());

        f.Host.RunFor(10f);

        Assert.False(video.IsLoaded);
        // IsLoaded is also false while a load is still running, so the state is needed to show
        // that this one has ended in failure.
        Assert.Equal(HouseAdState.Failed, ((HouseAdvert)video).State);
        Assert.Equal(0, events);
        Assert.NotNull(f.Ads.Banner);

        // the failure is the network's, not the advert's: once it is over, a new load of the same advert works
        f.Ads.FailingKinds.Clear();
        video.LoadAd(new AdRequest());
        f.Host.RunFor(1f);
        Assert.True(video.IsLoaded);
    }

    [Fact]
    public void A_shown_or_destroyed_advert_is_used_up_and_dropped_from_the_sdk()
    {
        using var f = new AdScreenFixture();
        var (shown, _) = f.ShownInterstitial();
        var destroyed = f.Ads.CreateInterstitial("other");
        destroyed.LoadAd(new AdRequest());
        destroyed.Destroy();
        destroyed.LoadAd(new AdRequest());
        f.Host.RunFor(2f);

        Assert.False(destroyed.IsLoaded);
        Assert.False(shown.IsLoaded);
        // Escape closes the interstitial, so the load that follows is asked of an advert already
        // used up.
        f.Host.PressKey(Key.Escape);
        shown.LoadAd(new AdRequest());
        f.Host.RunFor(2f);
        Assert.False(shown.IsLoaded);
        Assert.Empty(f.Ads.Adverts);
    }
}
