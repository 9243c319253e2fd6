using System.Text.Json;
using Lexitap.Desktop.Tests.Support;
using StbImageSharp;

namespace Lexitap.WindowTests;

/// <summary>
/// The game in a real window: started with --exit-after, --screenshot and --ui-dump, it must end by itself, and
/// its last frame and scene tree must show the first scene. The game is the dll built beside the tests, or the
/// executable named by LEXITAP_GAME (an unpacked release build).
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
