/*
 * Carries the play screen's captions as one set per language, so that a builder is handed a
 * finished set and picks no language string by string. For makes the set; NextLevel.Offer then
 * takes its button's caption from it, and PuzzleBuilder reads Clear, Letter and Word for the
 * controls under the tiles. The strings hold no placeholders, unlike PackEndTexts.Body with its
 * {0}, so they can be shown without formatting.
 */
using Lexitap.Game.Content;
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Level;

/// <summary>The play screen's own words in each language.</summary>
public sealed record LevelTexts(
    string Level,
    string Letter,
    string Word,
    string Clear,
    string Continue,
    string Solved,
    string[] Praise,
    string EndTitle,
    string EndBody,
    string RateTitle,
    string RateLater,
    string NextLevel,
    string RateNow,
    string MoreTitle,
    string MoreBody,
    string TypeHint,
    string EndBackedUp,
    string EndNotBackedUp)
{
    /// <summary>
    /// The arguments go by position and nearly all are strings, so two swapped ones still compile
    /// and only show as wrong captions. Mind the tail of the rating group: in English "Later",
    /// "Next level", "Rate" fill RateLater, NextLevel and RateNow, with the level button's caption
    /// between the two rating answers. A language without an arm throws here, where
    /// PackEndTexts.For falls back to English. Each call makes a new record with its own Praise
    /// array, so two sets for one language do not compare equal.
    /// </summary>
    public static LevelTexts For(Alphabet language) => language.Language switch
    {
        Language.Russian => new LevelTexts(
            "Уровень", "Буква", "Слово", "Сброс", "Дальше", "Верно!",
            ["Отлично!", "Молодец!", "Превосходно!", "Так держать!", "Здорово!"],
            "Все слова отгаданы!", "Игра пройдена. Золото, рейтинг и уровни всех языков начинаются заново; язык и статистика остаются.",
            "Нравится Lexitap?", "Позже", "Следующий уровень", "Оценить",
            "Скоро новые уровни!", "Вы прошли все уровни, какие есть. Весь прогресс сохранён.",
            "Печатайте буквы или нажимайте на них",
            "Копия сделана: «Прогресс» в меню вернёт всё.",
            "Резервную копию сделать не удалось, поэтому это не отменить."),
        Language.Turkish => new LevelTexts(
            "Seviye", "Harf", "Kelime", "Sil", "Devam", "Doğru!",
            ["Harika!", "Aferin!", "Süper!", "Çok iyi!", "Mükemmel!"],
            "Bütün kelimeler bulundu!", "Oyunun sonuna geldiniz. Altın, puan ve bütün dillerin bütün seviyeleri sıfırlandı; diliniz ve istatistikleriniz korunuyor.",
            "Lexitap'i sevdiniz mi?", "Sonra", "Sonraki seviye", "Puan ver",
            "Yeni seviyeler yolda!", "Şimdilik bütün seviyeleri bitirdiniz. İlerlemeniz korunuyor.",
            "Harfleri yazın ya da tıklayın",
            "Önce bir yedek alındı: menüdeki İlerleme hepsini geri getirir.",
            "Yedek alınamadı, bu yüzden bu geri alınamaz."),
        Language.English => new LevelTexts(
            "Level", "Letter", "Word", "Clear", "Continue", "Correct!",
            ["Great!", "Well done!", "Brilliant!", "Superb!", "Nice one!"],
            "Every word solved!", "You have finished the whole game. Gold, rating and every level of every language start afresh; your language and statistics stay.",
            "Enjoying Lexitap?", "Later", "Next level", "Rate",
            "More levels are coming!", "You have played every level there is so far. All your progress is kept.",
            "Type or click the letters",
            "A backup was made first: Progress in the menu brings it all back.",
            "No backup could be made just before, so this cannot be undone."),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language.Name, "LevelTexts has no texts in this language."),
    };
}
