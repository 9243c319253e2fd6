namespace Lexitap.Pictures;

/// <summary>
/// Keeps brand logos out of the game: a trade mark is no clue picture and its owner never licensed it with the
/// set. A set marks its logos in its own categories where it has them (Material Design's "Brand / Logo",
/// Material Symbols' "Brand", OpenMoji's "brand" group); the words here catch the logos the sets file elsewhere,
/// by a whole '-'-separated word of the icon's name ("brand-github", "apple-logo", "google-drive"). Words that are
/// also things stay out of the list ("apple", "fedora" the hat, "usb" the stick): their logos sit in the
/// categories or under "brand-".
/// </summary>
internal static class BrandFilter
{
    /// <summary>Words that, as a whole word of an icon's name, mark a brand or its logo.</summary>
    public static readonly IReadOnlySet<string> Words = new HashSet<string>(StringComparer.Ordinal)
    {
        "brand", "brands", "logo", "logos",
        "adobe", "airbnb", "amazon", "android", "bitcoin", "bluetooth", "chrome", "chromium", "debian", "discord",
        "docker", "dropbox", "ethereum", "facebook", "firefox", "github", "gitlab", "gmail", "google",
        "instagram", "kubernetes", "lego", "linkedin", "linux", "litecoin", "mastercard", "microsoft", "minecraft",
        "netflix", "nintendo", "nodejs", "npm", "paypal", "pinterest", "playstation", "pokemon", "reddit", "safari",
        "skype", "slack", "snapchat", "sony", "spotify", "telegram", "tiktok", "tumblr", "twitch", "twitter", "ubuntu",
        "whatsapp", "wikipedia", "wordpress", "xbox", "youtube",
    };

    /// <summary>Whether a category of a set's metadata is the one it files its logos under.</summary>
    public static bool IsBrandCategory(string category) => category.Contains("brand", StringComparison.OrdinalIgnoreCase);

    /// <summary>The word of an icon's name that marks it a brand, or null.</summary>
    public static string? BrandWord(string iconName) => iconName.Split('-').FirstOrDefault(Words.Contains);
}
