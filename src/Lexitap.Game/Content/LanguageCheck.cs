using System.Globalization;
using System.Text.RegularExpressions;
using Lexitap.Engine.Platform;

namespace Lexitap.Game.Content;

/// <summary>
/// Checks the packs of a language as a whole: each pack by its own rules, every picture it names there, no answer twice across the language's
/// levels (puzzles with the same answer would share one hint count), no stray pack files the game would never read.
/// </summary>
public static partial class LanguageCheck
{
    /// <summary>
    /// At most nine digits, so the parsed number always fits an int.
    /// </summary>
    [GeneratedRegex(@"^level-([0-9]{2,9})\.tsv$")]
    private static partial Regex PackName();

    /// <summary>The shipped packs of a language in a content folder, their pictures in <paramref name="picturesDir"/> when given.</summary>
    public static LanguageReport Check(string contentDir, Alphabet language, string? picturesDir = null) =>
        Check(ContentSource.Shipped(contentDir), language, picturesDir);

    /// <summary>The packs of a language of any content source, by the same rules as the shipped ones.</summary>
    public static LanguageReport Check(ContentSource source, Alphabet language, string? picturesDir = null)
    {
        var problems = new List<PackProblem>();
        var dir = source.LevelsDir(language);
        var levels = PackFolder.Levels(source, language);
        if (levels.Count == 0)
        {
            problems.Add(new PackProblem(dir, 0, $"no {PackFolder.PackFileName(1)}: {language.Name} has no level to play"));
        }

        var packs = levels.Select(n => PackFolder.Load(source, language, n, picturesDir)).ToArray();
        var firstAt = new Dictionary<string, (string File, int Line)>(StringComparer.Ordinal);
        foreach (var pack in packs)
        {
            var within = new HashSet<string>(StringComparer.Ordinal);
            var across = new List<PackProblem>();
            foreach (var row in pack.Rows)
            {
                if (!within.Add(row.Answer) || row.Answer.Length == 0)
                {
                    continue;
                }

                if (firstAt.TryGetValue(row.Answer, out var first))
                {
                    across.Add(new PackProblem(pack.File, row.Line, $"'{OutsideText.Quote(row.Answer)}' is already the answer at {Path.GetFileName(first.File)}:{first.Line}", 1));
                }
                else
                {
                    firstAt.Add(row.Answer, (pack.File, row.Line));
                }
            }

            // the game plays on without a missing picture, but shipped content must have every one
            problems.AddRange(pack.Problems.Concat(pack.MissingPictures).Concat(across).OrderBy(p => p.Line));
        }

        problems.AddRange(StrayFiles(dir, levels.Count));
        return new LanguageReport(language, packs, problems);
    }

    /// <summary>Every language of the game, in menu order.</summary>
    public static IReadOnlyList<LanguageReport> CheckAll(string contentDir, string? picturesDir = null) =>
        Alphabet.All.Select(a => Check(contentDir, a, picturesDir)).ToArray();

    private static IEnumerable<PackProblem> StrayFiles(string dir, int levels)
    {
        if (!Directory.Exists(dir))
        {
            yield break;
        }

        foreach (var file in Directory.EnumerateFiles(dir, "*.tsv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var match = PackName().Match(name);
            int n = match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
            // The name is compared as well as the number: level-001.tsv parses to 1 but is not the
            // name of level 1.
            if (n >= 1 && n <= levels && name == PackFolder.PackFileName(n))
            {
                continue;
            }

            // With two levels found, level-04.tsv is reported as coming after the missing
            // level-03.tsv.
            yield return new PackProblem(file, 0, n > levels && name == PackFolder.PackFileName(n)
                ? $"comes after the missing {PackFolder.PackFileName(levels + 1)}; the game stops at the gap and never reads it"
                : $"not named level-01.tsv, level-02.tsv, ...; the game never reads it");
        }
    }
}
