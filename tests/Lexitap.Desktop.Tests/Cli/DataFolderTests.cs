/*
 * Checks which folder DataFolder.Resolve picks from the option, two environment variables, the
 * platform and two base folders. These are passed in, so the theory can try both platforms on one
 * machine without touching real variables. A relative option is the exception: its result depends
 * on the real working folder.
 */
using Lexitap.Desktop.Cli;

namespace Lexitap.Desktop.Tests.Cli;

public class DataFolderTests
{
    private const string Home = "/home/ayla";
    private const string AppData = "/appdata/local";

    [Theory]
    // option > LEXITAP_DATA_DIR > XDG_DATA_HOME > home
    [InlineData("/opt/saves", "/env/saves", "/xdg", true, "/opt/saves")]
    [InlineData(null, "/env/saves", "/xdg", true, "/env/saves")]
    [InlineData(null, null, "/xdg", true, "/xdg/lexitap")]
    [InlineData(null, null, null, true, "/home/ayla/.local/share/lexitap")]
    [InlineData(null, "", "", true, "/home/ayla/.local/share/lexitap")]
    // a relative XDG_DATA_HOME is not a valid one and is passed over
    [InlineData(null, null, "relative/data", true, "/home/ayla/.local/share/lexitap")]
    // away from Linux the local application data folder stands in for the XDG ones
    [InlineData(null, null, "/xdg", false, "/appdata/local/Lexitap")]
    [InlineData(null, "/env/saves", null, false, "/env/saves")]
    [InlineData("/opt/saves", null, null, false, "/opt/saves")]
    public void The_first_given_place_wins(string? option, string? lexitapDataDir, string? xdgDataHome, bool isLinux, string expected)
    {
        // A null entry and a missing one read the same through GetValueOrDefault, so null in a row
        // stands for a variable that is not set. The row with empty strings shows that those are
        // passed over too.
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = lexitapDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        string folder = DataFolder.Resolve(option, name => environment.GetValueOrDefault(name), isLinux, Home, AppData);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_folder()
    {
        string folder = DataFolder.Resolve("saves", _ => null, true, Home, AppData);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
