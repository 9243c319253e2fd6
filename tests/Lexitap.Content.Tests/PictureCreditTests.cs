/*
 * Holds the shipped pictures and their credits to each other in both directions. The main test
 * gathers picture names from the packs and the UI list, turns them into sets with SetsOf, and
 * compares those sets with the sections of CREDITS.md and with the licence folder; then it looks
 * for credits that no picture needs. Section cuts a set's part out of the credits text for both
 * passes. The two theories pin how SetsOf reads or refuses a name, which the main test relies on.
 */
using Lexitap.Game.Content;
using static Lexitap.Content.Tests.PictureSetCredits;

namespace Lexitap.Content.Tests;

/// <summary>
/// Every shipped picture has a credited source: the prefix of its name (Twemoji code points, <c>om-</c> OpenMoji,
/// <c>gi-</c> game-icons, <c>tb-</c> Tabler, …, two of them joined by '_') is a set that content/CREDITS.md names
/// with its files and licence and whose licence file the release carries (packaging/licenses, listed in its
/// README.txt), no set is credited that no shipped picture comes from, and no file puts an OpenMoji drawing
/// (CC BY-SA) beside one of another licence.
/// </summary>
public sealed class PictureCreditTests
{
    private static readonly string CreditsFile = Path.Combine(RepoPaths.Content, "CREDITS.md");
    private static readonly string UiList = Path.Combine(RepoPaths.Root, "tools", "Lexitap.Pictures", "ui-pictures.tsv");
    private static readonly string LicencesDir = Path.Combine(RepoPaths.Root, "packaging", "licenses");

    [Fact]
    public void Every_picture_of_the_packs_and_the_ui_comes_from_a_set_that_the_credits_name_and_whose_licence_ships()
    {
        // Puzzles without a picture drop out at OfType; a UI line gives its last tab-separated
        // column as the name, and blank lines and lines starting with '#' are skipped.
        var names = LanguageCheck.CheckAll(RepoPaths.Content)
            .SelectMany(r => r.Packs)
            .SelectMany(p => p.Level?.Puzzles ?? [])
            .Select(p => p.Picture)
            .OfType<string>()
            .Concat(File.ReadLines(UiList).Where(l => l.Trim().Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t')[^1].Trim()))
            .ToHashSet(StringComparer.Ordinal);
        var credits = File.ReadAllText(CreditsFile);
        var licenceList = File.ReadAllText(Path.Combine(LicencesDir, "README.txt"));
        var problems = new List<string>();
        var used = new HashSet<CreditedSet>();

        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            // A refused name comes back with no sets, so it adds a problem here and nothing to the
            // used sets.
            var (sets, problem) = SetsOf(name);
            if (problem is not null)
            {
                problems.Add(problem);
            }

            used.UnionWith(sets);
        }

        foreach (var set in used)
        {
            var section = Section(credits, set.Heading);
            if (section is null)
            {
                problems.Add($"CREDITS.md has no {set.Heading} section, though pictures come from it");
            }
            else if (!section.Contains(set.Files, StringComparison.Ordinal) || !section.Contains(set.Licence, StringComparison.Ordinal))
            {
                problems.Add($"CREDITS.md's {set.Heading} section does not say its files ({set.Files}) and licence ({set.Licence})");
            }

            // TwoPart has no licence of its own: the sets of the two halves, also in used, answer
            // for the licence files.
            if (set != TwoPart && !File.Exists(Path.Combine(LicencesDir, set.LicenceFile)))
            {
                problems.Add($"packaging/licenses has no {set.LicenceFile}, though {set.PanelName} pictures ship: the release would lack their licence");
            }
            else if (set != TwoPart && !licenceList.Contains(set.LicenceFile, StringComparison.Ordinal))
            {
                problems.Add($"packaging/licenses/README.txt does not list {set.LicenceFile}");
            }
        }

        // and the credits name only what ships
        foreach (var set in All.Where(s => !used.Contains(s)))
        {
            // All leaves out TwoPart, so a two-part section may stay in CREDITS.md while no pair
            // ships.
            if (Section(credits, set.Heading) is not null)
            {
                problems.Add($"CREDITS.md credits {set.Heading}, though no shipped picture comes from it");
            }
            // Either trace counts, so dropping a set means removing both its licence file and its
            // mention in README.txt.
            if (licenceList.Contains(set.LicenceFile, StringComparison.Ordinal) || File.Exists(Path.Combine(LicencesDir, set.LicenceFile)))
            {
                problems.Add($"the release carries {set.LicenceFile}, though no shipped picture comes from {set.PanelName}");
            }
        }

        Assert.NotEmpty(names);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Headings stand in the order SetsOf gives them: the two-part kind, then the halves from left
    /// to right, a repeated set once. So om-1f408_om-e001 gives OpenMoji a single time.
    /// </summary>
    [Theory]
    [InlineData("1f34e", "**Twemoji**")]
    [InlineData("1f468-200d-1f373", "**Twemoji**")]
    [InlineData("om-e001", "**OpenMoji**")]
    [InlineData("gi-lighthouse", "**Game-icons**")]
    [InlineData("1f41d_1f3e0", "**Two-part pictures**,**Twemoji**")]
    [InlineData("gi-fox_1f3e0", "**Two-part pictures**,**Game-icons**,**Twemoji**")]
    [InlineData("om-1f408_om-e001", "**Two-part pictures**,**OpenMoji**")]
    [InlineData("tb-anchor", "**Tabler Icons**")]
    [InlineData("mdi-food-apple", "**Material Design Icons**")]
    [InlineData("ph-cactus", "**Phosphor**")]
    [InlineData("ms-castle", "**Material Symbols**")]
    [InlineData("hi-lungs", "**Health Icons**")]
    [InlineData("se-cat", "**Streamline Emojis**")]
    [InlineData("eo-dog", "**Emoji One**")]
    [InlineData("fx-palmtree", "**Firefox OS Emoji**")]
    [InlineData("eo-dog_tb-home", "**Two-part pictures**,**Emoji One**,**Tabler Icons**")]
    public void A_picture_name_tells_its_sets(string name, string headings)
    {
        var (sets, problem) = SetsOf(name);

        Assert.Null(problem);
        Assert.Equal(headings.Split(','), sets.Select(s => s.Heading));
    }

    /// <summary>
    /// Each reason is a fragment of the expected message. 'tb-Anchor' fails on its capital, 'om-'
    /// has nothing after the prefix, and 'gi-fox_' splits into 'gi-fox' and an empty half that
    /// matches no set.
    /// </summary>
    [Theory]
    [InlineData("1f41d_om-e000", "OpenMoji")]
    [InlineData("om-e000_gi-fox", "OpenMoji")]
    [InlineData("se-cat_om-1f408", "OpenMoji")]
    [InlineData("tb-Anchor", "no credited set")]
    [InlineData("xx-anchor", "no credited set")]
    [InlineData("1f41d_1f3e0_1f34e", "three")]
    [InlineData("apple", "no credited set")]
    [InlineData("om-", "no credited set")]
    [InlineData("gi-fox_", "no credited set")]
    public void A_name_of_no_set_or_one_that_mixes_a_share_alike_drawing_with_another_licence_is_refused(string name, string reason)
    {
        var (_, problem) = SetsOf(name);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    // a set's part of CREDITS.md: from its bold heading at the start of a line to the next heading
    private static string? Section(string credits, string heading)
    {
        // The line break keeps a mention inside a line from matching; it also means that a heading
        // on the very first line of the text is not found.
        int start = credits.IndexOf("\n" + heading, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        // The search starts one past the section's own line break, or it would find its own
        // heading again. Misses (-1) are dropped and the nearer hit wins: with a bold line at 250
        // and a '## ' at 180 the section ends at 180; with neither it runs to the end.
        int next = new[] { credits.IndexOf("\n**", start + 1, StringComparison.Ordinal), credits.IndexOf("\n## ", start + 1, StringComparison.Ordinal) }
            .Where(i => i > 0)
            .DefaultIfEmpty(credits.Length)
            .Min();
        return credits[start..next];
    }
}
