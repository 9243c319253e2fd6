using Lexitap.Game.Content;

namespace Lexitap.Game.Scenes.Level;

/// <summary>
/// The note on the success card after the last word of a player's pack, in each language: the pack is finished
/// (its title in <see cref="Body"/> at {0}), in place of the shipped levels' "more levels are coming".
/// </summary>
public sealed record PackEndTexts(string Title, string Body)
{
    public static PackEndTexts For(Alphabet language) => language.Code switch
    {
        "ru" => new PackEndTexts("Набор пройден!",
            "Вы отгадали все слова набора «{0}». Прогресс в нём сохранён. Другие наборы — в «Мои наборы» в меню."),
        "tr" => new PackEndTexts("Paket bitti!",
            "“{0}” paketinin bütün kelimelerini buldunuz. İlerlemeniz saklandı. Diğer paketler menüdeki Paketlerim'de."),
        _ => new PackEndTexts("Pack finished!",
            "You have solved every word of “{0}”. Your progress in it is kept. Your other packs are under My packs in the menu."),
    };
}
