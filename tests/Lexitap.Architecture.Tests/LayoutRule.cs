namespace Lexitap.Architecture.Tests;

/// <summary>One sentence of the README's Layout section: these folders may use those places, and nothing else of the house.</summary>
public sealed record LayoutRule(IReadOnlyList<Place> Folders, IReadOnlyList<Place> Uses)
{
    /// <summary>"Engine/Scene uses Engine/Ads Engine/Geometry": the folders, "uses" (or "uses nothing"), the places.</summary>
    public static LayoutRule Parse(string line)
    {
        string[] halves = line.Split(" uses ", 2, StringSplitOptions.TrimEntries);
        if (halves.Length != 2)
        {
            throw new FormatException("A layout rule reads 'FOLDER… uses PLACE…': " + line);
        }
        static Place[] Places(string words) =>
            words == "nothing" ? [] : words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => new Place(w)).ToArray();
        return new LayoutRule(Places(halves[0]), Places(halves[1]));
    }

    /// <summary>Whether a folder of this rule may use <paramref name="target"/>: its own folder and its own group always.</summary>
    public bool Allows(Place target) =>
        Folders.Contains(target) || Uses.Any(place => place.Holds(target));

    public override string ToString() =>
        string.Join(" ", Folders) + " uses " + (Uses.Count == 0 ? "nothing" : string.Join(" ", Uses));
}
