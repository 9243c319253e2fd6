namespace Lexitap.Game.Shell;

/// <summary>
/// The game's sounds by the names the hosts resolve: "sound/solved" is content/sounds/solved.wav, which the sound
/// tool (tools/Lexitap.Sounds) synthesizes.
/// </summary>
public static class Sounds
{
    /// <summary>A word solved.</summary>
    public const string Solved = "sound/solved";

    /// <summary>A full-length word that is wrong.</summary>
    public const string Wrong = "sound/wrong";

    /// <summary>A letter tile tapped.</summary>
    public const string Tap = "sound/tap";

    /// <summary>A letter bought as a hint.</summary>
    public const string Hint = "sound/hint";

    /// <summary>The gold of a rewarded video.</summary>
    public const string Coins = "sound/coins";

    /// <summary>Every sound above; content/sounds holds exactly these.</summary>
    public static readonly IReadOnlyList<string> All = [Solved, Wrong, Tap, Hint, Coins];
}
