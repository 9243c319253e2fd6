using System.Globalization;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// Spoken texts: what spoken play says, in each language. A puzzle is said as an anagram to solve by ear: its clue,
/// how many letters, and the tiles as the player sees them dealt; never its answer or its picture's name.
/// </summary>
public sealed record SpokenTexts(
    string Code,
    string Clue,
    string PictureOnly,
    string Letters,
    string Tiles,
    string Slot,
    string Bought,
    string Wrong,
    string Right,
    string LevelFinished,
    string Back,
    string Sound,
    string Video,
    string Word,
    string Empty,
    string StartTitle,
    string TakeBack,
    string Cleared,
    string Settings)
{
    public static SpokenTexts For(Language language) => language switch
    {
        Language.Russian => new SpokenTexts("ru",
            "Подсказка: {0}.", "Только картинка, без подсказки.", "Букв: {0}.", "Плитки: {0}.",
            "Клетка {0}: {1}.", "Куплено: клетка {0}: {1}.", "Неверно, попробуйте ещё раз.", "Верно: {0}!",
            "Уровень {0} пройден.", "Назад", "Звук", "Видео, +3 золота", "Слово {0}", "Клетка {0}, пусто", "Lexitap. Выберите язык.",
            "Убрано: клетка {0}: {1}.", "Слово очищено.", "Настройки"),
        Language.Turkish => new SpokenTexts("tr",
            "İpucu: {0}.", "Yalnızca resim, ipucu yok.", "{0} harf.", "Taşlar: {0}.",
            "Kutu {0}: {1}.", "Satın alındı: kutu {0}: {1}.", "Yanlış kelime, tekrar deneyin.", "Doğru: {0}!",
            "{0}. seviye bitti.", "Geri", "Ses", "Video, +3 altın", "Kelime {0}", "Kutu {0}, boş", "Lexitap. Bir dil seçin.",
            "Geri alındı: kutu {0}: {1}.", "Kelime silindi.", "Ayarlar"),
        _ => new SpokenTexts("en",
            "Clue: {0}.", "A picture only, no clue text.", "{0} letters.", "Tiles: {0}.",
            "Slot {0}: {1}.", "Bought: slot {0}: {1}.", "Wrong word, try again.", "Right: {0}!",
            "Level {0} finished.", "Back", "Sound", "Video, +3 gold", "Word {0}", "Slot {0}, empty", "Lexitap. Choose a language.",
            "Taken back: slot {0}: {1}.", "Word cleared.", "Settings"),
    };

    /// <summary>The puzzle as an anagram: its clue (or that it has none), its length and its tiles as dealt.</summary>
    public string Puzzle(string? clue, int letters, IEnumerable<string> tiles) =>
        (string.IsNullOrWhiteSpace(clue) ? PictureOnly : Format(Clue, clue.Trim().TrimEnd('.')))
        + " " + Format(Letters, letters) + " " + TileList(tiles);

    /// <summary>The tiles, one letter apart from the next, so that they are spelt and never read as a word.</summary>
    public string TileList(IEnumerable<string> tiles) => Format(Tiles, string.Join(", ", tiles));

    public string SlotFilled(int slot, string letter) => Format(Slot, slot, letter);

    public string LetterBought(int slot, string letter) => Format(Bought, slot, letter);

    public string Solved(string answer) => Format(Right, answer);

    public string Finished(int level) => Format(LevelFinished, level);

    public string Numbered(int number) => Format(Word, number);

    public string EmptySlot(int slot) => Format(Empty, slot);

    public string TakenBack(int slot, string letter) => Format(TakeBack, slot, letter);

    private static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);
}
