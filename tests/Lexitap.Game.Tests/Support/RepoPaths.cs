/*
 * Finds the repository by climbing from the test binaries' folder to the nearest one that holds
 * Lexitap.sln, and throws if the climb ends without it.
 */
namespace Lexitap.Game.Tests.Support;

/// <summary>Folders of the repository the tests run in.</summary>
public static class RepoPaths
{
    public static readonly string Root = FindRoot();

    /// <summary>
    /// Must stay below Root: static fields initialise in textual order, and Path.Combine throws on
    /// null.
    /// </summary>
    public static readonly string Content = Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The tests run outside the Lexitap repository.");
    }
}
