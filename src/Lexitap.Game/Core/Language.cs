using Lexitap.Engine.Platform;

namespace Lexitap.Game.Core;

public enum Language
{
    Russian,
    English,
    Turkish,
}

/// <summary>The language flags of the saved state, read in the order a caller needs.</summary>
public static class LanguageFlags
{
    public static bool IsSet(ISavedState store, string flag) => store.Read(flag) == 1;

    /// <summary>The first flag that holds 1 in the order Russian, English, Turkish, or null.</summary>
    public static Language? RussianFirst(ISavedState store) =>
        IsSet(store, SaveKeys.RUS) ? Language.Russian
        : IsSet(store, SaveKeys.ENG) ? Language.English
        : IsSet(store, SaveKeys.TUR) ? Language.Turkish
        : null;
}
