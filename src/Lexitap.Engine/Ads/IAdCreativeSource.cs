namespace Lexitap.Engine.Ads;

/// <summary>Chooses what a house advert shows; asked each time an advert goes on screen.</summary>
public interface IAdCreativeSource
{
    AdCreative Next(AdKind kind);

    /// <summary>
    /// An advert already on screen as it reads now: a source whose words follow a setting (the language) gives
    /// the same advert in the setting of the moment. Asked whenever the advert is drawn.
    /// </summary>
    AdCreative Current(AdKind kind, AdCreative shown) => shown;
}
