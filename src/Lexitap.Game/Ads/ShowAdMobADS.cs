using Lexitap.Engine.Ads;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>ShowAdMobADS</c>: show the mobile adverts.
/// The ad service, the one place the game talks to the advertising SDK. It holds one interstitial, one
/// rewarded video and one bottom banner, requests all three when it starts, and requests a fresh interstitial
/// or video as soon as the player has closed the last one, so that one is normally ready when the game asks.
/// Everything but its start is class-wide: callers ask <see cref="CheckLoadingAds"/>, <see cref="ShowAds"/>
/// and <see cref="ShowHideBanner"/> without a reference. Its object survives scene loads once it has started.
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

    /// <summary>The current interstitial, or none; the service holds the only reference.</summary>
    private static IInterstitialAd? interstitial;
    /// <summary>The current rewarded video, or none.</summary>
    private static IRewardedAd? rewardedAd;
    /// <summary>The banner, or none; created once and never replaced within a start.</summary>
    private static IBannerAd? bannerAd;
    /// <summary>The class-wide copy of <see cref="InterstitialID"/>, taken when the service starts.</summary>
    private static string InterstitialIDStatic = "";
    /// <summary>The class-wide copy of <see cref="RewardedID"/>.</summary>
    private static string RewardedIDStatic = "";
    /// <summary>The class-wide copy of <see cref="BanerID"/>.</summary>
    private static string BanerIDStatic = "";
    /// <summary>The class-wide copy of <see cref="StartShowBaner"/>.</summary>
    private static bool StartShowBanerStatic;

    // the platform's SDK, taken when a service starts
    private static IAdSdk? sdk;

    // the retry of a kind whose load came to nothing: seconds left, and whether the advert has gone on screen
    private static float interstitialRetry;
    private static float rewardedRetry;
    private static bool interstitialShown;
    private static bool rewardedShown;
    private static long retryFrame = -1;

    protected override void Start()
    {
        InterstitialIDStatic = InterstitialID;
        RewardedIDStatic = RewardedID;
        BanerIDStatic = BanerID;
        StartShowBanerStatic = StartShowBaner;
        sdk = World.Services.Ads;
        Owner.SurviveSceneLoads();
        if (InterstitialIDStatic != "")
        {
            RequestInterstitialInterstitial();
        }
        if (RewardedIDStatic != "")
        {
            RequestInterstitialReward();
        }
        if (BanerIDStatic != "")
        {
            RequestBanner();
        }
    }

    protected override void Update() => RetryUnloaded(World.Time.Frame, DeltaTime);

    /// <summary>Creates and loads a new interstitial in place of the current one.</summary>
    public static void RequestInterstitialInterstitial()
    {
        if (sdk == null)
        {
            return;
        }
        interstitial = sdk.CreateInterstitial(InterstitialIDStatic);
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LoadAd(new AdRequest());
        interstitialRetry = RetrySeconds;
        interstitialShown = false;
    }

    /// <summary>Creates and loads a new rewarded video in place of the current one.</summary>
    public static void RequestInterstitialReward()
    {
        if (sdk == null)
        {
            return;
        }
        rewardedAd = sdk.CreateRewardedAd(RewardedIDStatic);
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(new AdRequest());
        rewardedRetry = RetrySeconds;
        rewardedShown = false;
    }

    private static void RequestBanner()
    {
        if (sdk == null)
        {
            return;
        }
        bannerAd = sdk.CreateBottomBanner(BanerIDStatic);
        bannerAd.Loaded += HandleOnAdLoaded;
        bannerAd.LoadAd(new AdRequest());
    }

    /// <summary>Shows the banner when <paramref name="Show"/> is set, hides it when clear; without a banner, nothing.</summary>
    public static void ShowHideBanner(bool Show)
    {
        if (bannerAd == null)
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
        typeADS.RewardVideo => rewardedAd?.IsLoaded == true,
        typeADS.Interstitial => interstitial?.IsLoaded == true,
        _ => false,
    };

    /// <summary>Shows a loaded advert of the kind and answers whether it did; it does not wait for the advert to close.</summary>
    public static bool ShowAds(typeADS TypeADS)
    {
        switch (TypeADS)
        {
            case typeADS.RewardVideo when rewardedAd is { IsLoaded: true }:
                rewardedAd.Show();
                rewardedShown = true;
                return true;
            case typeADS.Interstitial when interstitial is { IsLoaded: true }:
                interstitial.Show();
                interstitialShown = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The player closed an interstitial: it is destroyed and the next one starts loading.</summary>
    public static void HandleOnAdClosed(object? sender, EventArgs args)
    {
        interstitial?.Destroy();
        RequestInterstitialInterstitial();
    }

    /// <summary>The player closed a rewarded video, watched or not: the next one starts loading.</summary>
    public static void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestInterstitialReward();

    /// <summary>The banner has loaded: it stays up only when the service was set to show it at once.</summary>
    public static void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        if (!StartShowBanerStatic)
        {
            ShowHideBanner(false);
        }
    }

    private static void RetryUnloaded(long frame, float deltaTime)
    {
        // every running service calls this; the wait moves once a frame
        if (frame == retryFrame)
        {
            return;
        }
        retryFrame = frame;
        if (interstitial != null && !interstitialShown && !interstitial.IsLoaded)
        {
            interstitialRetry -= deltaTime;
            if (interstitialRetry <= 0f)
            {
                interstitial.Destroy();
                RequestInterstitialInterstitial();
            }
        }
        if (rewardedAd != null && !rewardedShown && !rewardedAd.IsLoaded)
        {
            rewardedRetry -= deltaTime;
            if (rewardedRetry <= 0f)
            {
                RequestInterstitialReward();
            }
        }
    }

    /// <summary>Back to the state of a fresh run, for tests.</summary>
    internal static void ResetClassState()
    {
        interstitial = null;
        rewardedAd = null;
        bannerAd = null;
        InterstitialIDStatic = "";
        RewardedIDStatic = "";
        BanerIDStatic = "";
        StartShowBanerStatic = false;
        sdk = null;
        interstitialRetry = 0f;
        rewardedRetry = 0f;
        interstitialShown = false;
        rewardedShown = false;
        retryFrame = -1;
    }
}
