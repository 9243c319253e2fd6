using Lexitap.Engine.Platform;

namespace Lexitap.Game.Core;

/// <summary>The game's languages, in the order of their menus and blocks of scenes; everything else about a language is derived from it.</summary>
public enum Language
{
    Russian = 0,
    English = 1,
    Turkish = 2,
}

/// <summary>
/// The language flags of the saved state ("RUS", "ENG", "TUR") and the language part of the solved flags ("Slovo",
/// "SlovoENG", "SlovoTUR"), by language, and the flags read in the order a caller needs.
/// </summary>
public static class LanguageFlags
{
    /// <summary>The three languages in the order Russian, English, Turkish: the completion's, the continue button's and the adverts' order.</summary>
    public static readonly IReadOnlyList<Language> RussianOrder = [Language.Russian, Language.English, Language.Turkish];

    /// <summary>The three languages in the order English, Russian, Turkish: the back button's and the start screen's order.</summary>
    public static readonly IReadOnlyList<Language> EnglishOrder = [Language.English, Language.Russian, Language.Turkish];

    public static bool IsSet(ISavedState store, string flag) => store.Read(flag) == 1;

    public static bool IsSet(ISavedState store, Language language) => IsSet(store, FlagOf(language));

    /// <summary>The first language in the order English, Russian, Turkish whose flag holds 1, or null.</summary>
    public static Language? EnglishFirst(ISavedState store) => FirstSet(store, EnglishOrder);

    /// <summary>The first language in the order Russian, English, Turkish whose flag holds 1, or null.</summary>
    public static Language? RussianFirst(ISavedState store) => FirstSet(store, RussianOrder);

    /// <summary>The flag that stands for the language.</summary>
    public static string FlagOf(Language language) => language switch
    {
        Language.Russian => SaveKeys.RUS,
        Language.English => SaveKeys.ENG,
        _ => SaveKeys.TUR,
    };

    /// <summary>The language part of the language's solved flags.</summary>
    public static string PartOf(Language language) => language switch
    {
        Language.Russian => SaveKeys.RussianPart,
        Language.English => SaveKeys.EnglishPart,
        _ => SaveKeys.TurkishPart,
    };

    private static Language? FirstSet(ISavedState store, IReadOnlyList<Language> order)
    {
        for (int i = 0; i < order.Count; i++)
        {
            if (IsSet(store, order[i]))
            {
                return order[i];
            }
        }
        return null;
    }
}
