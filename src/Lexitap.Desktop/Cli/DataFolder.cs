namespace Lexitap.Desktop.Cli;

/// <summary>
/// Where progress and the log live: the --data-dir option, else $LEXITAP_DATA_DIR, else $XDG_DATA_HOME/lexitap,
/// else ~/.local/share/lexitap on Linux and the local application data folder elsewhere.
/// </summary>
internal static class DataFolder
{
    public const string EnvironmentVariable = "LEXITAP_DATA_DIR";

    public static string Resolve(string? option, Func<string, string?> environment, bool isLinux, string home, string localAppData)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            return Path.GetFullPath(option);
        }
        string? fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }
        if (!isLinux)
        {
            return Path.Combine(localAppData, "Lexitap");
        }
        // the XDG rules ignore a relative XDG_DATA_HOME
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "lexitap");
        }
        return Path.Combine(home, ".local", "share", "lexitap");
    }
}
