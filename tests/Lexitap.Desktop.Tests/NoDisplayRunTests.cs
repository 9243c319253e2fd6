/*
 * Runs the built game as a child process and checks its exit code and its two output streams in
 * cases that end before a window opens. DesktopProcess.Game puts lexitap.dll in front of the
 * options, and Run waits for the exit and returns what was printed. The display tests control
 * DISPLAY and WAYLAND_DISPLAY in the child's environment, so the result does not depend on the
 * desktop the tests run on.
 */
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests;

/// <summary>The built game started as a player would, in the cases that need no display.</summary>
public class NoDisplayRunTests
{
    [Fact]
    public void Without_a_display_the_game_says_how_to_run_under_xvfb_and_exits_with_2()
    {
        // Off Linux the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new TempFolder();

        // The folder's indexer only joins paths, so "data" does not exist unless the game creates
        // it; the last assertion relies on that.
        var outcome = DesktopProcess.Run(
            DesktopProcess.Game("--data-dir", folder["data"]),
            unset: ["DISPLAY", "WAYLAND_DISPLAY"]);

        Assert.Equal(2, outcome.ExitCode);
        // Dropping empty entries removes the piece after the final line break, so Single means
        // exactly one printed line.
        string line = Assert.Single(outcome.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("xvfb-run -a dotnet run --project src/Lexitap.Desktop", line);
        Assert.Empty(outcome.StandardOutput);
        // nothing is written before the display is known
        Assert.False(Directory.Exists(folder["data"]));
    }

    [Theory]
    // no X server answers there
    [InlineData(":987", null, "the display :987 cannot be opened")]
    // the window library speaks X11 only
    [InlineData(null, "wayland-lexitap-test", "DISPLAY is not set")]
    public void A_display_that_cannot_be_used_is_reported_in_one_line_with_exit_code_2(string? display, string? wayland, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var folder = new TempFolder();
        var set = new Dictionary<string, string>();
        if (display != null)
        {
            set["DISPLAY"] = display;
        }
        if (wayland != null)
        {
            set["WAYLAND_DISPLAY"] = wayland;
        }

        // Run removes the unset names before it adds the set ones, so a case's own value survives
        // although both names are listed as unset.
        var outcome = DesktopProcess.Run(
            DesktopProcess.Game("--data-dir", folder["data"]),
            unset: ["DISPLAY", "WAYLAND_DISPLAY"],
            set: set);

        Assert.Equal(2, outcome.ExitCode);
        string line = Assert.Single(outcome.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be opened", line);
        Assert.Contains(reason, line);
        Assert.Contains("xvfb-run", line);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--exit-after soon", "--exit-after needs a number of seconds")]
    public void A_bad_command_line_is_refused_with_exit_code_2(string line, string message)
    {
        // The case is split at spaces: "--exit-after soon" becomes two arguments, so a case cannot
        // hold an argument that contains a space.
        var outcome = DesktopProcess.Run(DesktopProcess.Game(line.Split(' ')));

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains(message, outcome.StandardError);
        Assert.Contains("--help", outcome.StandardError);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var outcome = DesktopProcess.Run(DesktopProcess.Game("--help"));

        Assert.Equal(0, outcome.ExitCode);
        Assert.StartsWith("Usage: lexitap", outcome.StandardOutput);
        Assert.Empty(outcome.StandardError);
    }

    [Fact]
    public void Version_and_help_print_the_version_of_the_project_file()
    {
        // the one place the version is written; the SDK must not append a commit to what players see
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "Directory.Build.props"));
        // Single throws unless the file has exactly one Version element, so a second one fails the
        // test.
        string version = props.Descendants("Version").Single().Value;

        var outcome = DesktopProcess.Run(DesktopProcess.Game("--version"));
        var help = DesktopProcess.Run(DesktopProcess.Game("--help"));

        Assert.Equal(0, outcome.ExitCode);
        // Only surrounding white space is trimmed and the rest must be equal, so a suffix such as
        // "+abc" after the version fails here.
        Assert.Equal($"Lexitap {version}", outcome.StandardOutput.Trim());
        Assert.Contains($"Lexitap {version}, a word-guessing puzzle.", help.StandardOutput);
    }
}
