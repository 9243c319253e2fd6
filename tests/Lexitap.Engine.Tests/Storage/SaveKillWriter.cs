namespace Lexitap.Engine.Tests.Storage;

/// <summary>The child writer program of tests/SaveKillWriter, which the solution builds into the tests' own folder.</summary>
internal static class SaveKillWriter
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "SaveKillWriter.dll");
}
