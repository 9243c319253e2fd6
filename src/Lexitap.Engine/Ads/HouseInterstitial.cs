namespace Lexitap.Engine.Ads;

/// <summary>The house interstitial: full window, its close button active after <see cref="HouseAds.InterstitialCloseDelay"/>.</summary>
public sealed class HouseInterstitial : HouseFullScreenAdvert, IInterstitialAd
{
    internal HouseInterstitial(HouseAds sdk, string unitId)
        : base(sdk, AdKind.Interstitial, unitId)
    {
    }

    public void Destroy()
    {
        if (State == HouseAdState.Showing)
        {
            Sdk.TakeOffScreen(this);
        }
        State = HouseAdState.Destroyed;
    }
}
