namespace Lexitap.Desktop.Cli;

/// <summary>
/// The folders where a player keeps files of their own, for the game's exports: on Linux the documents and
/// downloads folders that the XDG user-dirs file names (~/.config/user-dirs.dirs), else ~/Documents and
/// ~/Downloads; elsewhere the system's documents folder and ~/Downloads. Only folders that exist are named,
/// and the home folder when none does.
/// </summary>
internal static class UserFolders
{
    public static IReadOnlyList<string> Resolve(Func<string, string?> environment, bool isLinux, string home, string documents, Func<string, string?> readFile)
    {
        var found = new List<string>();
        if (isLinux)
        {
            string? config = environment("XDG_CONFIG_HOME");
            string dirs = Path.Combine(!string.IsNullOrWhiteSpace(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config"), "user-dirs.dirs");
            var named = Named(readFile(dirs), home);
            found.Add(named.GetValueOrDefault("XDG_DOCUMENTS_DIR") ?? Path.Combine(home, "Documents"));
            found.Add(named.GetValueOrDefault("XDG_DOWNLOAD_DIR") ?? Path.Combine(home, "Downloads"));
        }
        else
        {
            found.Add(documents);
            found.Add(Path.Combine(home, "Downloads"));
        }
        // a user-dirs entry of the home folder itself means the player has no such folder
        var existing = found.Where(f => f.Length > 0 && f != home && Directory.Exists(f)).Distinct().ToList();
        return existing.Count > 0 ? existing : [home];
    }

    public static IReadOnlyList<string> ForThisMachine() =>
        Resolve(
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments),
            path => File.Exists(path) ? File.ReadAllText(path) : null);

    /// <summary>The lines NAME="$HOME/Folder" (or an absolute path) of a user-dirs file.</summary>
    private static Dictionary<string, string> Named(string? text, string home)
    {
        var named = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in (text ?? "").Split('\n'))
        {
            string line = raw.Trim();
            int eq = line.IndexOf('=');
            if (line.StartsWith('#') || eq < 1)
            {
                continue;
            }
            string value = line[(eq + 1)..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
            {
                value = home + value["$HOME".Length..];
            }
            if (Path.IsPathRooted(value))
            {
                named[line[..eq].Trim()] = value.TrimEnd('/');
            }
        }
        return named;
    }
}
