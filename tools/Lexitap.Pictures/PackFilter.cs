namespace Lexitap.Pictures;

/// <summary>Which packs a run looks at: all, those of some languages (<c>--lang en,tr</c>), or some packs (<c>--pack en/level-04</c>).</summary>
internal sealed record PackFilter(IReadOnlySet<string> Languages, IReadOnlySet<string> Packs)
{
    public static readonly PackFilter All = new(new HashSet<string>(), new HashSet<string>());

    /// <summary>Whether the run looks at every pack, so that pictures no pack uses may be removed.</summary>
    public bool IsAll => Languages.Count == 0 && Packs.Count == 0;

    /// <summary>Whether the run looks at the pack "lang/level-NN".</summary>
    public bool Admits(string packId)
    {
        if (IsAll)
            return true;
        var language = packId.Split('/')[0];
        return Languages.Contains(language) || Packs.Contains(packId);
    }

    public PackFilter WithLanguages(string list) =>
        this with { Languages = Languages.Union(Split(list)).ToHashSet(StringComparer.Ordinal) };

    public PackFilter WithPacks(string list) =>
        this with { Packs = Packs.Union(Split(list).Select(p => p.EndsWith(".tsv", StringComparison.Ordinal) ? p[..^4] : p)).ToHashSet(StringComparer.Ordinal) };

    private static IEnumerable<string> Split(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(s => s.Replace('\\', '/'));
}
