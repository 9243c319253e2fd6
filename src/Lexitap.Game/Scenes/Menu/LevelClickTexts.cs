using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// What the menu says to a click on a level that does not open: finished ({0} the level, {1} its words), locked
/// ({1} the level that opens it), coming, or unreadable.
/// </summary>
public sealed record LevelClickTexts(string Finished, string Locked, string Soon, string Unavailable)
{
    public static LevelClickTexts For(Alphabet language) => language.Language switch
    {
        Language.Russian => new("Уровень {0} пройден: {1}/{1}", "Уровень {0} откроется, когда вы пройдёте уровень {1}",
            "Уровень {0} скоро появится", "Уровень {0} не открывается: его слова повреждены"),
        Language.Turkish => new("Seviye {0} bitti: {1}/{1}", "Seviye {0}, seviye {1} bitince açılır",
            "Seviye {0} yakında geliyor", "Seviye {0} açılamıyor: kelimeleri bozuk"),
        Language.English => new("Level {0} is finished: {1}/{1}", "Level {0} opens when you finish level {1}",
            "Level {0} is coming soon", "Level {0} cannot be opened: its words are damaged"),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "LevelClickTexts has no texts in this language."),
    };
}
