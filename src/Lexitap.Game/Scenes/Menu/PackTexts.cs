using Lexitap.Game.Content;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>The words of the menu's "My packs" button and panel in each language.</summary>
public sealed record PackTexts(string Button, string Title, string None, string Level)
{
    public static PackTexts For(Alphabet language) => language.Code switch
    {
        "ru" => new PackTexts("Мои наборы", "Мои наборы слов",
            "Наборов на русском пока нет. Перетащите папку набора или его .zip на окно игры; как сделать свой набор, написано в README.",
            "Уровень"),
        "tr" => new PackTexts("Paketlerim", "Kelime paketlerim",
            "Henüz Türkçe paket yok. Bir paketin klasörünü ya da .zip dosyasını oyun penceresine sürükleyin; kendi paketinizi yapmak için README'ye bakın.",
            "Seviye"),
        _ => new PackTexts("My packs", "My word packs",
            "No English packs yet. Drop a pack's folder or .zip on the game's window; the README tells how to make your own.",
            "Level"),
    };
}
