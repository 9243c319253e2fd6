namespace Lexitap.Engine.Ads;

/// <summary>A strip of full screen width at the bottom of the screen; it is visible while loaded and shown.</summary>
public interface IBannerAd
{
    /// <summary>Starts loading; a load that fails leaves the banner unloaded and raises nothing.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Makes the banner visible, now or as soon as it has loaded.</summary>
    void Show();

    /// <summary>Takes the banner off the screen until the next <see cref="Show"/>.</summary>
    void Hide();

    /// <summary>A load of the banner has completed.</summary>
    event EventHandler? Loaded;
}
