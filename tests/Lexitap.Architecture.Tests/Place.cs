namespace Lexitap.Architecture.Tests;

/// <summary>
/// A place in the house as the README's Layout section names it: <c>Engine/Scene</c> a folder of a project, with its
/// subfolders; <c>Game</c> a project's own files beside its folders; <c>Engine/*</c> a whole project; <c>raylib</c>
/// the raylib binding.
/// </summary>
public sealed record Place(string Name)
{
    public const string Raylib = "raylib";
    private const string RaylibNamespace = "Raylib_cs";

    public static readonly string[] Projects = ["Engine", "Game", "Desktop"];

    public bool IsWholeProject => Name.EndsWith("/*", StringComparison.Ordinal);

    public bool IsProjectRoot => Projects.Contains(Name);

    public string Project => Name.Split('/')[0];

    /// <summary>The namespace the place is, or holds when <see cref="IsWholeProject"/> or a folder (with its subfolders).</summary>
    public string Namespace => Name == Raylib ? RaylibNamespace : "Lexitap." + Name.TrimEnd('*', '/').Replace('/', '.');

    /// <summary>The place a namespace of the house belongs to, or null for one outside it (the framework, other libraries).</summary>
    public static Place? Of(string? ns)
    {
        if (ns == null)
        {
            return null;
        }
        if (ns == RaylibNamespace || ns.StartsWith(RaylibNamespace + ".", StringComparison.Ordinal))
        {
            return new Place(Raylib);
        }
        string[] parts = ns.Split('.');
        if (parts.Length < 2 || parts[0] != "Lexitap" || !Projects.Contains(parts[1]))
        {
            return null;
        }
        return new Place(parts.Length == 2 ? parts[1] : parts[1] + "/" + parts[2]);
    }

    /// <summary>Whether <paramref name="other"/> (a folder, a project's root or raylib) lies inside this place.</summary>
    public bool Holds(Place other) => other == this || (IsWholeProject && other.Name != Raylib && other.Project == Project);

    public override string ToString() => Name;
}
