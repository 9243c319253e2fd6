/*
 * Holds the house adverts as three parallel sets, one per language. SelfPromotion picks a set by
 * the saved language and takes its adverts in turn; when the language changes under a visible
 * advert, it finds that advert by reference and returns the one at the same place in the new set.
 * Entries at the same place must therefore say the same thing in each set, and no list may be
 * empty, because the place is taken modulo its length.
 */
using Lexitap.Engine.Ads;

namespace Lexitap.Game.Ads;

/// <summary>
/// What the house adverts say, in the three languages: they advertise the game itself (the levels of the
/// other languages, hints, the info panel, the gold of a video).
/// </summary>
public static class PromotionTexts
{
    /// <summary>
    /// A picture added here must also be added to PicturesUsed by hand, since nothing derives that
    /// list from the adverts.
    /// </summary>
    private const string Globe = Looks.Pictures.Globe;
    private const string Bulb = Looks.Pictures.Bulb;
    private const string Book = Looks.Pictures.Book;
    private const string Coin = Looks.Pictures.Coin;

    /// <summary>Every picture the adverts use, for the picture set.</summary>
    public static readonly IReadOnlyList<string> PicturesUsed = [Globe, Bulb, Book, Coin];

    /// <summary>
    /// The +3 in the video advert repeats Reklama.Reward by hand, so a new reward needs all three
    /// sets edited. Closing early costs nothing because Reklama pays at the press.
    /// </summary>
    public static readonly PromotionSet Russian = new(
        [
            new("Играйте на английском и турецком", "У каждого языка свои уровни по 100 слов. Язык меняется в меню.", Globe, "Выбрать язык"),
            new("Не получается слово?", "Подсказка открывает следующую букву за 3 золота, и буква остаётся открытой.", Bulb, "Взять подсказку"),
            new("Как играть", "В меню есть справка: правила, клавиши, авторы картинок и шрифтов.", Book, "Открыть меню"),
        ],
        [
            new("+3 золота", "Досмотрите видео или закройте его раньше: золото уже ваше.", Coin, "Потратить на подсказки"),
        ],
        [
            new("Подсказка за 3 золота", "Открывает следующую букву слова", Bulb, "Играть"),
            new("Lexitap на трёх языках", "Русский, английский, турецкий", Globe, "Выбрать"),
        ]);

    /// <summary>
    /// With the second banner here on screen, a switch to Turkish finds place 1 and takes 1 % 2 =
    /// 1, the second Turkish banner.
    /// </summary>
    public static readonly PromotionSet English = new(
        [
            new("Play in Russian and Turkish", "Every language has its own levels of 100 words. Switch language in the menu.", Globe, "Choose a language"),
            new("Stuck on a word?", "A hint opens the next letter for 3 gold, and the letter stays open.", Bulb, "Get a hint"),
            new("How to play", "The info panel in the menu has the rules, the keys and who made the pictures and fonts.", Book, "Open the menu"),
        ],
        [
            new("+3 gold", "Watch the video to the end or close it early: the gold is already yours.", Coin, "Spend it on hints"),
        ],
        [
            new("A hint for 3 gold", "Opens the next letter of the word", Bulb, "Play"),
            new("Lexitap in three languages", "English, Russian, Turkish", Globe, "Choose"),
        ]);

    public static readonly PromotionSet Turkish = new(
        [
            new("İngilizce ve Rusça oynayın", "Her dilin 100 kelimelik kendi seviyeleri var. Dili menüden değiştirin.", Globe, "Dil seçin"),
            new("Kelimede takıldınız mı?", "Bir yardım, sonraki harfi 3 altına açar ve harf açık kalır.", Bulb, "Yardım alın"),
            new("Nasıl oynanır", "Menüdeki bilgi panelinde kurallar, tuşlar ve resimlerle yazı tiplerinin yapımcıları var.", Book, "Menüyü açın"),
        ],
        [
            new("+3 altın", "Videoyu sonuna kadar izleyin ya da erken kapatın: altın zaten sizin.", Coin, "Yardımlara harcayın"),
        ],
        [
            new("3 altına bir yardım", "Kelimenin sonraki harfini açar", Bulb, "Oyna"),
            new("Üç dilde Lexitap", "Türkçe, İngilizce, Rusça", Globe, "Seçin"),
        ]);
}
