using Lexitap.Engine.Platform;

namespace Lexitap.Game.Core;

/// <summary>The game's languages, in the order of their blocks of scenes.</summary>
public enum Language
{
    Russian = 0,
    English = 1,
    Turkish = 2,
}

/// <summary>The language flags of the saved state, read in the order a caller needs.</summary>
public static class LanguageFlags
{
    public static bool IsSet(ISavedState store, string flag) => store.Read(flag) == 1;

    /// <summary>The first flag that holds 1 in the order English, Russian, Turkish (the back button's order), or null.</summary>
    public static Language? EnglishFirst(ISavedState store) =>
        IsSet(store, SaveKeys.ENG) ? Language.English
        : IsSet(store, SaveKeys.RUS) ? Language.Russian
        : IsSet(store, SaveKeys.TUR) ? Language.Turkish
        : null;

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

    /// <summary>The first flag that holds 1 in the order Russian, English, Turkish, or null.</summary>
    public static Language? RussianFirst(ISavedState store) =>
        IsSet(store, SaveKeys.RUS) ? Language.Russian
        : IsSet(store, SaveKeys.ENG) ? Language.English
        : IsSet(store, SaveKeys.TUR) ? Language.Turkish
        : null;
}
