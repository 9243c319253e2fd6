namespace Lexitap.Engine.Ads;

/// <summary>A full-screen advert shown between moments of play; it stays up until the player closes it.</summary>
public interface IInterstitialAd
{
    /// <summary>Starts loading; a load that fails leaves the advert unloaded and raises nothing.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Loaded and not shown yet: <see cref="Show"/> will put it on screen.</summary>
    bool IsLoaded { get; }

    /// <summary>Puts a loaded advert on screen; does nothing otherwise.</summary>
    void Show();

    /// <summary>Frees the advert: it no longer loads or shows, and leaves the screen if it is up.</summary>
    void Destroy();

    /// <summary>The player closed the advert.</summary>
    event EventHandler? Closed;
}
