using System.Globalization;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// The settings panel's words in each language: its rows, their values, the line about its keys, and the start of
/// the line that says why spoken play cannot speak: a start, then the host's reason in the same language (the command
/// that installs what is missing stays as typed).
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
    string NoVoice,
    string NoSpeechService,
    string NoSpeechOnSystem,
    string NoSpeechVoice)
{
    /// <summary>The host's reason for having no voice, in these words.</summary>
    public string Reason(SpeechGap gap) => gap.Kind switch
    {
        SpeechGapKind.NoService => string.Format(CultureInfo.InvariantCulture, NoSpeechService, gap.Install),
        SpeechGapKind.NotOnThisSystem => NoSpeechOnSystem,
        _ => NoSpeechVoice,
    };

    /// <summary>The words of <paramref name="language"/>; null (the first screen, before a language is chosen): English.</summary>
    public static SettingsTexts For(Alphabet? language) => (language ?? Alphabet.English).Language switch
    {
        Language.Russian => new SettingsTexts(
            "Настройки", "Звук", "Тема", "Размер текста", "Движение", "Озвучивание", "Полный экран", "Клавиши", "Закрыть",
            "Вкл.", "Выкл.", "Обычная", "Контрастная", "Как в системе",
            "F2 открывает и закрывает настройки, Esc закрывает", "Озвучивание здесь недоступно",
            "Нет службы речи: установите speech-dispatcher ({0})", "Озвучивание говорит через speech-dispatcher, а он есть только в Linux",
            "нет службы речи"),
        Language.Turkish => new SettingsTexts(
            "Ayarlar", "Ses", "Tema", "Yazı boyutu", "Hareket", "Sesli oynanış", "Tam ekran", "Tuşlar", "Kapat",
            "Açık", "Kapalı", "Standart", "Yüksek karşıtlık", "Masaüstü gibi",
            "F2 ayarları açar ve kapatır, Esc kapatır", "Sesli oynanış burada kullanılamıyor",
            "Konuşma hizmeti yok: speech-dispatcher'ı kurun ({0})", "Sesli oynanış speech-dispatcher ile konuşur, o da yalnızca Linux'ta var",
            "konuşma hizmeti yok"),
        Language.English => new SettingsTexts(
            "Settings", "Sound", "Theme", "Text size", "Motion", "Spoken play", "Full screen", "Keys", "Close",
            "On", "Off", "Standard", "High contrast", "As the desktop",
            "F2 opens and closes the settings, Escape closes them", "Spoken play cannot speak here",
            "No speech service: install speech-dispatcher ({0})", "Spoken play speaks through speech-dispatcher, which only Linux has",
            "no speech service"),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language!.Name, "SettingsTexts has no texts in this language."),
    };
}
