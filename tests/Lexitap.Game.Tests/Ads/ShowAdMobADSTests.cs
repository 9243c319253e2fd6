/*
 * Checks the life of the adverts behind ShowAdMobADS: request, load, show, close and the request
 * that follows. AdGame starts the service and exposes the house adverts, so a test can compare
 * what the service answers with the state of the adverts themselves. Adverts load only as the host
 * runs, which is why most steps are parted by RunFor. Further tests cover a game without a
 * service, two games at once and a second service started in the same game.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Game.Ads;
using static Lexitap.Game.Ads.ShowAdMobADS;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Ads;

public sealed class ShowAdMobADSTests
{
    [Fact]
    public void With_every_identifier_empty_no_advert_is_ever_requested_and_nothing_answers_true()
    {
        using var game = new AdGame();
        game.StartService("", "", "", startShowBaner: true);
        game.Host.RunFor(5f);

        Assert.Empty(game.HouseAds.Adverts);
        foreach (var kind in new[] { typeADS.Interstitial, typeADS.RewardVideo })
        {
            Assert.False(game.Service.CheckLoadingAds(kind));
            Assert.False(game.Service.ShowAds(kind));
        }
        game.Service.ShowHideBanner(true);
        Assert.Null(game.HouseAds.Banner);
        Assert.Null(game.HouseAds.Screen);
    }

    [Fact]
    public void Before_any_service_has_started_the_operations_answer_false_and_request_nothing()
    {
        using var game = new AdGame();
        game.LoadScreen();
        game.Host.Step();

        // No service has started, yet these calls must neither throw nor create anything; the
        // empty advert list at the end covers the two explicit requests as well.
        game.Service.RequestInterstitialInterstitial();
        game.Service.RequestInterstitialReward();
        game.Service.ShowHideBanner(true);
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(game.Service.CheckLoadingAds(typeADS.RewardVideo));
        Assert.False(game.Service.ShowAds(typeADS.Interstitial));
        Assert.False(game.Service.ShowAds(typeADS.RewardVideo));
        Assert.Empty(game.HouseAds.Adverts);
    }

    [Fact]
    public void Two_games_side_by_side_never_see_each_others_service()
    {
        // Only this game starts a service. If the other game found it, its check would answer true
        // and its ShowAds would bring up an advert on this game's screen, which the null checks
        // below would catch.
        using var loaded = new AdGame();
        loaded.StartService();
        using var other = new AdGame();
        other.LoadScreen();

        // frames of the two interleave, as two hosts on one thread would run them
        for (int i = 0; i < 60; i++)
        {
            loaded.Host.Step();
            other.Host.Step();
        }
        Assert.True(loaded.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(other.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(other.Service.ShowAds(typeADS.Interstitial));
        other.Service.ShowHideBanner(true);

        Assert.Empty(other.HouseAds.Adverts);
        Assert.Null(loaded.HouseAds.Screen);
        Assert.Null(loaded.HouseAds.Banner);
        Assert.True(loaded.Service.ShowAds(typeADS.Interstitial));
        Assert.NotNull(loaded.HouseAds.Screen);
        Assert.Null(other.HouseAds.Screen);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(100)]
    public void A_kind_other_than_0_and_1_is_never_loaded_and_never_shown(int value)
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        // Both real kinds are loaded first, so a false for 2, -1 or 100 comes from the kind itself
        // and not from a load still under way. The cast is needed because an enum variable can
        // hold any integer of its underlying type.
        Assert.True(game.Service.CheckLoadingAds(typeADS.Interstitial) && game.Service.CheckLoadingAds(typeADS.RewardVideo));

        Assert.False(game.Service.CheckLoadingAds((typeADS)value));
        Assert.False(game.Service.ShowAds((typeADS)value));
        Assert.Null(game.HouseAds.Screen);
    }

    [Fact]
    public void All_three_are_requested_at_the_start_and_the_service_survives_scene_loads()
    {
        using var game = new AdGame();
        game.StartService("inter", "video", "strip");

        // The comparison covers the order of the requests too: interstitial, rewarded video,
        // banner.
        Assert.Equal(
            [(AdKind.Interstitial, "inter"), (AdKind.RewardedVideo, "video"), (AdKind.Banner, "strip")],
            game.HouseAds.Adverts.Select(a => (a.Kind, a.UnitId)));
        Assert.All(game.HouseAds.Adverts, a => Assert.Equal(HouseAdState.Loading, a.State));
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));

        game.LoadScreen();
        game.Host.RunFor(1f);
        Assert.NotNull(game.World.Find("Ads"));
        // The count is still three after the scene load, so the surviving service kept its adverts
        // and did not ask for them again.
        Assert.Equal(3, game.HouseAds.Adverts.Count);
        Assert.True(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.True(game.Service.CheckLoadingAds(typeADS.RewardVideo));
    }

    [Fact]
    public void Closing_the_interstitial_destroys_it_and_requests_the_next_at_once()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        var first = game.AdvertsOf(AdKind.Interstitial).Single();

        Assert.True(game.Service.ShowAds(typeADS.Interstitial));
        // An advert on screen no longer counts as loaded, so the check turns false at the moment
        // of showing and not only after closing.
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        // The close button works only after this delay; a tap before it would leave the advert up.
        game.Host.RunFor(HouseAds.InterstitialCloseDelay);
        game.TapCloseButton();

        Assert.Equal(HouseAdState.Destroyed, first.State);
        // Single passes because the destroyed advert is no longer among AdvertsOf, so what it
        // finds is the replacement, requested under the same identifier with no frame run since
        // the tap.
        var next = game.AdvertsOf(AdKind.Interstitial).Single();
        Assert.Equal(("i", HouseAdState.Loading), (next.UnitId, next.State));
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(game.Service.ShowAds(typeADS.Interstitial));

        game.Host.RunFor(1f);
        Assert.True(game.Service.CheckLoadingAds(typeADS.Interstitial));
    }

    [Fact]
    public void Closing_the_video_early_requests_the_next_at_once_without_destroying_the_closed_one()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        var first = game.AdvertsOf(AdKind.RewardedVideo).Single();

        Assert.True(game.Service.ShowAds(typeADS.RewardVideo));
        game.Host.RunFor(1f);
        game.TapCloseButton();

        // The video ends as Closed where the interstitial ends as Destroyed: the service asks for
        // the next video but leaves the old one undestroyed.
        Assert.Equal(HouseAdState.Closed, first.State);
        var next = game.AdvertsOf(AdKind.RewardedVideo).Single();
        Assert.Equal(("r", HouseAdState.Loading), (next.UnitId, next.State));
        Assert.False(game.Service.CheckLoadingAds(typeADS.RewardVideo));

        game.Host.RunFor(1f);
        Assert.True(game.Service.CheckLoadingAds(typeADS.RewardVideo));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_stays_up_after_its_load_only_when_StartShowBaner_is_set(bool startShowBaner)
    {
        using var game = new AdGame();
        game.StartService(startShowBaner: startShowBaner);
        // This call comes while the banner is still loading and does not last. The finished load
        // applies StartShowBaner, so with false the banner is down a second later in spite of the
        // call.
        game.Service.ShowHideBanner(true);

        game.Host.RunFor(1f);
        Assert.Equal(startShowBaner, game.HouseAds.Banner != null);

        // Once the banner is loaded, the calls decide whether it is up, whatever StartShowBaner
        // says.
        game.Service.ShowHideBanner(true);
        Assert.NotNull(game.HouseAds.Banner);
        game.Service.ShowHideBanner(false);
        Assert.Null(game.HouseAds.Banner);
    }

    [Fact]
    public void A_second_service_overwrites_the_identifiers_and_replaces_the_adverts_without_destroying_the_old_ones()
    {
        using var game = new AdGame();
        game.StartService("a-inter", "a-video", "a-strip", startShowBaner: true);
        game.Host.RunFor(1f);
        // ToArray keeps the first three adverts in request order, interstitial, video, banner,
        // since the list holds six after the second start.
        var old = game.HouseAds.Adverts.ToArray();

        game.StartService("b-inter", "b-video", "b-strip", startShowBaner: false, sceneIndex: SceneNumbers.Level(Language.Russian, 2));

        // The first service's object survives the scene load and stays beside the second, so two
        // roots carry the name.
        Assert.Equal(2, game.World.Roots.Count(r => r.Name == "Ads"));
        Assert.All(old, a => Assert.Equal(HouseAdState.Loaded, a.State));
        Assert.Equal(
            ["a-inter", "a-video", "a-strip", "b-inter", "b-video", "b-strip"],
            game.HouseAds.Adverts.Select(a => a.UnitId));
        // The first adverts are still loaded, but the checks look at the newest ones, which have
        // only been requested.
        Assert.False(game.Service.CheckLoadingAds(typeADS.Interstitial));
        Assert.False(game.Service.CheckLoadingAds(typeADS.RewardVideo));

        game.Host.RunFor(1f);
        Assert.True(game.Service.ShowAds(typeADS.Interstitial));
        // The show goes to the second service's interstitial, and the first one stays loaded and
        // unused.
        Assert.Equal(HouseAdState.Showing, game.HouseAds.Adverts.Single(a => a.UnitId == "b-inter").State);
        Assert.Equal(HouseAdState.Loaded, old[0].State);

        // the old banner is still visible; the new one was hidden by its load, the new setting being clear
        Assert.True(((HouseBanner)old[2]).Visible);
        Assert.False(game.HouseAds.Adverts.OfType<HouseBanner>().Single(b => b.UnitId == "b-strip").Visible);
    }

    [Fact]
    public void Escape_closes_the_interstitial_without_reaching_the_game_and_the_next_is_requested()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        game.Service.ShowAds(typeADS.Interstitial);

        // No InterstitialCloseDelay is waited for here, because Escape closes the interstitial at
        // once.
        game.Host.PressKey(Key.Escape);

        Assert.Null(game.HouseAds.Screen);
        Assert.Equal(HouseAdState.Loading, game.AdvertsOf(AdKind.Interstitial).Single().State);
    }
}
