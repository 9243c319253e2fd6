using Lexitap.Engine.Ads;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>ShowAdMobADS</c>: show the mobile adverts.
/// The ad service, the one place the game talks to the advertising SDK. It holds one interstitial, one
/// rewarded video and one bottom banner, requests all three when it starts, and requests a fresh interstitial
/// or video as soon as the player has closed the last one, so that one is normally ready when the game asks.
/// Everything but its start is class-wide: callers ask <see cref="Service.CheckLoadingAds"/>,
/// <see cref="Service.ShowAds"/> and <see cref="Service.ShowHideBanner"/> without a reference to the component,
/// of the service of their own world (<see cref="In"/>): what the service holds belongs to the world that runs
/// it, never to the program. Its object survives scene loads once it has started.
/// The SDK's events arrive between frames (see <see cref="IAdSdk"/>), so the handlers never run in the middle
/// of a caller's operation.
/// </summary>
public sealed partial class ShowAdMobADS : Component
{
    /// <summary>
    /// <c>typeADS</c>: type of advert.
    /// The kinds of advert callers ask for; the banner has none, it is reached through <see cref="Service.ShowHideBanner"/>.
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

    /// <summary>
    /// The class-wide operations as the world <paramref name="world"/> holds them: the one service of that world,
    /// made on first use and kept for as long as the world lives. A caller names its own world
    /// (<c>ShowAdMobADS.In(World).ShowAds(typeADS.Interstitial)</c>), so two games never share an advert.
    /// </summary>
    public static Service In(World world) => world.Local<Service>();

    protected override void Start()
    {
        var service = In(World);
        service.InterstitialIDStatic = InterstitialID;
        service.RewardedIDStatic = RewardedID;
        service.BanerIDStatic = BanerID;
        service.StartShowBanerStatic = StartShowBaner;
        service.Sdk = World.Services.Ads;
        Owner.SurviveSceneLoads();
        if (service.InterstitialIDStatic != "")
        {
            service.RequestInterstitialInterstitial();
        }
        if (service.RewardedIDStatic != "")
        {
            service.RequestInterstitialReward();
        }
        if (service.BanerIDStatic != "")
        {
            service.RequestBanner();
        }
    }

    protected override void Update() => In(World).RetryUnloaded(World.Time.Frame, DeltaTime);

}
