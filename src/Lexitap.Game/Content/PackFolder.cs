namespace Lexitap.Game.Content;

/// <summary>
/// Where a source's packs and pictures live (for the shipped content: packs/&lt;ru|en|tr&gt;/level-NN.tsv and
/// pictures/&lt;name&gt;.png under the content folder), which levels a language has, and loading one of them.
/// </summary>
public static class PackFolder
{
    public static string PacksDir(string contentDir, Alphabet language) => Path.Combine(contentDir, "packs", language.Code);

    public static string PicturesDir(string contentDir) => Path.Combine(contentDir, "pictures");

    public static string PackFileName(int level) => $"level-{level:D2}.tsv";

    public static string PackFile(string contentDir, Alphabet language, int level) =>
        Path.Combine(PacksDir(contentDir, language), PackFileName(level));

    /// <summary>The level numbers whose shipped pack files exist, 1, 2, ... up to the first one missing.</summary>
    public static IReadOnlyList<int> Levels(string contentDir, Alphabet language) => Levels(ContentSource.Shipped(contentDir), language);

    /// <summary>The level numbers whose pack files the source has, 1, 2, ... up to the first one missing.</summary>
    public static IReadOnlyList<int> Levels(ContentSource source, Alphabet language)
    {
        var levels = new List<int>();
        if (!source.Languages.Contains(language))
        {
            return levels;
        }
        string dir = source.LevelsDir(language);
        while (File.Exists(Path.Combine(dir, PackFileName(levels.Count + 1))))
        {
            levels.Add(levels.Count + 1);
        }

        return levels;
    }

    /// <summary>Reads and checks a level of the shipped content (<see cref="Load(ContentSource, Alphabet, int, string?)"/>).</summary>
    public static PackResult Load(string contentDir, Alphabet language, int level, string? picturesDir = null) =>
        Load(ContentSource.Shipped(contentDir), language, level, picturesDir);

    /// <summary>
    /// Reads and checks a level's pack of a source, its pictures looked for in <paramref name="picturesDir"/> when
    /// given, else in the source's. A missing or unreadable file is a refused pack like any other, never an
    /// exception, so the level list can show the level locked with the reason.
    /// </summary>
    public static PackResult Load(ContentSource source, Alphabet language, int level, string? picturesDir = null)
    {
        var file = Path.Combine(source.LevelsDir(language), PackFileName(level));
        try
        {
            // read as a stream: a pack of any size costs a line's worth of memory
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return PackReader.Read(file, level, stream, language, picturesDir ?? source.PicturesDir, source.PicturePrefix, source.MinPuzzles);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var what = e is FileNotFoundException or DirectoryNotFoundException ? "no such pack" : "cannot be read: " + e.Message;
            return PackResult.Refused(file, level, what);
        }
    }
}
