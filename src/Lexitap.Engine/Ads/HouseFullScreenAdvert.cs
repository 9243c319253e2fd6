namespace Lexitap.Engine.Ads;

/// <summary>A house advert that covers the window when shown and raises <see cref="Closed"/> when the player closes it.</summary>
public abstract class HouseFullScreenAdvert : HouseAdvert
{
    private protected HouseFullScreenAdvert(HouseAds sdk, AdKind kind, string unitId)
        : base(sdk, kind, unitId)
    {
    }

    public event EventHandler? Closed;

    /// <summary>Puts a loaded advert on screen; it stays loaded, and off screen, while another advert is up.</summary>
    public void Show()
    {
        if (IsLoaded)
        {
            Sdk.PutOnScreen(this);
        }
    }

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
