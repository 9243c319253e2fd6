using System.Text.Json;
using Lexitap.Desktop.Tests.Support;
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

    private sealed record Run(DesktopProcess.Outcome Outcome, string Shot, string Dump, string Data);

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
        string program = string.IsNullOrEmpty(release) ? DesktopProcess.DotnetHost() : release;
        var arguments = string.IsNullOrEmpty(release) ? DesktopProcess.Game(options) : options;
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var outcome = hasDisplay
            ? DesktopProcess.Run(arguments, program: program)
            : DesktopProcess.Run(new[] { "-a", "-s", "-screen 0 1280x1024x24", program }.Concat(arguments), program: "xvfb-run");
        return new Run(outcome, shot, dump, data);
    }

    [Fact]
    public void The_first_scene_is_drawn_and_the_game_ends_after_the_given_time()
    {
        using var folder = new TempFolder();

        var run = StartGame(folder, 3f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");

        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToArray();
        var title = objects.Single(o => o.TryGetProperty("label", out var label) && label.GetProperty("text").GetString() == "Lexitap");
        Assert.Contains(objects, o => o.GetProperty("tag").GetString() == "MainCamera");

        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.Shot), ColorComponents.RedGreenBlueAlpha);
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

    [Fact]
    public void A_damaged_save_is_told_by_a_notice_that_stays_with_its_close_button_drawn_where_it_takes_the_click()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["data"]);
        File.WriteAllBytes(Path.Combine(folder["data"], "progress.db"), Enumerable.Repeat((byte)0x5A, 8192).ToArray());

        var run = StartGame(folder, 2f);

        Assert.True(run.Outcome.ExitCode == 0, $"exit code {run.Outcome.ExitCode}: {run.Outcome.StandardError}");
        using var dump = JsonDocument.Parse(File.ReadAllText(run.Dump));
        var notice = Assert.Single(dump.RootElement.GetProperty("notices").EnumerateArray());
        Assert.Contains("moved aside", notice.GetProperty("text").GetString());
        Assert.True(notice.GetProperty("stays").GetBoolean());

        // the close button: a lighter square inside the dark strip, with its mark
        var shot = ImageResult.FromMemory(File.ReadAllBytes(run.Shot), ColorComponents.RedGreenBlueAlpha);
        var strip = notice.GetProperty("rect");
        var close = notice.GetProperty("close");
        Assert.InRange(close.GetProperty("x").GetSingle(), strip.GetProperty("x").GetSingle(), shot.Width);
        Assert.InRange(close.GetProperty("y").GetSingle(), strip.GetProperty("y").GetSingle(), shot.Height);
        int x = (int)(close.GetProperty("x").GetSingle() + 4), y = (int)(close.GetProperty("y").GetSingle() + 4);
        int sx = (int)(strip.GetProperty("x").GetSingle() + 30), sy = (int)(strip.GetProperty("y").GetSingle() + 6);
        Assert.True(Brightness(shot, x, y) > Brightness(shot, sx, sy) + 30, "the close button does not stand out from its strip");
        // the mark: pixels well above the button's own face, a share of the button that holds at any window size
        // (how many are pure white depends on where its strokes fall on the pixel grid)
        int w = (int)close.GetProperty("w").GetSingle(), h = (int)close.GetProperty("h").GetSingle();
        int marked = CountBrighter(shot, Brightness(shot, x, y) + 90, (int)close.GetProperty("x").GetSingle(), (int)close.GetProperty("y").GetSingle(), w, h);
        Assert.True(marked >= 0.03f * w * h, $"only {marked} of the close button's {w * h} pixels show its mark");
    }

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

    [Fact]
    public void Quick_clicks_and_key_taps_all_land_whenever_they_come_between_two_polls()
    {
        using var folder = new TempFolder();
        string repo = DesktopProcess.RepositoryRoot() ?? throw new DirectoryNotFoundException("The window test runs inside the repository.");
        string driver = Path.Combine(repo, "tests", "Lexitap.WindowTests", "Drive", "quick_input.py");
        string? release = Environment.GetEnvironmentVariable(ReleaseVariable);
        var game = string.IsNullOrEmpty(release) ? DesktopProcess.Game().Prepend(DesktopProcess.DotnetHost()) : [release];
        var arguments = new[] { driver, folder["data"] }.Concat(game);
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var outcome = hasDisplay
            ? DesktopProcess.Run(arguments, program: "python3")
            : DesktopProcess.Run(new[] { "-a", "-s", "-screen 0 1280x1024x24", "python3" }.Concat(arguments), program: "xvfb-run");

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.StandardError}");
        var counts = outcome.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(["click-0ms", "click-3ms", "key-letter", "key-backspace"], counts.Keys);
        // every one of them landed: "8/8"
        Assert.All(counts, c => Assert.True(c.Value.Split('/')[0] == c.Value.Split('/')[1], $"{c.Key}: {c.Value} landed"));
    }

    private static int Brightness(ImageResult image, int x, int y)
    {
        int at = (y * image.Width + x) * 4;
        return image.Data[at] + image.Data[at + 1] + image.Data[at + 2];
    }

    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4)
        {
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        }
        return colours.Count;
    }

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
