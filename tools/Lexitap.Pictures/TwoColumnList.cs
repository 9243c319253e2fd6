namespace Lexitap.Pictures;

/// <summary>
/// The tool's hand-kept lists of two columns, <c>first&lt;TAB&gt;second</c> a line (the ui pictures, the game-icons'
/// tints): blank lines and '#' comments are skipped, and a line of another shape is reported with its place.
/// </summary>
internal static class TwoColumnList
{
    /// <summary>One row: its line number, its place for messages ("list.tsv:12") and its two columns, trimmed.</summary>
    public readonly record struct Row(int Line, string Where, string First, string Second);

    /// <param name="path">The list's file.</param>
    /// <param name="fileName">Its name as messages give it.</param>
    /// <param name="shape">What a row should look like, for the message about one that does not ("name&lt;TAB&gt;picture").</param>
    /// <param name="problems">Where the lines of another shape are reported.</param>
    public static IEnumerable<Row> Read(string path, string fileName, string shape, List<string> problems)
    {
        var lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            var where = $"{fileName}:{lineNo}";
            var columns = line.Split('\t');
            if (columns.Length != 2)
            {
                problems.Add($"{where}: '{line}' is not {shape}");
                continue;
            }
            yield return new Row(lineNo, where, columns[0].Trim(), columns[1].Trim());
        }
    }
}
