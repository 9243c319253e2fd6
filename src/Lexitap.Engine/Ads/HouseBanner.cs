namespace Lexitap.Engine.Ads;

/// <summary>The house banner: visible while loaded and not hidden; it starts out not hidden, as banners show by themselves.</summary>
public sealed class HouseBanner : HouseAdvert, IBannerAd
{
    private bool hidden;

    internal HouseBanner(HouseAds sdk, string unitId)
        : base(sdk, AdKind.Banner, unitId)
    {
    }

    public event EventHandler? Loaded;

    public bool Visible => State == HouseAdState.Loaded && !hidden;

    /// <summary>What the banner shows, chosen each time it comes on screen.</summary>
    public AdCreative? Creative { get; private set; }

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    private protected override void OnLoaded()
    {
        if (Visible)
        {
            Creative = Sdk.NextCreative(AdKind.Banner);
        }
        Sdk.Queue(() => Loaded?.Invoke(this, EventArgs.Empty));
    }

    private void SetHidden(bool value)
    {
        bool was = Visible;
        hidden = value;
        if (!was && Visible)
        {
            Creative = Sdk.NextCreative(AdKind.Banner);
        }
    }
}
