/*
 * Holds the keys panel's wording as one record per language, with sentence templates whose {0} and
 * {1} are filled in later. For builds the record, and Names ties its action words to the game's
 * actions. Refused then picks the template that matches a refusal and fills it through Format; it
 * takes the key as text, while KeyName turns a key, or the lack of one, into text.
 */
using System.Globalization;
using Lexitap.Engine.Input;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>The keys panel's words in each language: the actions, what to do, and why a key was refused.</summary>
public sealed record KeysTexts(
    string Title,
    string Hint,
    IReadOnlyDictionary<GameAction, string> Actions,
    string None,
    string Press,
    string Bound,
    string Cancelled,
    string Letter,
    string Focus,
    string TakeBack,
    string Languages,
    string Panels,
    string Taken,
    string Unknown,
    string Defaults,
    string Close)
{
    /// <summary>
    /// A language without its own arm gets the English words. The arguments are positional and
    /// nearly all strings, so two swapped lines still compile and show the wrong text. Each call
    /// builds a new record and dictionary.
    /// </summary>
    public static KeysTexts For(Language language) => language switch
    {
        Language.Russian => new KeysTexts(
            "Клавиши", "Выберите действие и нажмите его новую клавишу",
            Names("Буква", "Слово", "Сброс", "Перемешать", "Назад", "Справка", "Настройки", "Полный экран"),
            "нет", "Нажмите клавишу для «{0}»; Escape — отмена", "«{0}»: {1}", "Ничего не изменилось",
            "{0} печатает букву в слове", "{0} двигает и нажимает рамку выбора", "{0} убирает последнюю букву",
            "{0} выбирает язык на первом экране", "Escape закрывает окна и может быть только «Назад»",
            "{0} уже занята: «{1}»", "Эту клавишу нельзя назначить", "По умолчанию", "Закрыть"),
        Language.Turkish => new KeysTexts(
            "Tuşlar", "Bir eylem seçin, sonra yeni tuşuna basın",
            Names("Harf", "Kelime", "Sil", "Yeniden dağıt", "Geri", "Bilgi", "Ayarlar", "Tam ekran"),
            "yok", "{0} için bir tuşa basın; Escape vazgeçer", "{0}: {1}", "Hiçbir şey değişmedi",
            "{0} bulmacada bir harf yazar", "{0} seçim çerçevesini taşır ve basar", "{0} son harfi geri alır",
            "{0} ilk ekranda dil seçer", "Escape pencereleri kapatır ve yalnızca Geri olabilir",
            "{0} zaten {1} tuşu", "Bu tuş bir eyleme verilemez", "Varsayılanlar", "Kapat"),
        _ => new KeysTexts(
            "Keys", "Choose an action, then press its new key",
            Names("Letter", "Word", "Clear", "Deal again", "Back", "Info", "Settings", "Full screen"),
            "none", "Press a key for {0}; Escape cancels", "{0}: {1}", "Nothing changed",
            "{0} types a letter in a puzzle", "{0} moves and presses the focus ring", "{0} takes back a letter",
            "{0} chooses a language on the first screen", "Escape closes panels and can only go back",
            "{0} is already {1}", "This key cannot be given to an action", "Defaults", "Close"),
    };

    /// <summary>What the key is called on the panel.</summary>
    public string KeyName(Key? key) => key?.ToString() ?? None;

    /// <summary>Why the key was refused for the action, in the panel's words.</summary>
    public string Refused(KeyRefusal why, string key, GameAction? holder) => why switch
    {
        KeyRefusal.Letter => Format(Letter, key),
        KeyRefusal.Focus => Format(Focus, key),
        KeyRefusal.TakeBack => Format(TakeBack, key),
        KeyRefusal.Languages => Format(Languages, key),
        KeyRefusal.Panels => Panels,
        KeyRefusal.Taken => Format(Taken, key, holder is { } h ? Actions[h] : ""),
        _ => Unknown,
    };

    /// <summary>
    /// Values beyond the placeholders are ignored, but a placeholder without a value throws
    /// FormatException. "{0} is already {1}" with "F3" and "Info" gives "F3 is already Info".
    /// </summary>
    public static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>
    /// Words pair with actions by position alone: the first word goes to the first entry of
    /// KeyBindings.Names. Reordering that list mislabels actions in all three languages without an
    /// error; an entry added there without a word here throws IndexOutOfRangeException, and a
    /// surplus word is dropped.
    /// </summary>
    private static Dictionary<GameAction, string> Names(params string[] names) =>
        KeyBindings.Names.Select((n, i) => (n.Action, Name: names[i])).ToDictionary(p => p.Action, p => p.Name);
}
