using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Menu;

/// <summary>What a menu scene's builder hands back.</summary>
/// <param name="Levels">The level list's items, level 1 first.</param>
/// <param name="Languages">The language switch's buttons.</param>
/// <param name="Info">The top bar's button that opens the info panel.</param>
/// <param name="InfoPanel">The info panel.</param>
/// <param name="Sound">The top bar's sound switch.</param>
/// <param name="RewardedVideo">The top bar's rewarded-video button.</param>
/// <param name="CurrentBand">The band behind the current level's row.</param>
public sealed record MenuScreen(
    IReadOnlyList<MenuLevelItem> Levels,
    IReadOnlyDictionary<Language, Button> Languages,
    Button Info,
    InfoPanelParts InfoPanel,
    SoundSwitchParts Sound,
    RewardedVideoParts RewardedVideo,
    Image CurrentBand)
{
    /// <summary>The button that opens the progress panel.</summary>
    public Button Progress { get; init; } = null!;

    public ProgressPanelParts ProgressPanel { get; init; } = null!;

    /// <summary>The button that opens the statistics panel.</summary>
    public Button Statistics { get; init; } = null!;

    public StatsPanelParts StatisticsPanel { get; init; } = null!;

    /// <summary>The list of words that needed help, opened from the statistics panel.</summary>
    public HelpPanelParts HelpPanel { get; init; } = null!;

    /// <summary>The button that opens the "My packs" panel.</summary>
    public Button Packs { get; init; } = null!;

    public PacksPanelParts PacksPanel { get; init; } = null!;

    /// <summary>The top bar's gear that opens the settings panel.</summary>
    public Button Settings { get; init; } = null!;

    public SettingsPanelParts SettingsPanel { get; init; } = null!;

    /// <summary>The line that answers a click on a level that does not open.</summary>
    public required TextLabel Notice { get; init; }
}
