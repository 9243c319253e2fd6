using Lexitap.Engine.Ads;

namespace Lexitap.Game.Ads;

/// <summary>The house adverts of one language: the interstitials, the video's and the banner's, shown in turn.</summary>
public sealed record PromotionSet(
    IReadOnlyList<AdCreative> Interstitials,
    IReadOnlyList<AdCreative> Videos,
    IReadOnlyList<AdCreative> Banners);
