/*
 * Checks how CommandLine.Parse turns a program's arguments into HostOptions, a request for help or
 * the version, or an error text. Rows of sample lines feed four theories: good lines are compared
 * with the whole options object, help and version lines with their flags, and bad lines with a
 * piece of the error message. Good lines are given as ready-made argument arrays, while the other
 * theories split one string at spaces. A last test looks for option names in the usage text. The
 * tests share no state, so they can run in any order.
 */
using Lexitap.Desktop.Cli;
using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Arguments stay in arrays here because some values hold a space, such as "/tmp/a b" and "my
    /// words", which splitting a string would cut in two. Both ways of giving a value appear,
    /// "--name value" and "--name=value". A row's expected object sets just what the line asks for,
    /// so the rest must keep its default. Edge values are in the list on purpose: 0 seconds, a
    /// negative seed, and the text sizes 100 and 200 at the ends of their range.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodLines => new()
    {
        { [], new HostOptions() },
        { ["--data-dir", "/tmp/a b"], new HostOptions { DataDir = "/tmp/a b" } },
        { ["--data-dir=/tmp/x"], new HostOptions { DataDir = "/tmp/x" } },
        { ["--exit-after", "3"], new HostOptions { ExitAfterSeconds = 3f } },
        { ["--exit-after=0.25"], new HostOptions { ExitAfterSeconds = 0.25f } },
        { ["--exit-after", "0"], new HostOptions { ExitAfterSeconds = 0f } },
        { ["--seed", "-7"], new HostOptions { Seed = -7 } },
        { ["--draw-every-frame", "--no-ads"], new HostOptions { DrawEveryFrame = true, NoAds = true } },
        { ["--portrait"], new HostOptions { Portrait = true } },
        // the landscape layout is the default now; the old switch for it is still taken
        { ["--wide-layout"], new HostOptions() },
        { ["--theme", "high-contrast"], new HostOptions { Theme = Theme.HighContrast } },
        { ["--theme=standard"], new HostOptions { Theme = Theme.Standard } },
        { ["--text-size", "100"], new HostOptions { TextSize = 100 } },
        { ["--text-size=175"], new HostOptions { TextSize = 175 } },
        { ["--text-size", "200"], new HostOptions { TextSize = 200 } },
        { ["--motion", "off"], new HostOptions { Motion = MotionChoice.Off } },
        { ["--motion=desktop"], new HostOptions { Motion = MotionChoice.FollowDesktop } },
        { ["--motion", "on"], new HostOptions { Motion = MotionChoice.On } },
        { ["--spoken-play", "on"], new HostOptions { SpokenPlay = true } },
        { ["--spoken-play=off"], new HostOptions { SpokenPlay = false } },
        { ["--text-size", "125"], new HostOptions { TextSize = 125 } },
        {
            ["--screenshot", "shot.png", "--ui-dump", "ui.json", "--exit-after", "1.5", "--data-dir", "d"],
            new HostOptions { ScreenshotPath = "shot.png", UiDumpPath = "ui.json", ExitAfterSeconds = 1.5f, DataDir = "d" }
        },
        // the last of a repeated option wins
        { ["--seed", "1", "--seed", "2"], new HostOptions { Seed = 2 } },
        { ["--list-backups"], new HostOptions { Progress = new ProgressCommand(ProgressCommandKind.List, null) } },
        {
            ["--restore-backup", "progress-20270103-120000.db", "--data-dir", "d"],
            new HostOptions { Progress = new ProgressCommand(ProgressCommandKind.Restore, "progress-20270103-120000.db"), DataDir = "d" }
        },
        { ["--export-progress=out.db"], new HostOptions { Progress = new ProgressCommand(ProgressCommandKind.Export, "out.db") } },
        { ["--import-progress", "in.db"], new HostOptions { Progress = new ProgressCommand(ProgressCommandKind.Import, "in.db") } },
        { ["--check-pack", "my words"], new HostOptions { Pack = new PackCommand(PackCommandKind.Check, "my words") } },
        { ["--install-pack=mine.zip", "--data-dir", "d"], new HostOptions { Pack = new PackCommand(PackCommandKind.Install, "mine.zip"), DataDir = "d" } },
        { ["--remove-pack", "mine"], new HostOptions { Pack = new PackCommand(PackCommandKind.Remove, "mine") } },
    };

    /// <summary>
    /// A negative number is a value and not an option: "--seed" followed by "-7" gives the seed -7,
    /// though it too starts with a dash.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_lines_give_their_options(string[] args, HostOptions expected)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.False(result.ShowHelp);
        Assert.False(result.ShowVersion);
        // The objects are compared as a whole, by value, so an option that a line sets by accident
        // fails its row just as a missing one does.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Help is no error, and it is still found after another option with its value, as in
    /// "--exit-after 2 --help".
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--exit-after 2 --help")]
    public void Help_is_asked_for(string line)
    {
        var result = CommandLine.Parse(line.Split(' '));

        Assert.Null(result.Error);
        Assert.True(result.ShowHelp);
    }

    /// <summary>
    /// Version and help do not shut each other out: "--version --help" sets both flags, and the
    /// second column holds what ShowHelp must be. The choice between the two is left to the caller
    /// of Parse.
    /// </summary>
    [Theory]
    [InlineData("--version", false)]
    [InlineData("--seed 3 --version", false)]
    [InlineData("--version --help", true)]
    public void The_version_is_asked_for(string line, bool help)
    {
        var result = CommandLine.Parse(line.Split(' '));

        Assert.Null(result.Error);
        Assert.True(result.ShowVersion);
        Assert.Equal(help, result.ShowHelp);
    }

    /// <summary>
    /// The second column is a part of the message, often only the quoted value when another row
    /// already covers the full wording. An argument starting with two dashes is not taken as a
    /// value, so "--exit-after --seed 3" lacks one, while "-1" is taken and then refused as a
    /// number. Names and choices are matched by case, 99999999999 does not fit a 32-bit integer,
    /// and 99 and 201 lie just outside the text sizes. When a progress command meets a pack
    /// command, the message lists the group of the later one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unknown option 'stray'")]
    [InlineData("--Data-Dir x", "unknown option '--Data-Dir'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--exit-after --seed 3", "--exit-after needs a value")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--exit-after abc", "--exit-after needs a number of seconds, not 'abc'")]
    [InlineData("--exit-after -1", "not '-1'")]
    [InlineData("--exit-after NaN", "not 'NaN'")]
    [InlineData("--exit-after 3,5", "not '3,5'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--seed 99999999999", "not '99999999999'")]
    [InlineData("--theme dark", "--theme needs one of standard, high-contrast, not 'dark'")]
    [InlineData("--theme", "--theme needs a value")]
    [InlineData("--text-size 250", "--text-size needs a whole percent from 100 to 200, not '250'")]
    [InlineData("--text-size 99", "not '99'")]
    [InlineData("--text-size 150.5", "not '150.5'")]
    [InlineData("--text-size -150", "not '-150'")]
    [InlineData("--text-size", "--text-size needs a value")]
    [InlineData("--motion slow", "--motion needs one of on, off, desktop, not 'slow'")]
    [InlineData("--motion OFF", "not 'OFF'")]
    [InlineData("--spoken-play yes", "--spoken-play needs on or off, not 'yes'")]
    [InlineData("--spoken-play", "--spoken-play needs a value")]
    [InlineData("--text-size 201", "not '201'")]
    [InlineData("--text-size 150%", "not '150%'")]
    [InlineData("--help=yes", "--help takes no value")]
    [InlineData("--draw-every-frame=1", "--draw-every-frame takes no value")]
    [InlineData("--wide-layout=yes", "--wide-layout takes no value")]
    [InlineData("--portrait=yes", "--portrait takes no value")]
    [InlineData("--version=2", "--version takes no value")]
    [InlineData("--list-backups=all", "--list-backups takes no value")]
    [InlineData("--import-progress", "--import-progress needs a value")]
    [InlineData("--list-backups --export-progress x.db", "only one of --list-backups")]
    [InlineData("--import-progress a.db --restore-backup b", "only one of")]
    [InlineData("--check-pack", "--check-pack needs a value")]
    [InlineData("--install-pack a --remove-pack b", "only one of --check-pack, --install-pack and --remove-pack")]
    [InlineData("--export-progress x.db --check-pack a", "only one of --check-pack")]
    [InlineData("--check-pack a --list-backups", "only one of --list-backups")]
    public void Bad_lines_are_refused_with_a_message(string line, string message)
    {
        // Splitting at spaces keeps the rows short but allows no value with a space in it. An
        // empty value can still be written with the equals sign, as in "--data-dir=", and counts
        // as missing.
        var result = CommandLine.Parse(line.Split(' '));

        Assert.NotNull(result.Error);
        // Contains and not Equal, so a row may give a fragment, and text around it can change
        // without breaking the row.
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // A plain list kept by hand: an option added to the parser is checked here only once its
        // name is added too. The search is for a substring, so it shows that the name occurs, not
        // that its description is right.
        foreach (string option in new[] { "--data-dir", "--exit-after", "--screenshot", "--ui-dump", "--seed", "--no-ads", "--draw-every-frame", "--portrait", "--wide-layout", "--theme", "--text-size", "--motion", "--spoken-play", "--list-backups", "--restore-backup", "--export-progress", "--import-progress", "--version", "--help" })
        {
            Assert.Contains(option, CommandLine.Usage);
        }
    }
}
