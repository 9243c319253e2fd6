namespace Lexitap.Game.Content;

/// <summary>Something wrong with a pack: the file, the line (0 when it concerns the whole file) and what is wrong.</summary>
public sealed record PackProblem(string File, int Line, string What)
{
    /// <summary>The problem without the file name, as the level list shows it: "line 7: ...".</summary>
    public string Reason => Line > 0 ? $"line {Line}: {What}" : What;

    /// <summary>"packs/en/level-01.tsv:7: ...", the form editors and terminals can jump to.</summary>
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {What}" : $"{File}: {What}";
}
