namespace Lexitap.Engine.Ads;

/// <summary>A full-screen video advert; the player may close it before its end.</summary>
public interface IRewardedAd
{
    /// <summary>Starts loading; a load that fails leaves the video unloaded and raises nothing.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Loaded and not shown yet: <see cref="Show"/> will put it on screen.</summary>
    bool IsLoaded { get; }

    /// <summary>Puts a loaded video on screen; does nothing otherwise.</summary>
    void Show();

    /// <summary>The player closed the video, watched to the end or not.</summary>
    event EventHandler? Closed;
}
