using Lexitap.Engine.Ads;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>ShowAdMobADS</c>: show the mobile adverts.
/// The ad service, the one place the game talks to the advertising SDK. It holds one interstitial, one
/// rewarded video and one bottom banner, requests all three when it starts, and requests a fresh interstitial
/// or video as soon as the player has closed the last one, so that one is normally ready when the game asks.
/// Everything but its start is class-wide: callers ask <see cref="CheckLoadingAds"/>, <see cref="ShowAds"/>
/// and <see cref="ShowHideBanner"/> without a reference. The operations keep no state of their own: what the
/// service holds belongs to the world that runs it (<see cref="World.Local{T}"/>, reached through
/// <see cref="World.Current"/>). Its object survives scene loads once it has started.
/// The SDK's events arrive between frames (see <see cref="IAdSdk"/>), so the handlers never run in the middle
/// of a caller's operation.
/// </summary>
public sealed class ShowAdMobADS : Component
{
    /// <summary>
    /// <c>typeADS</c>: type of advert.
    /// The kinds of advert callers ask for; the banner has none, it is reached through <see cref="ShowHideBanner"/>.
    /// </summary>
    public enum typeADS
    {
        /// <summary>The full-screen interstitial.</summary>
        Interstitial = 0,
        /// <summary>The rewarded video.</summary>
        RewardVideo = 1,
    }

    /// <summary>
    /// A load that fails raises nothing the service listens to, so on its own the kind would stay off for
    /// the rest of the run (a rewarded-video button that never works again). An interstitial or video that is
    /// neither loaded nor shown this long after its request is therefore asked for again.
    /// </summary>
    public const float RetrySeconds = 30f;

    /// <summary>Unit identifier of the interstitial; the empty text switches interstitials off.</summary>
    public string InterstitialID = "";

    /// <summary>Unit identifier of the rewarded video; the empty text switches rewarded videos off.</summary>
    public string RewardedID = "";

    /// <summary>Unit identifier of the banner; the empty text switches the banner off ("Baner": spelt so on purpose: the saved scenes and other components use this name; do not correct it).</summary>
    public string BanerID = "";

    /// <summary>Set: the banner stays visible once it has loaded; clear: it is hidden as soon as it has loaded ("Baner": spelt so on purpose: the saved scenes and other components use this name; do not correct it).</summary>
    public bool StartShowBaner;

    // the service's state belongs to the world that runs it, so the class-wide operations keep nothing of
    // their own: two games (two test hosts) never share an advert
    private static ServiceState? State => World.Current?.Local<ServiceState>();

    protected override void Start()
    {
        var state = World.Local<ServiceState>();
        state.InterstitialIDStatic = InterstitialID;
        state.RewardedIDStatic = RewardedID;
        state.BanerIDStatic = BanerID;
        state.StartShowBanerStatic = StartShowBaner;
        state.Sdk = World.Services.Ads;
        Owner.SurviveSceneLoads();
        if (state.InterstitialIDStatic != "")
        {
            RequestInterstitialInterstitial();
        }
        if (state.RewardedIDStatic != "")
        {
            RequestInterstitialReward();
        }
        if (state.BanerIDStatic != "")
        {
            RequestBanner();
        }
    }

    protected override void Update() => RetryUnloaded(World.Local<ServiceState>(), World.Time.Frame, DeltaTime);

    /// <summary>Creates and loads a new interstitial in place of the current one.</summary>
    public static void RequestInterstitialInterstitial()
    {
        if (State is not { Sdk: { } sdk } state)
        {
            return;
        }
        state.Interstitial = sdk.CreateInterstitial(state.InterstitialIDStatic);
        state.Interstitial.Closed += HandleOnAdClosed;
        state.Interstitial.LoadAd(new AdRequest());
        state.InterstitialRetry = RetrySeconds;
        state.InterstitialShown = false;
    }

    /// <summary>Creates and loads a new rewarded video in place of the current one.</summary>
    public static void RequestInterstitialReward()
    {
        if (State is not { Sdk: { } sdk } state)
        {
            return;
        }
        state.RewardedAd = sdk.CreateRewardedAd(state.RewardedIDStatic);
        state.RewardedAd.Closed += HandleRewardedAdClosed;
        state.RewardedAd.LoadAd(new AdRequest());
        state.RewardedRetry = RetrySeconds;
        state.RewardedShown = false;
    }

    private static void RequestBanner()
    {
        if (State is not { Sdk: { } sdk } state)
        {
            return;
        }
        state.BannerAd = sdk.CreateBottomBanner(state.BanerIDStatic);
        state.BannerAd.Loaded += HandleOnAdLoaded;
        state.BannerAd.LoadAd(new AdRequest());
    }

    /// <summary>Shows the banner when <paramref name="Show"/> is set, hides it when clear; without a banner, nothing.</summary>
    public static void ShowHideBanner(bool Show)
    {
        if (State?.BannerAd is not { } bannerAd)
        {
            return;
        }
        if (Show)
        {
            bannerAd.Show();
        }
        else
        {
            bannerAd.Hide();
        }
    }

    /// <summary>Whether an advert of the kind is loaded and can be shown; false for any other value.</summary>
    public static bool CheckLoadingAds(typeADS TypeADS) => TypeADS switch
    {
        typeADS.RewardVideo => State?.RewardedAd?.IsLoaded == true,
        typeADS.Interstitial => State?.Interstitial?.IsLoaded == true,
        _ => false,
    };

    /// <summary>Shows a loaded advert of the kind and answers whether it did; it does not wait for the advert to close.</summary>
    public static bool ShowAds(typeADS TypeADS)
    {
        var state = State;
        switch (TypeADS)
        {
            case typeADS.RewardVideo when state?.RewardedAd is { IsLoaded: true } rewardedAd:
                rewardedAd.Show();
                state.RewardedShown = true;
                return true;
            case typeADS.Interstitial when state?.Interstitial is { IsLoaded: true } interstitial:
                interstitial.Show();
                state.InterstitialShown = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The player closed an interstitial: it is destroyed and the next one starts loading.</summary>
    public static void HandleOnAdClosed(object? sender, EventArgs args)
    {
        State?.Interstitial?.Destroy();
        RequestInterstitialInterstitial();
    }

    /// <summary>The player closed a rewarded video, watched or not: the next one starts loading.</summary>
    public static void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestInterstitialReward();

    /// <summary>The banner has loaded: it stays up only when the service was set to show it at once.</summary>
    public static void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        if (State is { StartShowBanerStatic: false })
        {
            ShowHideBanner(false);
        }
    }

    private static void RetryUnloaded(ServiceState state, long frame, float deltaTime)
    {
        // every running service calls this; the wait moves once a frame
        if (frame == state.RetryFrame)
        {
            return;
        }
        state.RetryFrame = frame;
        if (state.Interstitial is { } interstitial && !state.InterstitialShown && !interstitial.IsLoaded)
        {
            state.InterstitialRetry -= deltaTime;
            if (state.InterstitialRetry <= 0f)
            {
                interstitial.Destroy();
                RequestInterstitialInterstitial();
            }
        }
        if (state.RewardedAd is { } rewardedAd && !state.RewardedShown && !rewardedAd.IsLoaded)
        {
            state.RewardedRetry -= deltaTime;
            if (state.RewardedRetry <= 0f)
            {
                RequestInterstitialReward();
            }
        }
    }

    /// <summary>What the service holds for the run of one world: its adverts, the unit identifiers it was given and the retries.</summary>
    private sealed class ServiceState
    {
        /// <summary>The current interstitial, or none; the service holds the only reference.</summary>
        public IInterstitialAd? Interstitial;

        /// <summary>The current rewarded video, or none.</summary>
        public IRewardedAd? RewardedAd;

        /// <summary>The banner, or none; created once and never replaced within a start.</summary>
        public IBannerAd? BannerAd;

        /// <summary>The run's copy of <see cref="InterstitialID"/>, taken when the service starts.</summary>
        public string InterstitialIDStatic = "";

        /// <summary>The run's copy of <see cref="RewardedID"/>.</summary>
        public string RewardedIDStatic = "";

        /// <summary>The run's copy of <see cref="BanerID"/>.</summary>
        public string BanerIDStatic = "";

        /// <summary>The run's copy of <see cref="StartShowBaner"/>.</summary>
        public bool StartShowBanerStatic;

        // the platform's SDK, taken when a service starts
        public IAdSdk? Sdk;

        // the retry of a kind whose load came to nothing: seconds left, and whether the advert has gone on screen
        public float InterstitialRetry;
        public float RewardedRetry;
        public bool InterstitialShown;
        public bool RewardedShown;
        public long RetryFrame = -1;
    }
}
