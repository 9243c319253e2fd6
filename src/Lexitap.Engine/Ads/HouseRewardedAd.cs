namespace Lexitap.Engine.Ads;

/// <summary>The house rewarded video: <see cref="HouseAds.VideoSeconds"/> of "video", closable at any moment.</summary>
public sealed class HouseRewardedAd : HouseFullScreenAdvert, IRewardedAd
{
    internal HouseRewardedAd(HouseAds sdk, string unitId)
        : base(sdk, AdKind.RewardedVideo, unitId)
    {
    }
}
