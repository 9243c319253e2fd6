using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Ads;

/// <summary>
/// The full-window advert that is up, for the host to draw; every rectangle is in canvas design units.
/// </summary>
/// <param name="Kind">Interstitial or rewarded video.</param>
/// <param name="Creative">What it shows.</param>
/// <param name="Seconds">Frame time since it came up, for whatever moves in it.</param>
/// <param name="Progress">From 0 to 1: the video's playback, or for an interstitial the wait of its close button.</param>
/// <param name="SecondsUntilClose">Seconds before the close button works; 0 once it does.</param>
/// <param name="Area">The whole canvas, which the advert covers.</param>
/// <param name="CloseButton">The close button in the top right corner.</param>
public sealed record HouseAdScreen(
    AdKind Kind,
    AdCreative Creative,
    float Seconds,
    float Progress,
    float SecondsUntilClose,
    CanvasRect Area,
    CanvasRect CloseButton)
{
    public bool CloseActive => SecondsUntilClose <= 0f;
}
