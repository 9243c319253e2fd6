namespace Lexitap.Game.Content;

/// <summary>Every pack of one language checked together, with the problems that only show across packs.</summary>
public sealed record LanguageReport(Alphabet Language, IReadOnlyList<PackResult> Packs, IReadOnlyList<PackProblem> Problems)
{
    public int Puzzles => Packs.Sum(p => p.Rows.Count);
}
