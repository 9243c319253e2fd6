using ArchUnitNET.Domain;
using ArchUnitNET.Loader;

namespace Lexitap.Architecture.Tests;

/// <summary>The three projects as built, with the raylib binding, read once for every rule; and their sources.</summary>
public static class House
{
    public static readonly ArchUnitNET.Domain.Architecture Built = new ArchLoader()
        .LoadAssemblies(
            typeof(Engine.Scene.World).Assembly,
            typeof(Game.LexitapGame).Assembly,
            typeof(Desktop.Program).Assembly,
            typeof(Raylib_cs.Raylib).Assembly)
        .Build();

    /// <summary>Every folder and project root that holds a type of the house.</summary>
    public static IReadOnlyList<Place> Folders { get; } = Built.Types
        .Select(type => Place.Of(type.Namespace?.FullName))
        .OfType<Place>()
        .Where(place => place.Name != Place.Raylib)
        .Distinct()
        .ToArray();

    /// <summary>The types that lie in <paramref name="place"/>.</summary>
    public static IEnumerable<IType> In(Place place) =>
        Built.Types.Where(type => Place.Of(type.Namespace?.FullName) is { } where && place.Holds(where));

    /// <summary>The repository's folder: the one holding Lexitap.sln, above the test's output.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Lexitap.sln was not found above " + AppContext.BaseDirectory);
    }
}
