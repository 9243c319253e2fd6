/*
 * Plays through where adverts meet the player: the bottom banner, the rewarded video button with
 * its gold, and the start-up of the ad service. Most tests build an AdGame, whose house adverts
 * load in a fixed time (one second unless told otherwise), place the parts under test in a fixture
 * scene and advance the host by frames or seconds. They then look at what is on screen, at the
 * saved gold or at the button's state. InitialisationRecorder stands between a host and the house
 * adverts to count initialisation requests.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Shared;
using static Lexitap.Game.Ads.ShowAdMobADS;

namespace Lexitap.Game.Tests.Ads;

public sealed class AdPlacementTests
{
    /// <summary>
    /// The first second lets the banner load while it stays hidden, so the wait measured afterwards
    /// is not loading time. The second scene holds no service of its own: the one from the first
    /// scene must survive the change to answer the request. The banner is absent after 60 frames
    /// and present after the 61st, which fixes the delay to the frame.
    /// </summary>
    [Fact]
    public void The_banner_comes_up_one_second_after_a_screen_with_PokazNizhnegoBannera_starts()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);
        Assert.Null(game.HouseAds.Banner);

        game.LoadScreen(canvas => canvas.World.CreateObject("Banner", canvas).AddComponent<PokazNizhnegoBannera>());
        game.Host.Step(60);
        Assert.Null(game.HouseAds.Banner);
        game.Host.Step();
        Assert.NotNull(game.HouseAds.Banner);
    }

    /// <summary>
    /// The component asks for the banner at about one second, while loading takes two, so at 1.5 s
    /// the request has been made with nothing to show. At 2.5 s the banner is loaded, and its
    /// visibility matches StartShowBaner whatever was asked earlier. A request made after the load
    /// does take effect, as the last step shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_show_request_before_the_banner_has_loaded_is_made_and_the_load_then_follows_StartShowBaner(bool startShowBaner)
    {
        using var game = new AdGame(loadSeconds: 2f);
        game.StartService(startShowBaner: startShowBaner, more: canvas => canvas.World.CreateObject("Banner", canvas).AddComponent<PokazNizhnegoBannera>());

        game.Host.RunFor(1.5f);
        Assert.Null(game.HouseAds.Banner);
        game.Host.RunFor(1f);
        Assert.Equal(startShowBaner, game.HouseAds.Banner != null);

        game.Service.ShowHideBanner(true);
        Assert.NotNull(game.HouseAds.Banner);
    }

    [Fact]
    public void A_press_with_a_video_loaded_shows_it_and_pays_three_gold_at_the_press()
    {
        using var game = new AdGame();
        game.Store.Write(SaveKeys.Golda, 5);
        RewardedVideoParts video = null!;
        game.StartService(more: canvas => video = RewardedVideoButton.Place(canvas, 0, -600));
        game.Host.RunFor(1f);
        var button = video.Button.Owner;

        // Gold goes from 5 to 8 while the video is still on screen, so payment does not wait for
        // it to be watched to the end.
        game.Host.Tap(button);
        Assert.Equal(AdKind.RewardedVideo, game.HouseAds.Screen!.Kind);
        Assert.Equal(8, game.Store.Read(SaveKeys.Golda));

        // closed early, the gold stays; the next loaded video pays again
        game.TapCloseButton();
        Assert.Equal(8, game.Store.Read(SaveKeys.Golda));
        // Closing starts the next load, which needs its full second before a press can pay again.
        game.Host.RunFor(1f);
        game.Host.Tap(button);
        Assert.Equal(11, game.Store.Read(SaveKeys.Golda));
    }

    /// <summary>
    /// The ways a press can find no video ready; each needs its own setup in the test below.
    /// </summary>
    public enum NoVideo
    {
        NoService,
        StillLoading,
        LoadFailed,
        EmptyIdentifier,
    }

    [Theory]
    [InlineData(NoVideo.NoService)]
    [InlineData(NoVideo.StillLoading)]
    [InlineData(NoVideo.LoadFailed)]
    [InlineData(NoVideo.EmptyIdentifier)]
    public void A_press_without_a_loaded_video_changes_nothing(NoVideo why)
    {
        using var game = new AdGame();
        game.Store.Write(SaveKeys.Golda, 5);
        RewardedVideoParts video = null!;
        Action<Engine.Scene.SceneObject> place = canvas => video = RewardedVideoButton.Place(canvas, 0, -600);
        if (why == NoVideo.LoadFailed)
        {
            // Must come before the service starts, because the first load is requested then.
            game.HouseAds.FailingKinds.Add(AdKind.RewardedVideo);
        }
        if (why == NoVideo.NoService)
        {
            game.LoadScreen(place);
            game.Host.Step();
        }
        else
        {
            game.StartService(rewarded: why == NoVideo.EmptyIdentifier ? "" : "r", more: place);
        }
        if (why != NoVideo.StillLoading)
        {
            // Two seconds outlast the one-second load, so the outcome is settled; the StillLoading
            // case skips this and presses after the first frame.
            game.Host.RunFor(2f);
        }
        var button = video.Button.Owner;

        game.Host.Tap(button);
        // Calling Pokaz directly leaves the button's own on or off state out of it, so the
        // component itself must refuse as well.
        button.GetComponent<Reklama>()!.Pokaz();

        Assert.Equal(5, game.Store.Read(SaveKeys.Golda));
        Assert.Null(game.HouseAds.Screen);
    }

    [Fact]
    public void The_video_button_shows_plus_three_and_looks_off_while_no_video_is_loaded()
    {
        using var game = new AdGame();
        RewardedVideoParts video = null!;
        game.StartService(more: canvas => video = RewardedVideoButton.Place(canvas, 0, -600));
        var o = video.Button.Owner;
        var button = video.Button;
        var face = o.GetComponent<Image>()!;
        var reward = video.Reward;
        Assert.Equal("+3", reward.Text);

        Assert.False(button.Interactable);
        Assert.Equal(RewardedVideoReadiness.DimAlpha, face.Color.A);
        Assert.Equal(RewardedVideoReadiness.DimAlpha, reward.Color.A);

        game.Host.RunFor(1f);
        // One more frame, so that the button can catch up with a load finishing at the end of the
        // second.
        game.Host.Step();
        Assert.True(button.Interactable);
        Assert.Equal(255, face.Color.A);
        Assert.Equal(255, reward.Color.A);

        // while the video plays and the next one loads, the button is off again
        game.Host.Tap(o);
        // No extra frame is needed here: the button must be off as soon as the tap has been
        // handled, or a second press could follow.
        Assert.False(button.Interactable);
        game.TapCloseButton();
        Assert.False(button.Interactable);
        game.Host.RunFor(1f);
        game.Host.Step();
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Every_start_of_InicilizaciaReklanmy_asks_the_sdk_to_initialise_with_one_shared_handler()
    {
        using var game = new AdGame();
        var asked = new List<Action<AdInitStatus>>();
        var ads = new InitialisationRecorder(game.HouseAds, asked);
        // A separate host is built because the recorder has to be passed in as the SDK; the AdGame
        // only supplies the house adverts behind it.
        using var host = new HeadlessHost(options: new HeadlessOptions { Ads = ads });
        for (int i = 0; i < 2; i++)
        {
            host.Load(world => world.CreateObject("Init").AddComponent<InicilizaciaReklanmy>());
            host.Step(2);
        }

        Assert.Equal(2, asked.Count);
        // Same compares references, so a handler created afresh at each start would fail even if
        // it did the same work.
        Assert.Same(asked[0], asked[1]);
    }

    [Fact]
    public void The_start_scenes_service_gets_three_identifiers_and_a_run_without_adverts_gets_none()
    {
        using var withAds = new AdGame();
        var service = AdService.Place(withAds.World);
        Assert.All([service.InterstitialID, service.RewardedID, service.BanerID], id => Assert.NotEqual("", id));
        Assert.NotNull(service.Owner.GetComponent<InicilizaciaReklanmy>());
        Assert.Null(service.Owner.Parent);

        using var noAds = new AdGame(withAds: false);
        service = AdService.Place(noAds.World);
        // Gathered into one AdUnits value, so all three identifiers are compared at once.
        Assert.Equal(AdUnits.None, new AdUnits(service.InterstitialID, service.RewardedID, service.BanerID));
        noAds.Host.RunFor(2f);
        // Asked through the service, since the HouseAds property throws in a game without adverts.
        Assert.False(noAds.Service.CheckLoadingAds(typeADS.RewardVideo));
    }

    /// <summary>House adverts that also note every initialisation asked of them.</summary>
    private sealed class InitialisationRecorder(HouseAds inner, List<Action<AdInitStatus>> asked) : IAdSdk, IAdvertLayer
    {
        public void Initialize(Action<AdInitStatus> completed)
        {
            // Noted before being passed on, so the request is recorded whatever the inner SDK does
            // with it.
            asked.Add(completed);
            inner.Initialize(completed);
        }

        public IInterstitialAd CreateInterstitial(string unitId) => inner.CreateInterstitial(unitId);

        public IRewardedAd CreateRewardedAd(string unitId) => inner.CreateRewardedAd(unitId);

        public IBannerAd CreateBottomBanner(string unitId) => inner.CreateBottomBanner(unitId);

        /// <summary>
        /// Frames are handed on as well, so the wrapped adverts keep receiving time and input.
        /// </summary>
        public Engine.Input.OverlayStep Step(float deltaTime, Engine.Geometry.CanvasGeometry canvas, Engine.Input.FrameInput input) => inner.Step(deltaTime, canvas, input);
    }
}
