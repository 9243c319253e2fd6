namespace Lexitap.Game.Shell;

/// <summary>
/// The app store's pages this game links to, and the identifiers they are built from: the game's details page
/// (where players rate it), the maker's page of all games, and the store console's listing of the paid edition.
/// </summary>
public static class StorePages
{
    public const string Host = "https://play.google.com";

    public const string PackageId = "com.lexitap.game";

    public const string PaidPackageId = "com.lexitap.game.pro";

    public const string Developer = "Lexitap";

    /// <summary>The interface language the console page opens in.</summary>
    public const string ConsoleLanguage = "en";

    /// <summary>The publisher account; a stand-in until the game has one, set the real one in the settings file.</summary>
    public const string PublisherAccount = "00000000000000000000";

    public static string Details(string host, string packageId) =>
        $"{host}/store/apps/details?id={Uri.EscapeDataString(packageId)}";

    public static string AllGamesOf(string host, string developer) =>
        $"{host}/store/apps/developer?id={Uri.EscapeDataString(developer)}";

    public static string ConsoleListing(string host, string language, string account, string paidPackageId) =>
        $"{host}/apps/publish/?hl={Uri.EscapeDataString(language)}&dev_acc={Uri.EscapeDataString(account)}"
        + $"#MarketListingPlace:p={Uri.EscapeDataString(paidPackageId)}";
}
