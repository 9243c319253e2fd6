using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Ads;

/// <summary>
/// Chooses the house adverts: the set of the chosen language (the first of "RUS", "ENG", "TUR" that holds 1;
/// English before any choice), read each time an advert comes up, and each kind's adverts in turn.
/// </summary>
public sealed class SelfPromotion : IAdCreativeSource
{
    private readonly ISavedState store;
    private readonly Dictionary<AdKind, int> shown = new();

    public SelfPromotion(ISavedState store) => this.store = store;

    public AdCreative Next(AdKind kind)
    {
        var set = ChosenSet(store);
        var list = kind switch
        {
            AdKind.Interstitial => set.Interstitials,
            AdKind.RewardedVideo => set.Videos,
            _ => set.Banners,
        };
        int turn = shown.GetValueOrDefault(kind);
        shown[kind] = turn + 1;
        return list[turn % list.Count];
    }

    public static PromotionSet ChosenSet(ISavedState store) => LanguageFlags.RussianFirst(store) switch
    {
        Language.Russian => PromotionTexts.Russian,
        Language.Turkish => PromotionTexts.Turkish,
        _ => PromotionTexts.English,
    };
}
