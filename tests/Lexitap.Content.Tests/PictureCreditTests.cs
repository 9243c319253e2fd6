/*
 * Works out from a picture's name alone which licence sets its drawings belong to, then looks
 * those sets up in the text of CREDITS.md. SetsOf does the first step and returns either sets or a
 * problem, never both; Section does the second by cutting one set's part out of the file. The
 * shipped-data test runs the two in that order over the names of all packs and of the UI list. The
 * two theories run SetsOf by itself on fixed names, so they pin the naming rules whatever ships.
 */
using System.Text.RegularExpressions;
using Lexitap.Game.Content;

namespace Lexitap.Content.Tests;

/// <summary>
/// Every shipped picture has a credited source: the kind of its name (Twemoji code points, <c>om-</c> OpenMoji,
/// <c>gi-</c> game-icons, two of them joined by '_') is a set that content/CREDITS.md names with its files and
/// licence, and no file puts an OpenMoji drawing (CC BY-SA) beside one of another licence.
/// </summary>
public sealed partial class PictureCreditTests
{
    /// <summary>A picture set as CREDITS.md credits it: its heading, how it names its files, its licence.</summary>
    public sealed record CreditedSet(string Heading, string Files, string Licence);

    /// <summary>
    /// The three strings of each set are searched for verbatim and case-sensitively in CREDITS.md,
    /// so rewording that file means changing them here too, and the other way round.
    /// </summary>
    private static readonly CreditedSet Twemoji = new("**Twemoji**", "named by code points", "CC BY 4.0");
    private static readonly CreditedSet OpenMoji = new("**OpenMoji**", "`om-*.png`", "CC BY-SA 4.0");
    private static readonly CreditedSet GameIcons = new("**Game-icons**", "`gi-*.png`", "CC BY 3.0");
    private static readonly CreditedSet TwoPart = new("**Two-part pictures**", "`<left>_<right>.png`", "each half keeps its set's");

    private static readonly string CreditsFile = Path.Combine(RepoPaths.Content, "CREDITS.md");
    private static readonly string UiList = Path.Combine(RepoPaths.Root, "tools", "Lexitap.Pictures", "ui-pictures.tsv");

    /// <summary>
    /// Lower-case hex groups joined by single dashes: "1f468-200d-1f373" matches, while an empty
    /// string, "1F34E" and "1f34e-" do not. That is why a bare "om-" is refused.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]+(-[0-9a-f]+)*$")]
    private static partial Regex HexCodes();

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex IconName();

    [Fact]
    public void Every_picture_of_the_packs_and_the_ui_comes_from_a_set_that_the_credits_name_with_its_licence()
    {
        // Pack puzzles without a picture drop out at OfType. In the UI list the picture is the
        // last tab-separated column, and blank lines and lines starting with # are skipped.
        var names = LanguageCheck.CheckAll(RepoPaths.Content)
            .SelectMany(r => r.Packs)
            .SelectMany(p => p.Level?.Puzzles ?? [])
            .Select(p => p.Picture)
            .OfType<string>()
            .Concat(File.ReadLines(UiList).Where(l => l.Trim().Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t')[^1].Trim()))
            .ToHashSet(StringComparer.Ordinal);
        var credits = File.ReadAllText(CreditsFile);
        var problems = new List<string>();
        var used = new HashSet<CreditedSet>();

        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            var (sets, problem) = SetsOf(name);
            if (problem is not null)
            {
                problems.Add(problem);
            }

            // A refused name comes with an empty list, so it adds nothing here and is reported
            // only once, by its problem.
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
        }

        // Without any names the loops above would find nothing wrong and the test would pass on no
        // data.
        Assert.NotEmpty(names);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("1f34e", "**Twemoji**")]
    [InlineData("1f468-200d-1f373", "**Twemoji**")]
    [InlineData("om-e001", "**OpenMoji**")]
    [InlineData("gi-lighthouse", "**Game-icons**")]
    [InlineData("1f41d_1f3e0", "**Two-part pictures**,**Twemoji**")]
    [InlineData("gi-fox_1f3e0", "**Two-part pictures**,**Game-icons**,**Twemoji**")]
    [InlineData("om-1f408_om-e001", "**Two-part pictures**,**OpenMoji**")]
    public void A_picture_name_tells_its_sets(string name, string headings)
    {
        // The order of the sets matters to this comparison: the two-part kind first, then the
        // halves' sets from left to right, with a repeated set given once.
        var (sets, problem) = SetsOf(name);

        Assert.Null(problem);
        Assert.Equal(headings.Split(','), sets.Select(s => s.Heading));
    }

    [Theory]
    [InlineData("1f41d_om-e000", "OpenMoji")]
    [InlineData("om-e000_gi-fox", "OpenMoji")]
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
            // The prefix alone is not enough; what follows it must match too. A half with a bad
            // tail falls through to the last test and fails there as well, since "o", "m", "g" and
            // "i" are not hex digits. The empty half of "gi-fox_" matches nothing either.
            CreditedSet? set = half.StartsWith("om-", StringComparison.Ordinal) && HexCodes().IsMatch(half[3..]) ? OpenMoji
                : half.StartsWith("gi-", StringComparison.Ordinal) && IconName().IsMatch(half[3..]) ? GameIcons
                : HexCodes().IsMatch(half) ? Twemoji
                : null;
            if (set is null)
            {
                return ([], $"'{name}': '{half}' names a picture of no credited set (Twemoji code points, om-, gi-)");
            }

            sets.Add(set);
        }

        // True when exactly one half is OpenMoji. Two OpenMoji halves pass, and so does Twemoji
        // beside game-icons.
        if (sets.Count == 2 && (sets[0] == OpenMoji) != (sets[1] == OpenMoji))
        {
            return ([], $"'{name}' puts an OpenMoji drawing (CC BY-SA 4.0) in one file with a drawing of another licence");
        }

        return (sets.Count == 1 ? sets : [TwoPart, .. sets.Distinct()], null);
    }

    // a set's part of CREDITS.md: from its bold heading at the start of a line to the next heading
    private static string? Section(string credits, string heading)
    {
        // The line break is part of the search, so a mention in the middle of a line is not taken
        // for the heading.
        int start = credits.IndexOf("\n" + heading, StringComparison.Ordinal);
        if (start < 0)
        {
            return null;
        }

        // Searching from start + 1 steps over the section's own line break, which would otherwise
        // match at once. A search that finds nothing gives -1 and is dropped; if both do, the
        // section runs to the end of the text. Any line that opens with bold text ends the
        // section.
        int next = new[] { credits.IndexOf("\n**", start + 1, StringComparison.Ordinal), credits.IndexOf("\n## ", start + 1, StringComparison.Ordinal) }
            .Where(i => i > 0)
            .DefaultIfEmpty(credits.Length)
            .Min();
        return credits[start..next];
    }
}
