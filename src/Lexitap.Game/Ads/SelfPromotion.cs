using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Ads;

/// <summary>
/// Chooses the house adverts: the set of the chosen language (the first of "RUS", "ENG", "TUR" that holds 1;
/// English before any choice), read each time an advert comes up, and each kind's adverts in turn. An advert
/// that stays on screen across a change of language (the banner) reads in the new language: the same advert
/// of the new language's set.
/// </summary>
public sealed class SelfPromotion : IAdCreativeSource
{
    private readonly ISavedState store;
    private readonly Dictionary<AdKind, int> shown = new();

    public SelfPromotion(ISavedState store) => this.store = store;

    public AdCreative Next(AdKind kind)
    {
        var list = Of(ChosenSet(store), kind);
        int turn = shown.GetValueOrDefault(kind);
        shown[kind] = turn + 1;
        return list[turn % list.Count];
    }

    public AdCreative Current(AdKind kind, AdCreative shown)
    {
        var now = Of(ChosenSet(store), kind);
        foreach (var set in AllSets)
        {
            int place = IndexOf(Of(set, kind), shown);
            if (place >= 0)
            {
                return now[place % now.Count];
            }
        }
        return shown;
    }

    private static readonly PromotionSet[] AllSets = [PromotionTexts.Russian, PromotionTexts.English, PromotionTexts.Turkish];

    private static IReadOnlyList<AdCreative> Of(PromotionSet set, AdKind kind) => kind switch
    {
        AdKind.Interstitial => set.Interstitials,
        AdKind.RewardedVideo => set.Videos,
        _ => set.Banners,
    };

    // by reference: the sets are fixed, and a lookup in every drawn frame should not compare texts
    private static int IndexOf(IReadOnlyList<AdCreative> list, AdCreative creative)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], creative))
            {
                return i;
            }
        }
        return -1;
    }

    public static PromotionSet ChosenSet(ISavedState store) => LanguageFlags.RussianFirst(store) switch
    {
        Language.Russian => PromotionTexts.Russian,
        Language.Turkish => PromotionTexts.Turkish,
        _ => PromotionTexts.English,
    };
}
