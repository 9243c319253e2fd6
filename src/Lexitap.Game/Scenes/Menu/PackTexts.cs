/*
 * Supplies the wording that PacksPanel.Build fetches once through For and spreads over the panel's
 * labels, its pages and the removal question. The four constructor captions must be given for each
 * language, while the other properties start out in English and are replaced in an object
 * initializer. Strings with {0} or {1} are passed on as templates, so a translation may move the
 * placeholders but must keep their numbers.
 */
using Lexitap.Game.Content;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>
/// The words of the menu's "My packs" button and panel in each language, with its Remove button's question (the
/// pack's title at {0}) and the notes that follow it.
/// </summary>
public sealed record PackTexts(string Button, string Title, string None, string Level)
{
    /// <summary>Under a pack's title: its author at {0}, its version at {1}.</summary>
    public string Byline { get; init; } = "{0} · version {1}";

    /// <summary>The page shown of how many: {0} of {1}.</summary>
    public string Page { get; init; } = "{0} / {1}";

    /// <summary>
    /// Captions the button in each pack heading, which is 210 wide at text size 34, so a
    /// translation has to be short.
    /// </summary>
    public string Remove { get; init; } = "Remove";

    /// <summary>
    /// Goes to PackRemoval as a template, because the question's label is built empty, before a
    /// pack has been picked; the title “Animals” would give: Remove the pack “Animals”?
    /// </summary>
    public string Question { get; init; } = "Remove the pack “{0}”?";

    /// <summary>
    /// Has no placeholder, so it is set on its label once, at build time.
    /// </summary>
    public string Explain { get; init; } = "Its levels leave My packs. Its progress can stay, for when you install the pack again.";

    /// <summary>
    /// The first answer, bound to PackRemoval.KeepProgress.
    /// </summary>
    public string KeepProgress { get; init; } = "Remove, keep progress";

    public string WithProgress { get; init; } = "Remove with its progress";

    /// <summary>
    /// Pressing this button is also what the question's ModalPanel is given as its way to close.
    /// </summary>
    public string Cancel { get; init; } = "Cancel";

    /// <summary>
    /// PackRemoval receives this note and RemovedAll separately, as they differ in what they say
    /// became of the progress.
    /// </summary>
    public string Removed { get; init; } = "The pack “{0}” was removed; its progress is kept.";

    public string RemovedAll { get; init; } = "The pack “{0}” and its progress were removed.";

    /// <summary>The removal failed: the pack's title at {0}, the reason at {1}.</summary>
    public string NotRemoved { get; init; } = "The pack “{0}” was not removed: {1}.";

    /// <summary>
    /// Matches on the language's code, and any code other than "ru" or "tr" gets English without an
    /// error. A property added above must also be set in both translated arms, or its English
    /// default shows there.
    /// </summary>
    public static PackTexts For(Alphabet language) => language.Code switch
    {
        "ru" => new PackTexts("Мои наборы", "Мои наборы слов",
            "Наборов на русском пока нет. Перетащите папку набора или его .zip на окно игры; как сделать свой набор, написано в README.",
            "Уровень")
        {
            Byline = "{0} · версия {1}",
            Page = "{0} из {1}",
            Remove = "Удалить",
            Question = "Удалить набор «{0}»?",
            Explain = "Его уровни уйдут из «Моих наборов». Прогресс можно оставить — на случай, если вы установите набор снова.",
            KeepProgress = "Удалить, прогресс оставить",
            WithProgress = "Удалить вместе с прогрессом",
            Cancel = "Отмена",
            Removed = "Набор «{0}» удалён; его прогресс сохранён.",
            RemovedAll = "Набор «{0}» удалён вместе с прогрессом.",
            NotRemoved = "Набор «{0}» не удалён: {1}.",
        },
        "tr" => new PackTexts("Paketlerim", "Kelime paketlerim",
            "Henüz Türkçe paket yok. Bir paketin klasörünü ya da .zip dosyasını oyun penceresine sürükleyin; kendi paketinizi yapmak için README'ye bakın.",
            "Seviye")
        {
            Byline = "{0} · sürüm {1}",
            Page = "{0} / {1}",
            Remove = "Kaldır",
            Question = "“{0}” paketi kaldırılsın mı?",
            Explain = "Seviyeleri Paketlerim'den çıkar. İlerlemeniz, paketi yeniden kurarsanız diye saklanabilir.",
            KeepProgress = "Kaldır, ilerleme kalsın",
            WithProgress = "İlerlemesiyle kaldır",
            Cancel = "Vazgeç",
            Removed = "“{0}” paketi kaldırıldı; ilerlemesi saklandı.",
            RemovedAll = "“{0}” paketi ilerlemesiyle birlikte kaldırıldı.",
            NotRemoved = "“{0}” paketi kaldırılmadı: {1}.",
        },
        _ => new PackTexts("My packs", "My word packs",
            "No English packs yet. Drop a pack's folder or .zip on the game's window; the README tells how to make your own.",
            "Level"),
    };
}
