namespace Lexitap.Game.Looks;

/// <summary>
/// The pictures of the game's own screens (coins, stars, icons), by the names the hosts resolve: "ui/coin" is
/// content/ui/coin.png, which the picture tool renders from the Twemoji its ui-pictures.tsv names.
/// </summary>
public static class Pictures
{
    public const string Coin = "ui/coin";

    public const string Star = "ui/star";

    public const string Video = "ui/video";

    public const string Bulb = "ui/bulb";

    public const string Trophy = "ui/trophy";

    public const string Party = "ui/party";

    public const string Globe = "ui/globe";

    public const string Book = "ui/book";

    public const string SoundOn = "ui/sound-on";

    public const string SoundOff = "ui/sound-off";

    public const string Info = "ui/info";

    public const string Lock = "ui/lock";

    public const string Check = "ui/check";

    public const string Back = "ui/back";

    public const string Gear = "ui/gear";

    public const string Keyboard = "ui/keyboard";

    /// <summary>Every picture above; content/ui holds exactly these.</summary>
    public static readonly IReadOnlyList<string> All =
        [Coin, Star, Video, Bulb, Trophy, Party, Globe, Book, SoundOn, SoundOff, Info, Lock, Check, Back, Gear, Keyboard];
}
