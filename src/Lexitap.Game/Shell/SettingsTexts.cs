using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// The settings panel's words in each language: its rows, their values, the line about its keys, and the start of
/// the line that says why spoken play cannot speak (the host's own reason follows it).
/// </summary>
public sealed record SettingsTexts(
    string Title,
    string Sound,
    string Theme,
    string TextSize,
    string Motion,
    string SpokenPlay,
    string FullScreen,
    string Keys,
    string Close,
    string On,
    string Off,
    string Standard,
    string HighContrast,
    string FollowDesktop,
    string KeyHint,
    string NoVoice)
{
    /// <summary>The words of <paramref name="language"/>; null (the first screen, before a language is chosen): English.</summary>
    public static SettingsTexts For(Alphabet? language) => (language ?? Alphabet.English).Language switch
    {
        Language.Russian => new SettingsTexts(
            "Настройки", "Звук", "Тема", "Размер текста", "Движение", "Озвучивание", "Полный экран", "Клавиши", "Закрыть",
            "Вкл.", "Выкл.", "Обычная", "Контрастная", "Как в системе",
            "F2 открывает и закрывает настройки, Esc закрывает", "Озвучивание здесь недоступно"),
        Language.Turkish => new SettingsTexts(
            "Ayarlar", "Ses", "Tema", "Yazı boyutu", "Hareket", "Sesli oynanış", "Tam ekran", "Tuşlar", "Kapat",
            "Açık", "Kapalı", "Standart", "Yüksek karşıtlık", "Masaüstü gibi",
            "F2 ayarları açar ve kapatır, Esc kapatır", "Sesli oynanış burada kullanılamıyor"),
        Language.English => new SettingsTexts(
            "Settings", "Sound", "Theme", "Text size", "Motion", "Spoken play", "Full screen", "Keys", "Close",
            "On", "Off", "Standard", "High contrast", "As the desktop",
            "F2 opens and closes the settings, Escape closes them", "Spoken play cannot speak here"),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language!.Name, "SettingsTexts has no texts in this language."),
    };
}
