namespace Lexitap.Game.Content;

/// <summary>
/// Something wrong with a pack: the file, the line (0 when it concerns the whole file), what is wrong, and the
/// column where it is, counted from 1 in characters as an editor counts (0 when the line as a whole is wrong or
/// there is no line).
/// </summary>
public sealed record PackProblem(string File, int Line, string What, int Column = 0)
{
    /// <summary>The problem without the file name, as the level list shows it: "line 7: ...".</summary>
    public string Reason => Line > 0 ? $"line {Line}: {What}" : What;

    /// <summary>"packs/en/level-01.tsv:7: ...", the form editors and terminals can jump to.</summary>
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {What}" : $"{File}: {What}";

    /// <summary>Where it is, for a sentence: "at line 7, column 4", "at line 7", or "" for the whole file.</summary>
    public string Place => Line <= 0 ? "" : Column > 0 ? $"at line {Line}, column {Column}" : $"at line {Line}";
}
