using Lexitap.Game.Content;

namespace Lexitap.Content.Tests;

/// <summary>
/// The content tool's report is current: tools/content/reports/&lt;code&gt;-rows.tsv, which check-words.mjs
/// writes with every row's answer and frequency, lists exactly the rows the packs hold now, in order.
/// </summary>
[Trait("Category", "Slow")]
public sealed class WordReportTests
{
    private const string Rerun = "run 'node check-words.mjs' in tools/content";

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_frequency_report_lists_every_row_of_the_packs(string code)
    {
        var packs = LanguageCheck.Check(RepoPaths.Content, Alphabet.ForCode(code)!).Packs;
        var rows = packs
            .SelectMany(p => p.Rows.Select((row, i) => $"{code}/{Path.GetFileNameWithoutExtension(p.File)}\t{row.Line}\t{i + 1}\t{row.Answer}"))
            .ToList();
        var file = Path.Combine(RepoPaths.Root, "tools", "content", "reports", code + "-rows.tsv");
        Assert.True(File.Exists(file), $"no {file}: {Rerun}");

        // the report's first four columns: pack, line, number, answer
        var reported = File.ReadLines(file)
            .Where(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith("pack\t", StringComparison.Ordinal))
            .Select(l => string.Join('\t', l.Split('\t').Take(4)))
            .ToList();

        var stale = reported.Except(rows).Take(5).ToList();
        var missing = rows.Except(reported).Take(5).ToList();
        Assert.True(stale.Count == 0 && missing.Count == 0 && reported.Count == rows.Count,
            $"{file} is not current ({reported.Count} rows for {rows.Count}): {Rerun}\n"
            + string.Join('\n', stale.Select(r => "no longer: " + r).Concat(missing.Select(r => "missing: " + r))));
        Assert.Equal(rows, reported);
    }
}
