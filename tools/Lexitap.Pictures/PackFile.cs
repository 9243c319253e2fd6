namespace Lexitap.Pictures;

/// <summary>
/// The word packs as this tool reads them, leniently on purpose: the packs' own checker refuses a bad pack, while
/// this tool only needs each row's answer, picture and clue (ANSWER&lt;TAB&gt;picture&lt;TAB&gt;clue, '#' lines
/// being comments).
/// </summary>
internal static class PackFile
{
    /// <summary>One puzzle row: its line in the file, its number in the level (from 1), and its columns.</summary>
    public sealed record Row(int Line, int Number, string Answer, string? Picture, string? Clue);

    /// <summary>The packs the filter lets through, as "lang/level-NN" with their paths, in order.</summary>
    public static IReadOnlyList<(string Id, string Path)> Find(string packsDir, PackFilter filter) =>
        Directory.EnumerateFiles(packsDir, "*.tsv", SearchOption.AllDirectories)
            .Select(path => (Id: Path.GetRelativePath(packsDir, path).Replace('\\', '/')[..^4], Path: path))
            .Where(pack => filter.Admits(pack.Id))
            .OrderBy(pack => pack.Id, StringComparer.Ordinal)
            .ToList();

    /// <summary>The puzzle rows of one pack, in play order.</summary>
    public static IReadOnlyList<Row> Read(string path)
    {
        var rows = new List<Row>();
        var lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            var columns = line.Split('\t');
            string? Column(int i) => columns.Length > i && columns[i].Trim().Length > 0 ? columns[i].Trim() : null;
            rows.Add(new Row(lineNo, rows.Count + 1, columns[0].Trim(), Column(1), Column(2)));
        }
        return rows;
    }
}
