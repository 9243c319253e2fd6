/*
 * Holds the info panel's wording as ready-broken lines, one array per language. MenuTexts.For
 * picks the array for the menu's language, and MenuScene's info panel turns each entry into a
 * label of its own, 56 units below the one before. The number of entries therefore sets both the
 * height of the text and how far its slider runs. The arrays are built once, when the class is
 * initialised, and are handed out without copying, so treat their elements as read-only.
 */
using Lexitap.Game.Core;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The info panel's text in each language: how to play, the controls, the credits and the version, one short line each.</summary>
public static class InfoText
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one and the credits
    /// must stay above the language arrays. Moved below them, Version would still be null when the
    /// arrays take it as their last line.
    /// </summary>
    public static readonly string Version = "Lexitap " + GameVersion.Text;

    // each picture set is named with the files it made, since the sets differ in licence
    private static readonly string[] EnglishCredits =
    [
        "Pictures: Twemoji by Twitter, Inc.",
        "and contributors, CC BY 4.0;",
        "OpenMoji (files om-*), the open",
        "emoji project, CC BY-SA 4.0;",
        "game-icons.net by Lorc, Delapouite",
        "and others (files gi-*), CC BY 3.0",
        "Font: Comfortaa by Johan Aakerlund,",
        "SIL Open Font License 1.1",
        "Words checked with CLDR annotations",
        "(Unicode licence), cspell",
        "dictionaries and FrequencyWords",
        "by Hermit Dave (CC BY-SA 4.0)",
        "Made with raylib and Raylib-cs (zlib)",
        "and SQLite (public domain)",
        "Details: content/CREDITS.md",
    ];

    /// <summary>
    /// Spliced into Russian by the spread, which copies the entries while that array is being
    /// built. A null here, from declaring it after Russian, would make the class fail to
    /// initialise.
    /// </summary>
    private static readonly string[] RussianCredits =
    [
        "Картинки: Twemoji, Twitter, Inc.",
        "и соавторы, CC BY 4.0;",
        "OpenMoji (файлы om-*), открытый",
        "проект эмодзи, CC BY-SA 4.0;",
        "game-icons.net, Lorc, Delapouite",
        "и другие (файлы gi-*), CC BY 3.0",
        "Шрифт: Comfortaa, Johan Aakerlund,",
        "SIL Open Font License 1.1",
        "Слова сверены с CLDR (лицензия",
        "Unicode), словарями cspell и",
        "FrequencyWords, Hermit Dave",
        "(CC BY-SA 4.0)",
        "Сделано на raylib и Raylib-cs (zlib)",
        "и SQLite (общественное достояние)",
        "Подробнее: content/CREDITS.md",
    ];

    /// <summary>
    /// Lines break at different places than in the other languages because each entry has to fit a
    /// label 900 units wide at size 42. A credit changed here has to be changed in the other two
    /// lists by hand.
    /// </summary>
    private static readonly string[] TurkishCredits =
    [
        "Resimler: Twemoji, Twitter, Inc.",
        "ve katkıda bulunanlar, CC BY 4.0;",
        "OpenMoji (om-* dosyaları), açık",
        "emoji projesi, CC BY-SA 4.0;",
        "game-icons.net, Lorc, Delapouite",
        "ve diğerleri (gi-*), CC BY 3.0",
        "Yazı tipi: Comfortaa, Johan",
        "Aakerlund, SIL Open Font License 1.1",
        "Kelimeler CLDR (Unicode lisansı),",
        "cspell sözlükleri ve Hermit Dave'in",
        "FrequencyWords listeleriyle",
        "(CC BY-SA 4.0) denetlendi",
        "raylib ve Raylib-cs (zlib) ile",
        "SQLite (kamu malı) kullanıldı",
        "Ayrıntılar: content/CREDITS.md",
    ];

    /// <summary>
    /// An empty string still gets its label and its 56 units, which is how the sections are spaced.
    /// With 27 entries before the credits, 15 credits, a blank and the version there are 44 lines,
    /// so the panel's slider runs to 44 * 56 - 1180 = 1284. Adding a line lengthens that by 56
    /// without any change in MenuScene.
    /// </summary>
    public static readonly string[] English =
    [
        "Look at the picture and guess",
        "the word. Tap the letter tiles",
        "to fill the slots in order.",
        "",
        "A right word pays 1 gold and",
        "a rating point for every letter",
        "you found yourself.",
        "A wrong word shakes the tiles",
        "and you try again.",
        "",
        "Letter: 3 gold opens the next letter.",
        "Word: opens the rest, 3 per letter.",
        "+3: watch a video for 3 gold.",
        "100 words make a level; finish",
        "one to open the next.",
        "",
        "Keyboard and mouse",
        "Type a letter to place its tile",
        "Backspace: take back a letter",
        "Delete: clear the word",
        "Space: shuffle the tiles",
        "Enter: continue",
        "Escape: back, or quit from the menu",
        "F11: full screen",
        "Mouse wheel: scroll lists",
        "",
        "Credits",
        .. EnglishCredits,
        "",
        Version,
    ];

    /// <summary>
    /// The prices, rewards and the 100 words per level are plain text, not read from the game's
    /// rules, so a change to those rules needs an edit in all three languages.
    /// </summary>
    public static readonly string[] Russian =
    [
        "Посмотрите на картинку и",
        "угадайте слово. Нажимайте",
        "на буквы по порядку.",
        "",
        "За верное слово: 1 золото и",
        "очко рейтинга за каждую букву,",
        "найденную самостоятельно.",
        "Неверное слово: буквы",
        "встряхнутся, попробуйте снова.",
        "",
        "Буква: 3 золота за подсказку.",
        "Слово: остальные буквы, по 3.",
        "+3: видео за 3 золота.",
        "100 слов — это уровень;",
        "пройдите его, чтобы открыть новый.",
        "",
        "Клавиатура и мышь",
        "Буква на клавиатуре ставит плитку",
        "Backspace: убрать букву",
        "Delete: очистить слово",
        "Пробел: перемешать буквы",
        "Enter: дальше",
        "Escape: назад или выход из меню",
        "F11: полный экран",
        "Колесо мыши: прокрутка",
        "",
        "Авторы",
        .. RussianCredits,
        "",
        Version,
    ];

    /// <summary>
    /// Nothing ties the arrays' lengths together: the panel measures the one it is given, so a
    /// translation may take more or fewer lines.
    /// </summary>
    public static readonly string[] Turkish =
    [
        "Resme bakın ve kelimeyi",
        "bulun. Harflere sırayla",
        "dokunarak kutuları doldurun.",
        "",
        "Doğru kelime: 1 altın ve",
        "kendi bulduğunuz her harf için",
        "bir derece puanı.",
        "Yanlış kelimede harfler",
        "sallanır, yeniden deneyin.",
        "",
        "Harf: 3 altına bir harf açılır.",
        "Kelime: kalan harfler, harf başı 3.",
        "+3: video izleyin, 3 altın kazanın.",
        "100 kelime bir seviyedir;",
        "bitirince sonraki açılır.",
        "",
        "Klavye ve fare",
        "Bir harf yazın, taşı yerine gider",
        "Backspace: son harfi geri al",
        "Delete: kelimeyi temizle",
        "Boşluk: harfleri karıştır",
        "Enter: devam",
        "Escape: geri, menüde çıkış",
        "F11: tam ekran",
        "Fare tekerleği: kaydırma",
        "",
        "Emeği geçenler",
        .. TurkishCredits,
        "",
        Version,
    ];
}
