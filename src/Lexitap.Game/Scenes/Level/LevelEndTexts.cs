using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// The words of a level's end in each language: the celebration ({0} the level), the summary ({0} words,
/// {1} letters bought), the next level opened ({0}), and the level choice's marks and close button.
/// </summary>
public sealed record LevelEndTexts(string Complete, string Summary, string Opened, string Finished, string Current, string Locked, string Close)
{
    public static LevelEndTexts For(Alphabet language) => language.Language switch
    {
        Language.Russian => new("Уровень {0} пройден!", "Слов: {0} · куплено букв: {1}", "Уровень {0} открыт", "Пройден", "Текущий", "Закрыт", "Закрыть"),
        Language.Turkish => new("Seviye {0} tamam!", "Kelime: {0} · alınan harf: {1}", "Seviye {0} açıldı", "Bitti", "Şimdi", "Kilitli", "Kapat"),
        Language.English => new("Level {0} complete!", "Words: {0} · letters bought: {1}", "Level {0} is open", "Finished", "Current", "Locked", "Close"),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "LevelEndTexts has no texts in this language."),
    };
}
