using System.Diagnostics;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>Starts the built game executable as a player would and collects what it printed and its exit code.</summary>
public static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string StandardOutput, string StandardError);

    /// <summary>
    /// The folder holding lexitap.dll ready to run: the test's own output (the game is a project reference) or,
    /// failing that, the desktop project's build output in the repository.
    /// </summary>
    public static string ExecutableFolder()
    {
        var candidates = new List<string> { AppContext.BaseDirectory };
        string? repo = RepositoryRoot();
        if (repo != null)
        {
            foreach (string configuration in new[] { "Debug", "Release" })
            {
                candidates.Add(Path.Combine(repo, "src", "Lexitap.Desktop", "bin", configuration, "net10.0"));
            }
        }
        foreach (string folder in candidates)
        {
            if (File.Exists(Path.Combine(folder, "lexitap.dll")) && File.Exists(Path.Combine(folder, "lexitap.runtimeconfig.json")))
            {
                return folder;
            }
        }
        throw new FileNotFoundException("The built game (lexitap.dll) was not found in: " + string.Join(", ", candidates));
    }

    public static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return dir.FullName;
            }
        }
        return null;
    }

    /// <summary>The dotnet host that runs this test, so the game runs on the same runtime.</summary>
    public static string DotnetHost()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }
        return "dotnet";
    }

    /// <summary>
    /// Runs <paramref name="program"/> (or the game itself through dotnet, when null) with the arguments; the
    /// environment is this process's with <paramref name="unset"/> removed and <paramref name="set"/> added.
    /// </summary>
    public static Outcome Run(
        IEnumerable<string> arguments,
        IEnumerable<string>? unset = null,
        IReadOnlyDictionary<string, string>? set = null,
        string? program = null,
        TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(program ?? DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (string name in unset ?? [])
        {
            start.Environment.Remove(name);
        }
        foreach (var (name, value) in set ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not end in time.");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The arguments that start the game through dotnet, followed by the game's own.</summary>
    public static IEnumerable<string> Game(params string[] arguments) =>
        new[] { Path.Combine(ExecutableFolder(), "lexitap.dll") }.Concat(arguments);
}
