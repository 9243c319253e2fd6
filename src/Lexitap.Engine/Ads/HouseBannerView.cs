using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Ads;

/// <summary>The visible banner, for the host to draw: a strip of the full canvas width at the bottom.</summary>
public sealed record HouseBannerView(AdCreative Creative, CanvasRect Area);
