namespace Lexitap.Pictures;

/// <summary>
/// Collects the picture column of every pack. It reads leniently on purpose: the packs' own checker refuses a
/// pack whose pictures are missing, and making those pictures is this tool's job.
/// </summary>
internal static class PackPictures
{
    /// <summary>Every distinct picture of the packs (each PNG named as its SVG), in name order, and the bad names found.</summary>
    public static (IReadOnlyList<PictureUse> Pictures, IReadOnlyList<string> Problems) Collect(string packsDir)
    {
        var uses = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var pack in Directory.EnumerateFiles(packsDir, "*.tsv", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var shown = Path.GetRelativePath(packsDir, pack);
            var lineNo = 0;
            foreach (var line in File.ReadLines(pack))
            {
                lineNo++;
                if (line.Length == 0 || line.StartsWith('#'))
                    continue;
                var columns = line.Split('\t');
                var name = columns.Length > 1 ? columns[1].Trim() : "";
                if (name.Length == 0)
                    continue;
                if (!PictureUse.TwemojiName().IsMatch(name))
                {
                    problems.Add($"{shown}:{lineNo}: '{name}' is not a Twemoji file name (lower-case hex code points joined by '-')");
                    continue;
                }
                uses.TryAdd(name, $"{shown}:{lineNo}");
            }
        }
        return (uses.Select(u => new PictureUse(u.Key, u.Key, u.Value)).ToList(), problems);
    }
}
