/*
 * Holds the wording of the progress and statistics panels as one immutable set per language, and
 * turns dates, counts and play time into text. For picks the set by the alphabet's language, and
 * the boards keep it in their Texts field, which starts as English. Entries containing {0} are
 * templates that ProgressBoard completes with string.Format, passing a date, path, name or reason.
 * Figures and Played put the set's own captions around numbers, while When is static because its
 * format does not depend on language.
 */
using System.Globalization;
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>The words of the menu's progress and statistics panels in each language.</summary>
public sealed record ProgressTexts(
    string Progress,
    string Statistics,
    string Backups,
    string NoBackups,
    string Restore,
    string Export,
    string Import,
    string Cancel,
    string Gold,
    string Rating,
    string Words,
    string AskRestore,
    string AskImport,
    string BackedUpFirst,
    string Exported,
    string NotExported,
    string NoExport,
    string CannotImport,
    string NotReplaced,
    string Unreadable,
    string[] StatNames,
    string Hours,
    string Minutes,
    string Help,
    string NoHelp,
    string PlayAgain,
    string Replaced)
{
    /// <summary>
    /// Builds a new set on each call, with arguments matched to the record's parameters by
    /// position: nearly all are strings, so two swapped lines would still compile and show the
    /// wrong text. A template that loses its {0} silently drops the date, path or reason, and one
    /// that gains {1} makes string.Format throw, since callers pass a single value. The six
    /// StatNames must stay in the order of StatsBoard.Lines, which fills the figures by index. A
    /// language without an arm throws rather than falling back to English.
    /// </summary>
    public static ProgressTexts For(Alphabet language) => language.Language switch
    {
        Language.Russian => new ProgressTexts(
            "Прогресс", "Статистика", "Резервные копии (последние десять)",
            "Копий пока нет: игра делает копию после каждого пройденного уровня и раз в день.",
            "Вернуть", "Экспорт", "Импорт", "Отмена", "золото", "рейтинг", "слова",
            "Вернуть копию от {0}? Прогресс сейчас заменится ею.",
            "Импортировать {0}? Прогресс сейчас заменится им.",
            "Перед этим текущий прогресс сохраняется в резервную копию.",
            "Прогресс сохранён в {0}", "Экспорт не удался: {0}.",
            "Файл экспорта не найден в папках «Документы» и «Загрузки».",
            "Этот файл нельзя импортировать: {0}. Ничего не изменилось.",
            "Копию текущего прогресса сделать не удалось ({0}), поэтому ничего не изменилось.",
            "копия не читается: {0}",
            ["Слов отгадано", "Уровней пройдено", "Букв куплено", "Слов без подсказок", "Дней подряд (лучшее)", "Время в игре"],
            "ч", "мин", "Слова с подсказками", "Подсказки ещё не покупались.", "Нажмите на слово, чтобы сыграть его ещё раз",
            "Прогресс заменён копией {0}. Прежний прогресс — в самой новой резервной копии."),
        Language.Turkish => new ProgressTexts(
            "İlerleme", "İstatistik", "Yedekler (son on)",
            "Henüz yedek yok: oyun her seviye bittiğinde ve günde bir kez yedek alır.",
            "Geri yükle", "Dışa aktar", "İçe aktar", "Vazgeç", "altın", "puan", "kelime",
            "{0} tarihli yedek geri yüklensin mi? Şimdiki ilerlemenin yerini alır.",
            "{0} içe aktarılsın mı? Şimdiki ilerlemenin yerini alır.",
            "Önce şimdiki ilerleme yedeklenir.",
            "İlerleme kaydedildi: {0}", "Dışa aktarılamadı: {0}.",
            "Belgeler ve İndirilenler klasörlerinde dışa aktarılmış dosya yok.",
            "Bu dosya içe aktarılamaz: {0}. Hiçbir şey değişmedi.",
            "Şimdiki ilerlemenin yedeği alınamadı ({0}), bu yüzden hiçbir şey değişmedi.",
            "yedek okunamıyor: {0}",
            ["Bulunan kelime", "Biten seviye", "Alınan harf", "Yardımsız kelime", "Üst üste gün (en iyi)", "Oyun süresi"],
            "sa", "dk", "Yardım alınan kelimeler", "Henüz yardım alınmadı.", "Yeniden oynamak için bir kelimeye dokunun",
            "İlerleme {0} ile değiştirildi. Önceki ilerleme en yeni yedekte."),
        Language.English => new ProgressTexts(
            "Progress", "Statistics", "Backups (the last ten)",
            "No backups yet: the game makes one after each finished level and once a day.",
            "Restore", "Export", "Import", "Cancel", "gold", "rating", "words",
            "Restore the backup of {0}? It takes the place of your progress now.",
            "Import {0}? It takes the place of your progress now.",
            "Your progress now is backed up first.",
            "Progress saved to {0}", "The export failed: {0}.",
            "No exported progress was found in your Documents or Downloads folder.",
            "This file cannot be imported: {0}. Nothing was changed.",
            "Your progress now could not be backed up ({0}), so nothing was changed.",
            "cannot be read: {0}",
            ["Words solved", "Levels finished", "Letters bought", "Solved without a hint", "Days in a row (best)", "Time played"],
            "h", "min", "Words that needed help", "No hints bought yet.", "Press a word to play it again",
            "Your progress was replaced by {0}. The progress you had is in the newest backup."),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "ProgressTexts has no texts in this language."),
    };

    /// <summary>The date and time of a copy, the same in every language: 2027-01-03 14:41.</summary>
    public static string When(DateTimeOffset made) => made.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A copy's figures on one line: "gold 12 · rating 830 · words ru 0 en 200 tr 0".</summary>
    public string Figures(ProgressSummary s) =>
        $"{Gold} {N(s.Gold)} · {Rating} {N(s.Rating)} · {Words} ru {N(s.RussianWords)} en {N(s.EnglishWords)} tr {N(s.TurkishWords)}";

    /// <summary>Seconds played as hours and minutes: "1 h 05 min", "3 min".</summary>
    public string Played(int seconds)
    {
        // Integer division drops the seconds left over, so 59 seconds count as 0 minutes and 3900
        // as 65.
        int minutes = seconds / 60;
        // Under an hour only the minutes show. From 60 on, the quotient gives the hours and the
        // remainder the minutes, padded to two digits: 65 becomes "1 h 05 min" and 60 becomes "1 h
        // 00 min". Hours are not carried into days, so 1500 minutes read "25 h 00 min".
        return minutes < 60 ? $"{N(minutes)} {Minutes}" : $"{N(minutes / 60)} {Hours} {(minutes % 60).ToString("00", CultureInfo.InvariantCulture)} {Minutes}";
    }

    /// <summary>
    /// Formats with the invariant culture, so that the figures do not vary with the computer's
    /// regional settings; digits are not grouped, and 12345 stays "12345".
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
