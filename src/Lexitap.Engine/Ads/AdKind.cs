namespace Lexitap.Engine.Ads;

/// <summary>The three kinds of advert an SDK serves.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
    Banner,
}
