/*
 * Follows the ad service over simulated minutes to check when it asks again for an advert.
 * Failures are switched on through FailingKinds before the service starts, the host is run past
 * one or more retry periods, and the adverts created meanwhile are counted or compared by
 * identity. RetrySeconds comes from ShowAdMobADS through the static using.
 */
using Lexitap.Engine.Ads;
using Lexitap.Game.Ads;
using static Lexitap.Game.Ads.ShowAdMobADS;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Ads;

/// <summary>
/// A failed load raises nothing the service listens to; left alone, that kind would stay off until the
/// game restarts. The service asks again for an interstitial or video that has not come to anything.
/// </summary>
public sealed class AdRetryTests
{
    [Fact]
    public void A_failed_load_stays_off_until_the_retry_and_the_retry_brings_it_back()
    {
        using var game = new AdGame();
        game.HouseAds.FailingKinds.UnionWith([AdKind.Interstitial, AdKind.RewardedVideo, AdKind.Banner]);
        game.StartService(startShowBaner: true);
        var failedInterstitial = game.AdvertsOf(AdKind.Interstitial).Single();

        // Stops a second short of the retry: still one advert of each kind, so nothing has been
        // asked for again.
        game.Host.RunFor(RetrySeconds - 1f);
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(game.Service.CheckLoadingAds(typeADS.RewardVideo));
        Assert.Equal(3, game.HouseAds.Adverts.Count);

        // the network comes back: the retry, 30 s after the request, loads
        game.HouseAds.FailingKinds.Clear();
        game.Host.RunFor(1f);
        // The retry replaces the failed advert with a new one, which needs its own second to load;
        // hence not ready here, but ready a second later.
        Assert.Equal(HouseAdState.Destroyed, failedInterstitial.State);
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        game.Host.RunFor(1f);
        Assert.True(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.True(game.Service.CheckLoadingAds(typeADS.RewardVideo));

        // the banner is made once and never reloaded
        var banner = game.HouseAds.Adverts.OfType<HouseBanner>().Single();
        Assert.Equal((1, HouseAdState.Failed), (banner.LoadRequests, banner.State));
    }

    [Fact]
    public void A_kind_that_keeps_failing_is_asked_for_once_every_thirty_seconds_however_many_services_run()
    {
        using var game = new AdGame();
        game.HouseAds.FailingKinds.Add(AdKind.RewardedVideo);
        game.StartService();
        game.StartService(sceneIndex: SceneNumbers.Level(Language.Russian, 2));
        var requested = game.AdvertsOf(AdKind.RewardedVideo).ToList();
        // One request from each service at its start.
        Assert.Equal(2, requested.Count);

        for (int second = 0; second < 95; second++)
        {
            game.Host.RunFor(1f);
            // Keeps a tally of adverts not seen before, so the count does not depend on replaced
            // ones staying in the list.
            requested.AddRange(game.AdvertsOf(AdKind.RewardedVideo).Except(requested));
        }

        // In 95 s retries fall at 30, 60 and 90: three in all. Were each service to retry for
        // itself there would be six.
        Assert.Equal(2 + 3, requested.Count);
        Assert.False(game.Service.CheckLoadingAds(typeADS.RewardVideo));
        Assert.True(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.Equal(2, game.AdvertsOf(AdKind.Interstitial).Count());
    }

    [Fact]
    public void An_advert_on_screen_is_never_replaced_however_long_it_stays_up()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        game.Service.ShowAds(typeADS.RewardVideo);
        var shown = game.AdvertsOf(AdKind.RewardedVideo).Single();

        // Three whole retry periods pass with the video open, yet the same object must still be
        // showing.
        game.Host.RunFor(3 * RetrySeconds);

        Assert.Same(shown, game.AdvertsOf(AdKind.RewardedVideo).Single());
        Assert.Equal(HouseAdState.Showing, shown.State);
        game.TapCloseButton();
        // Closing the video, not the retry clock, is what starts the next load.
        Assert.Single(game.AdvertsOf(AdKind.RewardedVideo), a => a.State == HouseAdState.Loading);
    }
}
