using System.Text.RegularExpressions;

namespace Lexitap.Content.Tests;

/// <summary>
/// The picture sets a shipped picture may come from, as the credits give them: the prefix of its file names (none
/// for Twemoji's code points), its heading in content/CREDITS.md with the files and licence that section names,
/// the name the info panel credits it by, and its licence file in packaging/licenses (the release's LICENSES/).
/// </summary>
public static partial class PictureSetCredits
{
    /// <summary>One set as the credits give it.</summary>
    public sealed record CreditedSet(string? Prefix, string Heading, string Files, string Licence, string PanelName, string LicenceFile, bool ShareAlike = false);

    public static readonly CreditedSet Twemoji = new(null, "**Twemoji**", "named by code points", "CC BY 4.0", "Twemoji", "Twemoji-CC-BY-4.0.txt");
    public static readonly CreditedSet OpenMoji = new("om-", "**OpenMoji**", "`om-*.png`", "CC BY-SA 4.0", "OpenMoji", "OpenMoji-CC-BY-SA-4.0.txt", ShareAlike: true);

    /// <summary>Every set, Twemoji and OpenMoji first.</summary>
    public static readonly IReadOnlyList<CreditedSet> All =
    [
        Twemoji,
        OpenMoji,
        new("gi-", "**Game-icons**", "`gi-*.png`", "CC BY 3.0", "game-icons.net", "game-icons-CC-BY-3.0.txt"),
        new("tb-", "**Tabler Icons**", "`tb-*.png`", "MIT", "Tabler", "Tabler-Icons-MIT.txt"),
        new("mdi-", "**Material Design Icons**", "`mdi-*.png`", "Apache 2.0", "Material Design Icons", "Material-Design-Icons-Apache-2.0.txt"),
        new("ph-", "**Phosphor**", "`ph-*.png`", "MIT", "Phosphor", "Phosphor-MIT.txt"),
        new("ms-", "**Material Symbols**", "`ms-*.png`", "Apache 2.0", "Material Symbols", "Material-Symbols-Apache-2.0.txt"),
        new("hi-", "**Health Icons**", "`hi-*.png`", "MIT", "Health Icons", "Health-Icons-MIT.txt"),
        new("se-", "**Streamline Emojis**", "`se-*.png`", "CC BY 4.0", "Streamline", "Streamline-Emojis-CC-BY-4.0.txt"),
        new("eo-", "**Emoji One**", "`eo-*.png`", "CC BY 4.0", "Emoji One", "Emoji-One-CC-BY-4.0.txt"),
        new("fx-", "**Firefox OS Emoji**", "`fx-*.png`", "Apache 2.0", "Firefox OS Emoji", "Firefox-OS-Emoji-Apache-2.0.txt"),
    ];

    /// <summary>How CREDITS.md credits a picture that joins two drawings; it has no licence of its own.</summary>
    public static readonly CreditedSet TwoPart = new(null, "**Two-part pictures**", "`<left>_<right>.png`", "each half keeps its set's", "", "");

    [GeneratedRegex("^[0-9a-f]+(-[0-9a-f]+)*$")]
    private static partial Regex HexCodes();

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex IconName();

    /// <summary>The sets a picture's drawings come from (the two-part kind first for a pair), or why it has none.</summary>
    public static (IReadOnlyList<CreditedSet> Sets, string? Problem) SetsOf(string name)
    {
        var halves = name.Split('_');
        if (halves.Length > 2)
        {
            return ([], $"'{name}' joins three or more pictures; a two-part picture has two");
        }

        var sets = new List<CreditedSet>();
        foreach (var half in halves)
        {
            var set = SetOf(half);
            if (set is null)
            {
                var prefixes = string.Join(", ", All.Select(s => s.Prefix).OfType<string>());
                return ([], $"'{name}': '{half}' names a picture of no credited set (Twemoji code points, {prefixes})");
            }

            sets.Add(set);
        }

        if (sets.Count == 2 && sets[0] != sets[1] && sets.FirstOrDefault(s => s.ShareAlike) is { } shareAlike)
        {
            return ([], $"'{name}' puts a {shareAlike.PanelName} drawing ({shareAlike.Licence}) in one file with a drawing of another licence");
        }

        return (sets.Count == 1 ? sets : [TwoPart, .. sets.Distinct()], null);
    }

    private static CreditedSet? SetOf(string half)
    {
        foreach (var set in All.Where(s => s.Prefix is not null))
        {
            if (half.StartsWith(set.Prefix!, StringComparison.Ordinal))
            {
                var key = half[set.Prefix!.Length..];
                return (set == OpenMoji ? HexCodes() : IconName()).IsMatch(key) ? set : null;
            }
        }

        return HexCodes().IsMatch(half) ? Twemoji : null;
    }
}
