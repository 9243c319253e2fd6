namespace Lexitap.Game.Content;

/// <summary>
/// What reading a pack gave: the level when the pack passed every rule, otherwise the problems. A refused pack is
/// not an error of the game: its level is shown locked with <see cref="Reason"/> and the rest plays on.
/// </summary>
public sealed class PackResult
{
    internal PackResult(string file, int number, PackLevel? level, IReadOnlyList<PackProblem> problems, IReadOnlyList<PackRow> rows)
    {
        File = file;
        Number = number;
        Level = level;
        Problems = problems;
        Rows = rows;
    }

    /// <summary>A pack refused as a whole (missing, unreadable) before any of its rows was read.</summary>
    internal static PackResult Refused(string file, int number, string what) =>
        new(file, number, null, [new PackProblem(file, 0, what)], []);

    public string File { get; }

    /// <summary>The level number the pack was read for.</summary>
    public int Number { get; }

    /// <summary>The level, or null when the pack was refused.</summary>
    public PackLevel? Level { get; }

    public IReadOnlyList<PackProblem> Problems { get; }

    /// <summary>
    /// Pictures the rows name that are not there. They refuse nothing: the game logs them and each word plays
    /// with its clue or on a plain card, as with a picture that cannot be decoded; the pack checker lists them.
    /// </summary>
    public IReadOnlyList<PackProblem> MissingPictures { get; init; } = [];

    public bool Loaded => Level is not null;

    /// <summary>Why the pack was refused, short enough for the level list; empty when it loaded.</summary>
    public string Reason => Problems.Count switch
    {
        0 => "",
        1 => Problems[0].Reason,
        _ => $"{Problems[0].Reason} (and {Problems.Count - 1} more)",
    };

    /// <summary>
    /// Why the pack was refused, as one sentence for the player, the file named from <paramref name="contentDir"/>:
    /// "English level 2 cannot be played: packs/en/level-02.tsv has a problem at line 11, column 1: ... (and 2 more,
    /// which the pack checker lists)."; empty when it loaded.
    /// </summary>
    public string Sentence(string contentDir, string level)
    {
        if (Problems.Count == 0)
        {
            return "";
        }
        var first = Problems[0];
        string file = Path.GetRelativePath(contentDir, first.File).Replace('\\', '/');
        string where = first.Line > 0 ? $"{file} has a problem {first.Place}" : file;
        string more = Problems.Count == 1 ? "" : $" (and {Problems.Count - 1} more, which the pack checker lists)";
        return $"{level} cannot be played: {where}: {first.What.TrimEnd('.')}{more}.";
    }

    /// <summary>The rows that were read, with their line numbers, even from a refused pack (for checks across packs).</summary>
    public IReadOnlyList<PackRow> Rows { get; }
}
