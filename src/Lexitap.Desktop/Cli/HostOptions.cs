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

    /// <summary>How large every text is drawn, in percent of its size (<c>--text-size</c>); null: the standard size.</summary>
    public int? TextSize { get; init; }

    public const int SmallestTextSize = 100;
    public const int LargestTextSize = 200;

    /// <summary>Every frame is drawn, even one that shows what the window already shows (to measure drawing).</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>
    /// A wide window gets the landscape canvas (the first screen, the menu and the level laid out across it);
    /// off by default while the tall panels are not yet arranged for it, so that a wide window letterboxes the
    /// portrait canvas as before.
    /// </summary>
    public bool WideLayout { get; init; }
}
