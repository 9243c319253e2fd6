namespace Lexitap.Game.Content.Packs;

/// <summary>
/// What checking a player's pack found: its name (the id when pack.json gave one, else the folder's name), its
/// folder, its manifest when pack.json passed, its levels as read, and every problem; it passes when there is none.
/// </summary>
public sealed record PackReport(string Name, string Folder, PackManifest? Manifest, IReadOnlyList<PackResult> Levels, IReadOnlyList<PackProblem> Problems)
{
    public bool Passed => Problems.Count == 0 && Manifest is not null;

    /// <summary>
    /// Each problem on a line of its own, the pack and its file named as the author knows them:
    /// "pack 'garden', level-01.tsv, line 4, column 1: ...".
    /// </summary>
    public IEnumerable<string> Messages => Problems.Select(Message);

    public string Message(PackProblem problem)
    {
        string file = Path.GetRelativePath(Folder, problem.File).Replace('\\', '/');
        string where = file == "." ? $"pack '{Name}'" : $"pack '{Name}', {file}";
        if (problem.Line > 0)
        {
            where += $", line {problem.Line}" + (problem.Column > 0 ? $", column {problem.Column}" : "");
        }
        return $"{where}: {problem.What}";
    }
}
