namespace Lexitap.Desktop.Cli;

/// <summary>
/// Where the game keeps its files. On Linux each kind goes where the XDG rules put it: progress, its backups and
/// the lock in <see cref="Data"/> ($XDG_DATA_HOME/lexitap, else ~/.local/share/lexitap), the settings in
/// <see cref="Config"/> ($XDG_CONFIG_HOME/lexitap, else ~/.config/lexitap) and the log in <see cref="State"/>
/// ($XDG_STATE_HOME/lexitap, else ~/.local/state/lexitap). A folder given with --data-dir or $LEXITAP_DATA_DIR,
/// and the local application data folder away from Linux, holds everything in one place.
/// </summary>
internal sealed record GameFolders(string Data, string Config, string State)
{
    /// <summary>Everything in one folder.</summary>
    public bool Together => Data == Config && Data == State;

    public static GameFolders Resolve(string? option, Func<string, string?> environment, bool isLinux, string home, string localAppData)
    {
        string data = DataFolder.Resolve(option, environment, isLinux, home, localAppData);
        bool given = !string.IsNullOrWhiteSpace(option) || !string.IsNullOrWhiteSpace(environment(DataFolder.EnvironmentVariable));
        if (given || !isLinux)
        {
            return new GameFolders(data, data, data);
        }
        return new GameFolders(
            data,
            Xdg(environment, "XDG_CONFIG_HOME", Path.Combine(home, ".config")),
            Xdg(environment, "XDG_STATE_HOME", Path.Combine(home, ".local", "state")));
    }

    /// <summary>The folders for this process, from its own environment.</summary>
    public static GameFolders ForThisMachine(string? option) =>
        Resolve(
            option,
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    // the XDG rules ignore a relative path
    private static string Xdg(Func<string, string?> environment, string variable, string fallback)
    {
        string? value = environment(variable);
        return Path.Combine(!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : fallback, "lexitap");
    }
}
