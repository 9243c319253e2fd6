using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Shared;

namespace Lexitap.Game.Scenes.Start;

/// <summary>What the start scene's builder hands back.</summary>
/// <param name="Languages">The buttons of the language choice.</param>
/// <param name="Ads">The ad service placed there, which lives on across every later scene.</param>
public sealed record StartScreen(IReadOnlyDictionary<Language, Button> Languages, ShowAdMobADS Ads)
{
    /// <summary>The gear that opens the settings panel.</summary>
    public Button Settings { get; init; } = null!;

    public SettingsPanelParts SettingsPanel { get; init; } = null!;
}
