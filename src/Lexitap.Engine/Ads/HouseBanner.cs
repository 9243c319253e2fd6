namespace Lexitap.Engine.Ads;

/// <summary>The house banner: visible while loaded and not hidden; it starts out not hidden, as banners show by themselves.</summary>
public sealed class HouseBanner : HouseAdvert, IBannerAd
{
    private bool hidden;
    private AdCreative? picked;

    internal HouseBanner(HouseAds sdk, string unitId)
        : base(sdk, AdKind.Banner, unitId)
    {
    }

    public event EventHandler? Loaded;

    public bool Visible => State == HouseAdState.Loaded && !hidden;

    /// <summary>What the banner shows: chosen each time it comes on screen, read through the source as it reads now.</summary>
    public AdCreative? Creative => picked == null ? null : Sdk.CurrentCreative(AdKind.Banner, picked);

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    private protected override void OnLoaded()
    {
        if (Visible)
        {
            picked = Sdk.NextCreative(AdKind.Banner);
        }
        Sdk.Queue(() => Loaded?.Invoke(this, EventArgs.Empty));
    }

    private void SetHidden(bool value)
    {
        bool was = Visible;
        hidden = value;
        if (!was && Visible)
        {
            picked = Sdk.NextCreative(AdKind.Banner);
        }
    }
}
