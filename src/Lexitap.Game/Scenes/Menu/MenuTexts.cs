/*
 * Holds one language's menu wording as an immutable record that For builds whole, taking the info
 * panel's lines from InfoText.
 */
using System.Collections.Immutable;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The menu's own words in each language.</summary>
public sealed record MenuTexts(
    string Subtitle,
    string ChooseLevel,
    string Level,
    string Soon,
    string Unavailable,
    string InfoTitle,
    string Close,
    string MoreGames,
    string ProEdition,
    string PictureLicence,
    ImmutableArray<string> Info)
{
    /// <summary>
    /// The arguments are positional and all but the last are strings, so two swapped captions still
    /// compile and show in the wrong place; keep them in the record's parameter order. A language
    /// without an arm throws here, whereas PackTexts.For falls back to English.
    /// </summary>
    public static MenuTexts For(Alphabet language) => language.Language switch
    {
        Language.Russian => new MenuTexts(
            "угадай слово по картинке", "Выберите уровень", "Уровень", "Скоро", "Недоступен", "Как играть", "Закрыть", "Другие игры", "Lexitap Pro", "Лицензия",
            InfoText.Russian),
        Language.Turkish => new MenuTexts(
            "resimdeki kelimeyi bul", "Bir seviye seçin", "Seviye", "Yakında", "Açılamıyor", "Nasıl oynanır", "Kapat", "Diğer oyunlar", "Lexitap Pro", "Lisans",
            InfoText.Turkish),
        Language.English => new MenuTexts(
            "guess the word from the picture", "Choose a level", "Level", "Soon", "Unavailable", "How to play", "Close", "More games", "Lexitap Pro", "Licence",
            InfoText.English),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "MenuTexts has no texts in this language."),
    };
}
