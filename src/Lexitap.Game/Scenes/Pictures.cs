namespace Lexitap.Game.Scenes;

/// <summary>The pictures of the game's own screens (coins, stars, icons), by the names the hosts resolve.</summary>
public static class Pictures
{
    public const string Coin = "clue/1fa99";

    public const string Star = "clue/2b50";

    public const string Video = "clue/1f3ac";

    public const string Bulb = "clue/1f4a1";

    public const string Trophy = "clue/1f3c6";

    public const string Party = "clue/1f389";

    public const string Lock = "ui/lock";

    /// <summary>Every picture above, for the picture tool to render along with the packs' pictures.</summary>
    public static readonly IReadOnlyList<string> All = [Coin, Star, Video, Bulb, Trophy, Party, Lock];
}
