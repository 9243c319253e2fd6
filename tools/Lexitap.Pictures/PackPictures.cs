namespace Lexitap.Pictures;

/// <summary>Collects the picture column of the packs a run looks at.</summary>
internal static class PackPictures
{
    /// <summary>Every distinct picture of those packs (each PNG named as its picture), in name order, and the bad names found.</summary>
    public static (IReadOnlyList<PictureUse> Pictures, IReadOnlyList<string> Problems) Collect(string packsDir, PackFilter filter)
    {
        var uses = new SortedDictionary<string, PictureUse>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var (id, path) in PackFile.Find(packsDir, filter))
        {
            foreach (var row in PackFile.Read(path))
            {
                if (row.Picture is not { } name || uses.ContainsKey(name))
                    continue;
                var where = $"{id}.tsv:{row.Line}";
                if (PictureName.TryParse(name, out var error) is { } picture)
                    uses.Add(name, new PictureUse(name, picture, where));
                else
                    problems.Add($"{where}: {error}");
            }
        }
        return (uses.Values.ToList(), problems);
    }
}
