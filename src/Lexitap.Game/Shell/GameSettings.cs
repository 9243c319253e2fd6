using System.Text.Json.Serialization;

namespace Lexitap.Game.Shell;

/// <summary>
/// The settings of the game kept in lexitap.json in the data folder: the three store pages the shell's buttons
/// open, the switch that turns the adverts off, and where the window was. A value the file leaves out keeps its
/// default.
/// </summary>
public sealed record GameSettings
{
    public static readonly GameSettings Default = new();

    /// <summary>Opened by the rating button.</summary>
    [JsonPropertyName("rating-page")]
    public string RatingPage { get; init; } = StorePages.Details(StorePages.Host, StorePages.PackageId);

    /// <summary>Opened by the button of the maker's other games.</summary>
    [JsonPropertyName("developer-page")]
    public string DeveloperPage { get; init; } = StorePages.AllGamesOf(StorePages.Host, StorePages.Developer);

    /// <summary>Opened by the paid-edition button.</summary>
    [JsonPropertyName("paid-edition-page")]
    public string PaidEditionPage { get; init; } = StorePages.ConsoleListing(
        StorePages.Host, StorePages.ConsoleLanguage, StorePages.PublisherAccount, StorePages.PaidPackageId);

    /// <summary>True: no adverts are loaded or shown.</summary>
    [JsonPropertyName("no-ads")]
    public bool NoAds { get; init; }

    /// <summary>The colours the game is drawn in, by name ("standard" or "high-contrast"); absent: the standard ones.</summary>
    [JsonPropertyName("theme")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Theme { get; init; }

    /// <summary>The theme the file names, or the standard one when it names none.</summary>
    [JsonIgnore]
    public Looks.Theme ChosenTheme => Theme is { } name && Looks.Theme.ByName.TryGetValue(name, out var theme) ? theme : Looks.Theme.Standard;

    /// <summary>How large the text is, in percent of the design size (100 to 200); absent: 100.</summary>
    [JsonPropertyName("text-size")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? TextSize { get; init; }

    /// <summary>Whether things move: "on", "off" or "desktop" (as the desktop's own setting says); absent: "on".</summary>
    [JsonPropertyName("motion")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Motion { get; init; }

    /// <summary>True: the game says aloud what has focus, the puzzle and each result; absent: off.</summary>
    [JsonPropertyName("spoken-play")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? SpokenPlay { get; init; }

    /// <summary>The text size the file names, in percent, or 100 when it names none.</summary>
    [JsonIgnore]
    public int ChosenTextSize => TextSize ?? Looks.LookChoices.SmallestText;

    /// <summary>The motion choice the file names, or on when it names none.</summary>
    [JsonIgnore]
    public Looks.MotionChoice ChosenMotion => Motion is { } name && Looks.LookChoices.MotionByName.TryGetValue(name, out var motion) ? motion : Looks.MotionChoice.On;

    /// <summary>The player's keys for the game's actions, by action name; an action left out keeps its default key.</summary>
    [JsonPropertyName("keys")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, string>? Keys { get; init; }

    /// <summary>Where the window was when the game last quit; written by the game itself, absent before the first quit.</summary>
    [JsonPropertyName("window")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public WindowPlacement? Window { get; init; }
}
