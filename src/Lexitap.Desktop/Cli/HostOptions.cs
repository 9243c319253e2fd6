using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Cli;

/// <summary>What the player (or a test) asked for on the command line; null means not given.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }

    /// <summary>Quit once this much frame time has passed.</summary>
    public float? ExitAfterSeconds { get; init; }

    /// <summary>A PNG of the last frame is written here when the game ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The live scene tree is kept here as JSON.</summary>
    public string? UiDumpPath { get; init; }

    /// <summary>Seed of the random service; otherwise one is taken from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>No advert is ever requested.</summary>
    public bool NoAds { get; init; }

    /// <summary>A request about the progress, run instead of the game; null to play.</summary>
    public ProgressCommand? Progress { get; init; }

    /// <summary>A request about a player's pack, run instead of the game; null to play.</summary>
    public PackCommand? Pack { get; init; }

    /// <summary>The colours the game is drawn in (<c>--theme</c>); null: the ones lexitap.json names.</summary>
    public Theme? Theme { get; init; }

    /// <summary>The text size in percent, 100 to 200 (<c>--text-size</c>); null: the one lexitap.json names.</summary>
    public int? TextSize { get; init; }

    /// <summary>Whether things move (<c>--motion</c>); null: as lexitap.json says.</summary>
    public MotionChoice? Motion { get; init; }

    /// <summary>Whether the game speaks (<c>--spoken-play</c>); null: as lexitap.json says.</summary>
    public bool? SpokenPlay { get; init; }

    /// <summary>Every frame is drawn, even one that shows what the window already shows (to measure drawing).</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>
    /// The portrait canvas in any window (<c>--portrait</c>), letterboxed in a wide one; off, a clearly wide window
    /// gets the landscape canvas and every screen laid out across it.
    /// </summary>
    public bool Portrait { get; init; }
}
