/*
 * Checks three pieces that decide where files live: GameFolders.Resolve picks the data, config and
 * state folders, FolderMove.MoveOver brings settings and log from the data folder to their own
 * places, and UserFolders.Resolve lists folders for exports. The resolving tests pass in the
 * environment, the home folder and the platform flag, so the result does not depend on the
 * machine. The moving tests work on real files in a temporary folder, which is removed when the
 * test ends.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Cli;

/// <summary>Where the settings, the log and the progress go, and the move of an older install's files to their places.</summary>
public sealed class GameFoldersTests
{
    /// <summary>
    /// A made-up home that only serves to build expected paths; nothing is created under it.
    /// </summary>
    private const string Home = "/home/ayla";

    /// <summary>
    /// The columns are the option, the four environment values, the platform flag and then the
    /// three expected folders. A relative or empty XDG value counts as unset, so "relative" for the
    /// config gives /home/ayla/.config/lexitap. Off Linux the XDG values are ignored and all three
    /// folders are the same one.
    /// </summary>
    [Theory]
    // the XDG folders, each with its fallback
    [InlineData(null, null, "/xdg/data", "/xdg/config", "/xdg/state", true, "/xdg/data/lexitap", "/xdg/config/lexitap", "/xdg/state/lexitap")]
    [InlineData(null, null, null, null, null, true, "/home/ayla/.local/share/lexitap", "/home/ayla/.config/lexitap", "/home/ayla/.local/state/lexitap")]
    [InlineData(null, null, null, "relative", "", true, "/home/ayla/.local/share/lexitap", "/home/ayla/.config/lexitap", "/home/ayla/.local/state/lexitap")]
    // a folder of its own keeps everything together, as before
    [InlineData("/opt/saves", null, "/xdg/data", "/xdg/config", "/xdg/state", true, "/opt/saves", "/opt/saves", "/opt/saves")]
    [InlineData(null, "/env/saves", "/xdg/data", "/xdg/config", "/xdg/state", true, "/env/saves", "/env/saves", "/env/saves")]
    [InlineData(null, null, "/xdg/data", "/xdg/config", "/xdg/state", false, "/appdata/Lexitap", "/appdata/Lexitap", "/appdata/Lexitap")]
    public void Each_kind_of_file_goes_where_the_rules_put_it(
        string? option, string? lexitapDir, string? data, string? config, string? state, bool isLinux, string dataFolder, string configFolder, string stateFolder)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = lexitapDir,
            ["XDG_DATA_HOME"] = data,
            ["XDG_CONFIG_HOME"] = config,
            ["XDG_STATE_HOME"] = state,
        };

        // GetValueOrDefault gives null both for a name that is not in the table and for one stored
        // as null, so either reads as an unset variable.
        var folders = GameFolders.Resolve(option, name => environment.GetValueOrDefault(name), isLinux, Home, "/appdata");

        Assert.Equal(new GameFolders(dataFolder, configFolder, stateFolder), folders);
    }

    [Fact]
    public void An_older_install_s_settings_and_log_move_over_whole_and_a_second_start_finds_nothing_to_move()
    {
        using var temp = new TempFolder();
        var folders = new GameFolders(temp["data"], temp["config"], temp["state"]);
        Directory.CreateDirectory(folders.Data);
        // The trailing comment and newline would be lost if the settings were parsed and written
        // again, so equal bytes show a plain move.
        byte[] settings = "{ \"no-ads\": true } // mine\n"u8.ToArray();
        // 70,000 bytes is more than 64 KiB, and a pattern that repeats every 251 bytes does not
        // line up with power-of-two blocks, so a dropped or repeated block would show.
        byte[] log = Enumerable.Range(0, 70_000).Select(i => (byte)(i % 251)).ToArray();
        File.WriteAllBytes(Path.Combine(folders.Data, "lexitap.json"), settings);
        File.WriteAllBytes(Path.Combine(folders.Data, "lexitap.log"), log);
        File.WriteAllBytes(Path.Combine(folders.Data, "progress.db"), [1, 2, 3]);
        var notes = new List<string>();

        FolderMove.MoveOver(folders, notes.Add);
        // The same call again stands for the next start, when the old files are already gone.
        FolderMove.MoveOver(folders, notes.Add);

        Assert.Equal(settings, File.ReadAllBytes(Path.Combine(folders.Config, "lexitap.json")));
        Assert.Equal(log, File.ReadAllBytes(Path.Combine(folders.State, "lexitap.log")));
        // The progress stays, since its place is the data folder itself; only the settings and the
        // log have left.
        Assert.Equal(["progress.db"], Directory.GetFiles(folders.Data).Select(Path.GetFileName));
        // Two notes over both calls, for two moved files; a second run that reported anything
        // would raise the count.
        Assert.Equal(2, notes.Count);
        Assert.DoesNotContain(Directory.GetFiles(folders.Config).Concat(Directory.GetFiles(folders.State)), f => f.EndsWith(".moving", StringComparison.Ordinal));
    }

    /// <summary>
    /// With equal contents the old copy is a leftover and goes without a note. With different
    /// contents both files stay and one note tells of it, so no settings are lost. The file in the
    /// config folder is "{}" afterwards in either case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_in_both_places_goes_from_the_old_one_only_when_the_two_are_the_same(bool same)
    {
        using var temp = new TempFolder();
        var folders = new GameFolders(temp["data"], temp["config"], temp["state"]);
        Directory.CreateDirectory(folders.Data);
        Directory.CreateDirectory(folders.Config);
        File.WriteAllText(Path.Combine(folders.Config, "lexitap.json"), "{}");
        File.WriteAllText(Path.Combine(folders.Data, "lexitap.json"), same ? "{}" : "{ \"no-ads\": true }");
        var notes = new List<string>();

        FolderMove.MoveOver(folders, notes.Add);

        Assert.Equal(!same, File.Exists(Path.Combine(folders.Data, "lexitap.json")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folders.Config, "lexitap.json")));
        Assert.Equal(same ? 0 : 1, notes.Count);
    }

    [Fact]
    public void Exports_go_to_the_documents_folder_the_user_dirs_file_names_then_downloads_and_else_home()
    {
        using var temp = new TempFolder();
        string home = temp.Path;
        // The folders are really created because the answer depends on what exists: a named folder
        // that is missing, like /nowhere below, is not offered.
        Directory.CreateDirectory(Path.Combine(home, "Belgeler"));
        Directory.CreateDirectory(Path.Combine(home, "Downloads"));
        string dirs = "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_DOCUMENTS_DIR=\"$HOME/Belgeler\"\n";
        // Only the user-dirs file under the home's .config has contents; null stands for a file
        // that is not there.
        string? Read(string path) => path == Path.Combine(home, ".config", "user-dirs.dirs") ? dirs : null;

        Assert.Equal([Path.Combine(home, "Belgeler"), Path.Combine(home, "Downloads")], UserFolders.Resolve(_ => null, true, home, "", Read));
        // Here the documents entry is the home folder itself and the downloads entry does not
        // exist. Home comes out once, and the existing Downloads folder is not used because the
        // file names another.
        Assert.Equal([home], UserFolders.Resolve(_ => null, true, home, "", _ => "XDG_DOCUMENTS_DIR=\"$HOME/\"\nXDG_DOWNLOAD_DIR=\"/nowhere\"\n"));
    }
}
