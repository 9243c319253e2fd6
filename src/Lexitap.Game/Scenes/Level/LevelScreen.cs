using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Hints;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Level;

/// <summary>What the level scene's builder hands back: the parts its puzzles are wired to, and the rest of its screen.</summary>
/// <param name="Parts">The parts every puzzle of the level is wired to (success panel, counters, rating prompt).</param>
/// <param name="Puzzles">The level's puzzles in play order: the first is word 1.</param>
/// <param name="MoreLevels">The note that more levels are coming, on the success panel; none when a next level or the game's end follows.</param>
/// <param name="MoreLevelsTitle">That note's title.</param>
/// <param name="RateNow">The rating prompt's button that opens the rating page.</param>
/// <param name="RateLater">The rating prompt's button that puts it away.</param>
/// <param name="Sound">The top bar's sound switch.</param>
/// <param name="Selector">The level selector after the last word; none when there is no next level.</param>
/// <param name="TypeHint">The line under the tiles that tells a new player letters can be typed.</param>
public sealed record LevelScreen(
    LevelParts Parts,
    IReadOnlyList<PuzzleParts> Puzzles,
    SceneObject? MoreLevels,
    TextLabel? MoreLevelsTitle,
    Button RateNow,
    Button RateLater,
    SoundSwitchParts Sound,
    NextLevelParts? Selector,
    TextLabel TypeHint)
{
    /// <summary>The counters' echo on the success panel, which counts up after a solve.</summary>
    public required CounterEcho Echo { get; init; }

    /// <summary>The rewarded-video button beside the hints.</summary>
    public required RewardedVideoParts Video { get; init; }

    /// <summary>The level's end on the success card: its tally and summary.</summary>
    public required LevelEndParts End { get; init; }

    /// <summary>The top bar's gear that opens the settings panel.</summary>
    public Button Settings { get; init; } = null!;

    public SettingsPanelParts SettingsPanel { get; init; } = null!;

    /// <summary>The puzzle of word <paramref name="number"/>, counted from 1.</summary>
    public PuzzleParts Puzzle(int number) => Puzzles[number - 1];
}
