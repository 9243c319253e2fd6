/*
 * Runs the game as a separate process in a real window and judges it by what it leaves behind:
 * exit code, screenshot, JSON dump of the scene, log, settings file and save file. StartGame
 * serves the tests that let the game end after a set time, and RunDriver those in which a Python
 * script clicks and types; two tests start the process themselves because they must act while it
 * runs. Each test has a temporary folder, and what it puts in the data folder must be there before
 * the start. Without a DISPLAY variable the program is wrapped in xvfb-run, which supplies a
 * virtual screen. The helpers at the end read pixels from the screenshot, copy packs, poll for a
 * condition and send signals.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Tests.Storage;
using Microsoft.Data.Sqlite;
using StbImageSharp;

namespace Lexitap.WindowTests;

/// <summary>
/// The game in a real window: started with --exit-after, --screenshot and --ui-dump, it must end by itself, and
/// its last frame and scene tree must show the first scene; played by xdotool (Drive/quick_input.py), every
/// quick click and key tap must land. The game is the dll built beside the tests, or the executable named by
/// LEXITAP_GAME (an unpacked release build).
/// </summary>
[Trait("Category", "Window")]
public class GameWindowTests
{
    private const string ReleaseVariable = "LEXITAP_GAME";

    // the virtual screen the game opens on when the tests start Xvfb themselves
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 1024;

    /// <summary>What a run left; <paramref name="OwnScreen"/>: the game ran on the tests' own Xvfb screen of a known size.</summary>
    private sealed record Run(DesktopProcess.Outcome Outcome, string Shot, string Dump, string Data, bool OwnScreen);

    /// <summary>
    /// Runs the game to its end and returns the paths of what it wrote; it asserts nothing, so
    /// callers check the exit code before they open the files. The options are the same for each
    /// caller, seed included, and only the running time differs.
    /// </summary>
    private static Run StartGame(TempFolder folder, float seconds)
    {
        string shot = folder["shot.png"], dump = folder["ui.json"], data = folder["data"];
        string[] options =
        [
            "--exit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shot, "--ui-dump", dump, "--data-dir", data, "--seed", "7",
        ];
        // LEXITAP_GAME names a release build's executable to start instead of the dll built beside the tests
        string? release = Environment.GetEnvironmentVariable(ReleaseVariable);
        // A release build is started directly with the options, while the dll needs the dotnet
        // host as the program and its own path ahead of the options, which DesktopProcess.Game
        // supplies.
        string program = string.IsNullOrEmpty(release) ? DesktopProcess.DotnetHost() : release;
        var arguments = string.IsNullOrEmpty(release) ? DesktopProcess.Game(options) : options;
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // The -a option lets xvfb-run pick a free display number, so runs side by side do not
        // collide, and -s hands the screen's size and colour depth to the X server.
        var outcome = hasDisplay
            ? DesktopProcess.Run(arguments, program: program)
            : DesktopProcess.Run(new[] { "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", program }.Concat(arguments), program: "xvfb-run");
        return new Run(outcome, shot, dump, data, !hasDisplay);
    }

    /// <summary>
    /// Compares two records of the same run, the dump and the screenshot, so a scene that was built
    /// but never drawn fails as surely as a window that stayed blank.
    /// </summary>
    [Fact]
    public void The_first_scene_is_drawn_and_the_game_ends_after_the_given_time()
    {
        using var folder = new TempFolder();

        var run = StartGame(folder, 3f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");

        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToArray();
        // Objects without a label are passed over by TryGetProperty, and Single demands exactly
        // one label with this text.
        var title = objects.Single(o => o.TryGetProperty("label", out var label) && label.GetProperty("text").GetString() == "Lexitap");
        Assert.Contains(objects, o => o.GetProperty("tag").GetString() == "MainCamera");

        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.Shot), ColorComponents.RedGreenBlueAlpha);
        // The dump's rectangles can be used as pixel positions in the screenshot only if both have
        // the same size, so this is settled before the title is looked for.
        Assert.Equal(dump.RootElement.GetProperty("width").GetInt32(), shot.Width);
        Assert.Equal(dump.RootElement.GetProperty("height").GetInt32(), shot.Height);
        Assert.True(DistinctColours(shot) > 16, "the screenshot is (nearly) one flat colour");

        // the title's ink is where the dump says the title is
        var ink = title.GetProperty("label").GetProperty("color").EnumerateArray().Select(c => c.GetInt32()).ToArray();
        var rect = title.GetProperty("rect");
        int inked = CountNear(shot, ink,
            (int)rect.GetProperty("x").GetSingle(), (int)rect.GetProperty("y").GetSingle(),
            (int)rect.GetProperty("w").GetSingle(), (int)rect.GetProperty("h").GetSingle());
        Assert.True(inked > 50, $"only {inked} pixels of the title's colour inside its rectangle");

        Assert.Contains("first frame after", File.ReadAllText(Path.Combine(run.Data, "lexitap.log")));
    }

    /// <summary>
    /// Starts on a save file that cannot be read, then checks the notice both in the dump, for its
    /// words and its rectangle, and in the screenshot, for what was drawn there.
    /// </summary>
    [Fact]
    public void A_damaged_save_is_told_by_a_notice_that_stays_with_its_close_button_drawn_where_it_takes_the_click()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data"]);
        // A SQLite database begins with a fixed header text, so 8192 copies of one byte cannot be
        // opened as one.
        File.WriteAllBytes(Path.Combine(folder["data"], "progress.db"), Enumerable.Repeat((byte)0x5A, 8192).ToArray());

        var run = StartGame(folder, 2f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");
        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        var notice = Assert.Single(dump.RootElement.GetProperty("notices").EnumerateArray());
        Assert.Contains("moved aside", notice.GetProperty("text").GetString());
        // the file moved aside is named in the data folder, not by the machine's path to it
        Assert.Contains("in the data folder as progress.db.damaged-", notice.GetProperty("text").GetString());
        // The temporary folder's full path stands in for the machine's path and must not appear in
        // the words the player reads.
        Assert.DoesNotContain(folder["data"], notice.GetProperty("text").GetString());
        Assert.True(notice.GetProperty("stays").GetBoolean());

        // the close button: a lighter square inside the dark strip, with its mark
        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.Shot), ColorComponents.RedGreenBlueAlpha);
        var strip = notice.GetProperty("rect");
        var close = notice.GetProperty("close");
        Assert.InRange(close.GetProperty("x").GetSingle(), strip.GetProperty("x").GetSingle(), shot.Width);
        Assert.InRange(close.GetProperty("y").GetSingle(), strip.GetProperty("y").GetSingle(), shot.Height);
        // Samples the button's face 4 pixels in from its corner, away from the mark, and the strip
        // 30 pixels in and 6 down from its own corner. Brightness adds three channels, so a lead
        // of 30 is about 10 per channel.
        int x = (int)(close.GetProperty("x").GetSingle() + 4), y = (int)(close.GetProperty("y").GetSingle() + 4);
        int sx = (int)(strip.GetProperty("x").GetSingle() + 30), sy = (int)(strip.GetProperty("y").GetSingle() + 6);
        Assert.True(Brightness(shot, x, y) > Brightness(shot, sx, sy) + 30, "the close button does not stand out from its strip");
        // the mark: pixels well above the button's own face, a share of the button that holds at any window size
        // (how many are pure white depends on where its strokes fall on the pixel grid)
        int w = (int)close.GetProperty("w").GetSingle(), h = (int)close.GetProperty("h").GetSingle();
        // The face's own brightness is the base, and 90 above it is about 30 per channel. A button
        // of 40 by 40 pixels then needs 0.03 × 1600 = 48 such pixels.
        int marked = CountBrighter(shot, Brightness(shot, x, y) + 90, (int)close.GetProperty("x").GetSingle(), (int)close.GetProperty("y").GetSingle(), w, h);
        Assert.True(marked >= 0.03f * w * h, $"only {marked} of the close button's {w * h} pixels show its mark");
    }

    /// <summary>
    /// Runs one of the window test's drivers (`Drive/NAME`) on the game, on this display or on a virtual one of
    /// <paramref name="screen"/>, with the driver's own <paramref name="driverArguments"/> before the game's command.
    /// </summary>
    private static DesktopProcess.Outcome RunDriver(string name, IEnumerable<string> driverArguments, string screen = "1280x1024x24")
    {
        // The drivers are read from the source tree, so the repository is needed even when a
        // release build is the game under test.
        string repo = DesktopProcess.RepositoryRoot() ?? throw new DirectoryNotFoundException("The window test runs inside the repository.");
        string driver = Path.Combine(repo, "tests", "Lexitap.WindowTests", "Drive", name);
        string? release = Environment.GetEnvironmentVariable(ReleaseVariable);
        // Here the game is one list of words, program first, because the driver receives it as
        // trailing arguments and python3 is the program that gets started.
        var game = string.IsNullOrEmpty(release) ? DesktopProcess.Game().Prepend(DesktopProcess.DotnetHost()) : [release];
        var arguments = new[] { driver }.Concat(driverArguments).Concat(game);
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        return hasDisplay
            ? DesktopProcess.Run(arguments, program: "python3")
            : DesktopProcess.Run(new[] { "-a", "-s", "-screen 0 " + screen, "python3" }.Concat(arguments), program: "xvfb-run");
    }

    /// <summary>
    /// Counts pixels strictly brighter than the bound. The rectangle is cut to the image first, so
    /// one that reaches past an edge is counted in part: x0 = -5 with width 20 covers columns 0 to
    /// 14.
    /// </summary>
    private static int CountBrighter(ImageResult image, int above, int x0, int y0, int width, int height)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y0 + height); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x0 + width); x++)
            {
                if (Brightness(image, x, y) > above)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// The driver sends the input and reports in lines such as "click-0ms 8/8", landed against
    /// sent; this test only parses and compares them.
    /// </summary>
    [Fact]
    public void Quick_clicks_and_key_taps_all_land_whenever_they_come_between_two_polls()
    {
        using var folder = new TempFolder();
        var outcome = RunDriver("quick_input.py", [folder["data"]]);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.StandardError}");
        // A name printed twice would make ToDictionary throw, and the names are then compared in
        // order, so the driver's four lines and this list must change together.
        var counts = outcome.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(["click-0ms", "click-3ms", "key-letter", "key-backspace"], counts.Keys);
        // every one of them landed: "8/8"
        Assert.All(counts, c => Assert.True(c.Value.Split('/')[0] == c.Value.Split('/')[1], $"{c.Key}: {c.Value} landed"));
    }

    [Fact]
    public void F2_brings_up_the_settings_panel_over_a_level_whose_theme_switches_at_once_and_is_kept_in_the_file_alone()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data"]);
        // The player's comment and unrelated setting are there to be kept: the file must come back
        // with one entry added and nothing else touched.
        const string mine = "{\n  // mine\n  \"no-ads\": true\n}\n";
        File.WriteAllText(Path.Combine(folder["data"], "lexitap.json"), mine);
        var outcome = RunDriver("settings_panel.py", [folder["data"]]);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.StandardError}");
        // Each line is split at its first space only, so "theme High contrast" gives the value
        // "High contrast", and a name standing alone gives an empty value.
        var facts = outcome.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ', 2)).ToDictionary(p => p[0], p => p.Length > 1 ? p[1] : "");
        // Single on a string counts its characters, so exactly one letter must be in the word
        // before the panel opens; the later comparison shows that the panel took no typing into
        // the level.
        Assert.Single(facts["word-before"]);
        Assert.Equal("1", facts["panel-open"]);
        Assert.Equal("High contrast", facts["theme"]);
        Assert.Equal("254,254,254", facts["paper"]);
        Assert.Equal("1", facts["panel-closed"]);
        Assert.Equal(facts["word-before"], facts["word-after"]);
        // The whole text is compared, so the comma, the indentation and the comment count as well
        // as the new theme entry.
        Assert.Equal(mine.Replace("true\n}", "true,\n  \"theme\": \"high-contrast\"\n}"), File.ReadAllText(Path.Combine(folder["data"], "lexitap.json")));
    }

    /// <summary>
    /// The sizes go past what a screen can show in steps: 65536 is one more than 16 bits hold, and
    /// 2147483647 is the largest int, where adding place and size would overflow.
    /// </summary>
    [Theory]
    [InlineData(100000, 100000)]
    [InlineData(65536, 100000)]
    [InlineData(2147483647, 2147483647)]
    public void A_kept_window_size_no_monitor_can_show_opens_the_window_at_the_monitors_size(int size, int place)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data"]);
        File.WriteAllText(Path.Combine(folder["data"], "lexitap.json"),
            $"{{\"window\": {{\"width\": {size}, \"height\": {size}, \"x\": {place}, \"y\": {place}}}}}");

        // The window's size is read from the screenshot, which the test takes as the measure of
        // what really opened.
        var run = StartGame(folder, 1f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");
        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.Shot), ColorComponents.RedGreenBlueAlpha);
        // on a desktop of unknown size, at least no bigger than X ever draws
        Assert.InRange(shot.Width, 270, run.OwnScreen ? ScreenWidth : 16384);
        Assert.InRange(shot.Height, 480, run.OwnScreen ? ScreenHeight : 16384);
    }

    /// <summary>
    /// The numbers are the ones Linux gives these signals; the name is used to find the matching
    /// line in the log.
    /// </summary>
    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public async Task A_quitting_signal_ends_the_game_as_Escape_does_keeping_the_window_the_log_and_the_save_file_in_order(string name, int signal)
    {
        using var folder = new TempFolder();
        string dump = folder["ui.json"], data = folder["data"], pidFile = folder["pid"];
        // The 120 seconds are a backstop. The test waits at most 60 seconds for the first frame
        // and 20 for the end, so a game that ends in time ended because of the signal.
        string[] options = ["--exit-after", "120", "--ui-dump", dump, "--data-dir", data, "--seed", "7"];
        string? release = Environment.GetEnvironmentVariable(ReleaseVariable);
        string program = string.IsNullOrEmpty(release) ? DesktopProcess.DotnetHost() : release;
        var arguments = (string.IsNullOrEmpty(release) ? DesktopProcess.Game(options) : options).ToList();
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // under xvfb-run the game is its grandchild: a shell notes its own id and becomes the game
        var start = hasDisplay
            ? new ProcessStartInfo(program, arguments)
            : new ProcessStartInfo("xvfb-run",
                new[] { "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", "sh", "-c", "echo $$ > \"$0\"; exec \"$@\"", pidFile, program }.Concat(arguments));
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        // Both pipes are read from the start, since a process that fills a pipe nobody empties
        // would block. The error text is awaited only when a message needs it.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // the ui dump is written once frames run
            var waited = Stopwatch.StartNew();
            // Under xvfb-run the id file must be there too before a signal can be sent. The loop
            // also gives up when the game has ended, so a failed start is reported without waiting
            // out the minute.
            while (!(File.Exists(dump) && (hasDisplay || File.Exists(pidFile))) && waited.Elapsed < TimeSpan.FromMinutes(1) && !game.HasExited)
            {
                Thread.Sleep(50);
            }
            Assert.True(File.Exists(dump), $"the game never drew: {(game.HasExited ? await errors : "")}");
            // On a real display the started process is the game. Under xvfb-run that would be the
            // wrapper, so the id comes from the file: sh takes the first word after its script as
            // $0, which is the file's path, and exec keeps the process id when the shell becomes
            // the game.
            int pid = hasDisplay ? game.Id : int.Parse(File.ReadAllText(pidFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);

            // The call returns 0 when the signal could be sent, which also shows that the id
            // belongs to a living process.
            Assert.Equal(0, Kill(pid, signal));

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), $"the game did not end after {name}");
        }
        finally
        {
            // Reached with a living process only if something above failed; the whole tree is
            // killed so that neither the virtual screen nor the game outlives the test.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode} after {name}: {await errors}");
        // The settings file may hold comments, which JsonDocument refuses unless told to skip
        // them.
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "lexitap.json")), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }))
        {
            Assert.True(settings.RootElement.GetProperty("window").GetProperty("width").GetInt32() >= 270);
        }
        // The order matters: the signal's line must come just before the closing line about
        // frames, so a normal shutdown ran after the signal and logged nothing in between.
        var log = File.ReadAllLines(Path.Combine(data, "lexitap.log"));
        Assert.Contains($"quitting on {name}", log[^2]);
        Assert.Contains("frames drawn", log[^1]);
        Assert.True(File.Exists(Path.Combine(data, "progress.db")));
        // SQLite removes the -wal file when the last connection to a database closes cleanly, so
        // one left here would mean that the save file was not closed in order.
        Assert.False(File.Exists(Path.Combine(data, "progress.db-wal")), "the save file's log was not folded back");
    }

    /// <summary>
    /// Two starts share one data folder on a 64 kilobyte disk: the first finds it full, the second
    /// finds room again. The disk's using block lies inside the folder's, so the disk is released
    /// first.
    /// </summary>
    [MountFact]
    public void A_game_started_and_quit_on_a_full_disk_ends_normally_and_the_next_start_finds_nothing_damaged()
    {
        using var folder = new TempFolder();
        using (var disk = FolderMount.SmallDisk(folder["data"], kilobytes: 64))
        {
            disk.Fill();

            var full = StartGame(folder, 1f);

            Assert.True(full.Outcome.ExitCode == 0, $"exit code {full.Outcome.ExitCode} on a full disk: {full.Outcome.StandardError}");
            using (var dump = JsonDocument.Parse(File.ReadAllText(full.Dump)))
            {
                var notices = dump.RootElement.GetProperty("notices").EnumerateArray().Select(n => n.GetProperty("text").GetString()).ToArray();
                Assert.Contains(notices, n => n!.Contains("the disk is full"));
            }
            Assert.False(File.Exists(Path.Combine(full.Data, "progress.db")), "an empty save file was left on the full disk");

            // Removing the filler frees the space, so the second start can create the save file
            // the first one could not, and it must show no notice about what the first one left.
            File.Delete(Path.Combine(full.Data, "filler"));
            var next = StartGame(folder, 1f);

            Assert.True(next.Outcome.ExitCode == 0, $"exit code {next.Outcome.ExitCode}: {next.Outcome.StandardError}");
            using var again = JsonDocument.Parse(File.ReadAllText(next.Dump));
            Assert.Empty(again.RootElement.GetProperty("notices").EnumerateArray());
            Assert.True(File.Exists(Path.Combine(next.Data, "progress.db")));
        }
    }

    /// <summary>
    /// A save file is prepared as from earlier play, then its folder is made read-only, and the
    /// game must still show what is in it.
    /// </summary>
    [MountFact]
    public void Progress_on_a_read_only_disk_opens_at_its_language_menu_with_its_gold_and_says_it_cannot_be_saved()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data"]);
        // Pooling is off and the block ends before the folder is mounted read-only, so no
        // connection from this process still holds the file when the game opens it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder["data"], "progress.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // WAL mode is stored in the database file itself, so the game meets a WAL database in
            // a folder where it cannot create the files that go with it.
            command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) STRICT, WITHOUT ROWID;" +
                "INSERT INTO saved_values VALUES ('ENG', 1), ('Golda', 77)";
            command.ExecuteNonQuery();
        }
        using var disk = FolderMount.ReadOnly(folder["data"]);

        var run = StartGame(folder, 1f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");
        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        // the English menu, as for the returning player this is
        Assert.Equal(9, dump.RootElement.GetProperty("scene").GetInt32());
        // The number 77 was written only to the database, so a label showing it proves that the
        // values were read and not replaced by those of a new game.
        Assert.Contains(dump.RootElement.GetProperty("objects").EnumerateArray(),
            o => o.TryGetProperty("label", out var label) && label.GetProperty("text").GetString() == "77");
        var notices = dump.RootElement.GetProperty("notices").EnumerateArray().Select(n => n.GetProperty("text").GetString()).ToArray();
        Assert.Contains(notices, n => n!.Contains("is shown and can be played, but cannot be saved there because the folder is on a disk that is read-only"));
    }

    /// <summary>
    /// The driver opens the window at 1600 by 900, clicks a level and leaves the screenshot and the
    /// dump; the test then looks for the level's tiles in the dump and its paper in the picture.
    /// </summary>
    [Fact]
    public void A_wide_window_is_filled_by_the_landscape_layout_and_a_click_on_a_level_in_its_list_opens_the_level()
    {
        using var folder = new TempFolder();
        string shotPath = folder["shot.png"];
        // a screen larger than the window, so that the window opens at the size kept for it
        var outcome = RunDriver("landscape_level.py", [folder["data"], shotPath, "1600", "900"], screen: "1920x1080x24");

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.StandardError}");
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder["data"], "ui.json")));
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToArray();
        Assert.Contains(objects, o => o.GetProperty("path").GetString()!.StartsWith("Canvas/Puzzles/1/Board/Tiles/", StringComparison.Ordinal));
        var shot = ImageResult.FromMemory(File.ReadAllBytes(shotPath), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1600, 900), (shot.Width, shot.Height));

        // the level's paper reaches across the window: a letterboxed portrait canvas would leave two thirds of the
        // columns without it
        var paper = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/Background")
            .GetProperty("image").GetProperty("color").EnumerateArray().Select(c => c.GetInt32()).ToArray();
        // Each eighth column is sampled, 200 in a window 1600 wide, and one pixel near the paper's
        // colour is enough for a column to count. At least 190 must have one, which leaves room
        // for columns hidden by other drawing.
        int columns = 0, papered = 0;
        for (int x = 0; x < shot.Width; x += 8)
        {
            columns++;
            papered += CountNear(shot, paper, x, 0, 1, shot.Height) > 0 ? 1 : 0;
        }
        Assert.True(papered >= columns * 0.95, $"only {papered} of {columns} pixel columns show the level's paper");
    }

    /// <summary>
    /// Sets four copies of the sample pack beside each other, one good and three each with a single
    /// fault, so that each reason in the log can be traced to its folder.
    /// </summary>
    [Fact]
    public void Broken_packs_in_the_data_folder_are_left_out_with_their_reasons_and_the_shipped_levels_play_beside_a_good_one()
    {
        using var folder = new TempFolder();
        string packs = Path.Combine(folder["data"], "packs");
        string sample = Path.Combine(DesktopProcess.RepositoryRoot()!, "docs", "sample-pack", "farm");
        CopyFolder(sample, Path.Combine(packs, "sample-farm"));
        // The contents are untouched; the fault is that the folder's name differs from the id
        // 'sample-farm' in its pack.json.
        CopyFolder(sample, Path.Combine(packs, "not-its-id"));
        CopyFolder(sample, Path.Combine(packs, "not-json"));
        File.WriteAllText(Path.Combine(packs, "not-json", "pack.json"), "{ \"id\": ");
        CopyFolder(sample, Path.Combine(packs, "bad-row"));
        // The id is changed to match the folder, so the bad row added next is the pack's one fault
        // and the message is about the level, not the id.
        File.WriteAllText(Path.Combine(packs, "bad-row", "pack.json"), File.ReadAllText(Path.Combine(sample, "pack.json")).Replace("sample-farm", "bad-row"));
        File.AppendAllText(Path.Combine(packs, "bad-row", "level-01.tsv"), "ÇAT\tcat\n");
        // SQLite creates the file but not its folder, which the pack copies above have already
        // made. The ENG flag makes the game open at the English menu, where the packs button is.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder["data"], "progress.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) STRICT, WITHOUT ROWID;" +
                "INSERT INTO saved_values VALUES ('ENG', 1)";
            command.ExecuteNonQuery();
        }

        var run = StartGame(folder, 2f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");
        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        Assert.Equal(9, dump.RootElement.GetProperty("scene").GetInt32());
        var texts = dump.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("label", out _)).Select(o => o.GetProperty("label").GetProperty("text").GetString()).ToArray();
        Assert.Contains("My packs", texts);
        Assert.Contains("0/100", texts);
        string log = File.ReadAllText(Path.Combine(run.Data, "lexitap.log"));
        Assert.Contains("pack folder not-its-id left out: its pack.json says the id 'sample-farm'", log);
        Assert.Contains("pack folder not-json left out: pack 'not-json', pack.json, line 1", log);
        Assert.Contains("English level 1 of the pack 'bad-row' cannot be played: level-01.tsv has a problem at line 14, column 1", log);
    }

    /// <summary>
    /// Three processes share one data folder in turn: the game, which keeps running, and two short
    /// runs of the same program that install and remove a pack. The game's log shows when it
    /// noticed each change.
    /// </summary>
    [Fact]
    public async Task A_pack_the_command_line_installs_while_the_game_runs_comes_into_the_running_game_and_goes_when_removed()
    {
        using var folder = new TempFolder();
        string dump = folder["ui.json"], data = folder["data"];
        string sample = Path.Combine(DesktopProcess.RepositoryRoot()!, "docs", "sample-pack", "farm");
        string[] options = ["--exit-after", "30", "--ui-dump", dump, "--data-dir", data, "--seed", "7"];
        string? release = Environment.GetEnvironmentVariable(ReleaseVariable);
        string program = string.IsNullOrEmpty(release) ? DesktopProcess.DotnetHost() : release;
        var arguments = (string.IsNullOrEmpty(release) ? DesktopProcess.Game(options) : options).ToList();
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // No signal is sent in this test, so the game's own process id is not needed and xvfb-run
        // can start it without a shell between.
        var start = hasDisplay
            ? new ProcessStartInfo(program, arguments)
            : new ProcessStartInfo("xvfb-run", new[] { "-a", "-s", $"-screen 0 {ScreenWidth}x{ScreenHeight}x24", program }.Concat(arguments));
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        string log = Path.Combine(data, "lexitap.log");
        try
        {
            Assert.True(Until(() => File.Exists(dump), game), $"the game never drew: {(game.HasExited ? await errors : "")}");
            // Runs the same build as the game, release or dll, with the same data folder added to
            // the command; another folder would leave the running game untouched.
            var pack = (IEnumerable<string> command) => string.IsNullOrEmpty(release)
                ? DesktopProcess.Run(DesktopProcess.Game([.. command, "--data-dir", data]))
                : DesktopProcess.Run([.. command, "--data-dir", data], program: release);

            var installed = pack(["--install-pack", sample]);
            Assert.True(installed.ExitCode == 0, installed.StandardError);
            // The command's exit code shows only that the installing run succeeded. The notice in
            // the log is what shows that the running game took the pack in, so it is waited for
            // before the removal begins.
            Assert.True(Until(() => File.ReadAllText(log).Contains("notice: Pack 'On the farm' (sample-farm, version 1) was installed. It is in My packs now."), game),
                "the running game did not take the pack in");

            var removed = pack(["--remove-pack", "sample-farm"]);
            Assert.True(removed.ExitCode == 0, removed.StandardError);
            Assert.True(Until(() => File.ReadAllText(log).Contains("notice: Pack 'On the farm' (sample-farm) was removed; its progress is kept."), game),
                "the running game did not let the pack go");
        }
        finally
        {
            // When the checks pass early the game is still inside its 30 seconds and is stopped
            // here, so this test does not look at its exit code.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
        game.WaitForExit();
    }

    /// <summary>Waits up to a minute for <paramref name="done"/>, while the game runs.</summary>
    private static bool Until(Func<bool> done, Process game)
    {
        // The condition is asked once more after the loop, so a change that came just as time ran
        // out or the game ended still counts.
        var waited = Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromMinutes(1) && !game.HasExited)
        {
            Thread.Sleep(100);
        }
        return done();
    }

    /// <summary>
    /// Copies files with their paths below the source folder and makes target folders as they are
    /// needed, so empty folders are not copied. File.Copy throws if a target file already exists.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Process.Kill ends a process outright on Linux and takes no signal number, so the C library's
    /// call is used to send a chosen one.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    /// <summary>
    /// Adds red, green and blue, giving 0 to 765. Pixels lie row by row in four bytes each: in an
    /// image 100 wide, x = 3 and y = 2 start at (2 × 100 + 3) × 4 = 812. The point must lie inside
    /// the image.
    /// </summary>
    private static int Brightness(ImageResult image, int x, int y)
    {
        int at = (y * image.Width + x) * 4;
        return image.Data[at] + image.Data[at + 1] + image.Data[at + 2];
    }

    /// <summary>
    /// Packs the three channels into one int so that a set can count them; alpha is left out, so
    /// pixels that differ only in it are one colour.
    /// </summary>
    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4)
        {
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        }
        return colours.Count;
    }

    /// <summary>
    /// Adds up the differences of the three channels and accepts a sum below 24, which lets in
    /// slightly blended pixels: 7 off in each channel gives 21 and counts, 8 off in each gives 24
    /// and does not. The rectangle is cut to the image as in CountBrighter.
    /// </summary>
    private static int CountNear(ImageResult image, int[] colour, int x0, int y0, int width, int height)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y0 + height); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x0 + width); x++)
            {
                int at = (y * image.Width + x) * 4;
                if (Math.Abs(image.Data[at] - colour[0]) + Math.Abs(image.Data[at + 1] - colour[1]) + Math.Abs(image.Data[at + 2] - colour[2]) < 24)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
