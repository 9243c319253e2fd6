namespace Lexitap.Engine.Ads;

/// <summary>
/// The advertising SDK as the game uses it: initialisation, an interstitial and a rewarded video made for a
/// unit identifier, and a banner of full screen width anchored at the bottom of the screen.
/// <para>
/// Events of the SDK and of its adverts (initialisation complete, closed, loaded) reach the game on the main
/// thread between frames: the SDK queues them and hands them over at the start of a frame, when the world
/// calls <see cref="IAdvertLayer.Step"/>, before the game's input, starts and per-frame calls of that frame.
/// None is raised inside a call that the game makes.
/// </para>
/// </summary>
public interface IAdSdk
{
    /// <summary>Starts the SDK; <paramref name="completed"/> runs once it is ready. Adverts may be created and
    /// loaded before that.</summary>
    void Initialize(Action<AdInitStatus> completed);

    /// <summary>A new full-screen interstitial for the unit identifier, not yet loading.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A new rewarded video for the unit identifier, not yet loading.</summary>
    IRewardedAd CreateRewardedAd(string unitId);

    /// <summary>A new banner of full screen width at the bottom of the screen, not yet loading. Once loaded it
    /// shows by itself unless it has been hidden.</summary>
    IBannerAd CreateBottomBanner(string unitId);
}
