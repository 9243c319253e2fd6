namespace Lexitap.Engine.Ads;

/// <summary>Chooses what a house advert shows; asked each time an advert goes on screen.</summary>
public interface IAdCreativeSource
{
    AdCreative Next(AdKind kind);
}
