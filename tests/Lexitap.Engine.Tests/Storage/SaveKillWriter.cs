using System.Diagnostics;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>Builds the child writer program of tests/SaveKillWriter against the engine the tests already built.</summary>
internal static class SaveKillWriter
{
    private static readonly Lazy<string> Built = new(BuildOnce);

    public static string Build() => Built.Value;

    private static string BuildOnce()
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo != null && !File.Exists(Path.Combine(repo.FullName, "Lexitap.sln")))
        {
            repo = repo.Parent;
        }
        if (repo == null)
        {
            throw new InvalidOperationException("Lexitap.sln not found above " + AppContext.BaseDirectory);
        }
        string project = Path.Combine(repo.FullName, "tests", "SaveKillWriter");
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // the engine is built already: leave its build output alone
        foreach (var arg in new[] { "build", project, "-c", configuration, "--no-dependencies", "--nologo", "-v", "q" })
        {
            start.ArgumentList.Add(arg);
        }
        using var build = Process.Start(start)!;
        var errors = build.StandardError.ReadToEndAsync();
        string output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"Building the writer failed:\n{output}\n{errors.Result}");
        }
        return Path.Combine(project, "bin", configuration, "net10.0", "SaveKillWriter.dll");
    }
}
