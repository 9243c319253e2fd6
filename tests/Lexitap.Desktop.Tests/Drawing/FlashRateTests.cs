using System.Numerics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Scenes.Level;
using Xunit.Abstractions;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// The wrong word's flash, measured from the frames the window would draw, one every sixtieth of a second, while a
/// player types a wrong word again as soon as the game takes one: never more than three flashes a second over a
/// quarter of the window, in either theme, with motion on and with calm motion; and the refusal's own cue comes on
/// at most three times a second, however small it is.
/// </summary>
[Trait("Category", "Slow")]
public sealed class FlashRateTests(ITestOutputHelper output)
{
    private const int Width = 360;
    private const int Height = 640;
    private const float FrameTime = 1f / 60f;
    private const int Frames = 150;

    // A flash is a pair of opposite changes of relative luminance by 0.1 or more (of 1) where the darker of the two is
    // below 0.8, the measure of general flashes; it counts when the pixels that change together cover a quarter of
    // the window or more. Three such flashes a second are the most allowed, so six changes in any second.
    private const float Change = 0.1f;
    private const float DarkerBelow = 0.8f;
    private const float LeastArea = 0.25f;
    private const int MostChangesASecond = 6;
    private const int MostCuesASecond = 3;

    [Theory]
    [InlineData("standard", false)]
    [InlineData("standard", true)]
    [InlineData("high-contrast", false)]
    [InlineData("high-contrast", true)]
    public void A_wrong_word_typed_again_and_again_flashes_at_most_three_times_a_second(string theme, bool calm)
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        using var host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height, Store = store, FrameTime = FrameTime });
        host.World.Looks.Theme = Theme.ByName[theme];
        host.World.Looks.Motion = calm ? MotionChoice.Off : MotionChoice.On;
        LevelScreen screen = null!;
        var level = new PackLevel(Alphabet.English, 1, new[] { "BEAR", "LION" }.Select(a => new PackPuzzle(a, null, null)).ToList());
        host.Load(world => screen = LevelScene.Build(world, level, endOfGame: false), 10);
        host.Step(40);
        var check = screen.Puzzle(1).Check;

        var textures = new PixelTextures(Path.Combine(DesktopProcess.RepositoryRoot()!, "content"));
        using var pictures = new PictureCache(textures, _ => { }, work => Task.FromResult(work()));
        var composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
        float[]? last = null;
        var lastDirection = new sbyte[Width * Height];
        var largeChanges = new List<int>();
        var cueOnsets = new List<int>();
        float largestShare = 0f;
        bool cueWas = false;
        int refusals = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            // the whole wrong word in one frame, whenever the game takes letters
            if (screen.Puzzle(1).Input.Text.Length == 0 && !check.Shaking)
            {
                host.Type("bera");
                refusals++;
            }
            else
            {
                host.Step();
            }
            bool cue = check.Refused;
            if (cue && !cueWas)
            {
                cueOnsets.Add(frame);
            }
            cueWas = cue;

            var now = Luminances(composer, pictures, textures, host);
            if (last != null)
            {
                int changed = 0;
                for (int i = 0; i < now.Length; i++)
                {
                    float delta = now[i] - last[i];
                    if (MathF.Abs(delta) < Change || MathF.Min(now[i], last[i]) >= DarkerBelow)
                    {
                        continue;
                    }
                    sbyte direction = (sbyte)MathF.Sign(delta);
                    // a change in the direction of the last one is the same transition going on
                    if (direction != lastDirection[i])
                    {
                        changed++;
                        lastDirection[i] = direction;
                    }
                }
                float share = changed / (float)now.Length;
                largestShare = MathF.Max(largestShare, share);
                if (share >= LeastArea)
                {
                    largeChanges.Add(frame);
                }
            }
            last = now;
        }

        int framesASecond = (int)MathF.Round(1f / FrameTime);
        int mostChanges = MostInAnySecond(largeChanges, framesASecond);
        int mostCues = MostInAnySecond(cueOnsets, framesASecond);
        output.WriteLine($"{theme}, calm {calm}: {refusals} wrong words in {Frames} frames; the largest area changing at once " +
            $"{largestShare:P1} of the window; {mostChanges} large changes and {mostCues} refusal cues in the busiest second");
        Assert.True(refusals >= 3, $"only {refusals} wrong words were typed");
        Assert.True(mostChanges <= MostChangesASecond, $"{mostChanges} changes over a quarter of the window in one second");
        Assert.True(mostCues <= MostCuesASecond, $"the refusal's cue came on {mostCues} times in one second");
    }

    private static int MostInAnySecond(List<int> frames, int framesASecond) =>
        frames.Count == 0 ? 0 : frames.Max(start => frames.Count(f => f >= start && f < start + framesASecond));

    // the frame the window would draw now, as each pixel's relative luminance
    private static float[] Luminances(FrameComposer composer, PictureCache pictures, PixelTextures textures, HeadlessHost host)
    {
        var frame = new DrawList();
        composer.Build(host.World, frame, null);
        pictures.EndFrame();
        var pixels = new PixelBackEnd(Width, Height, leavesOutHidden: true) { PictureTexels = textures.TexelsOf, TextOpacity = 1f };
        new DrawListPlayer().Play(frame, pixels);
        var seen = pixels.Pixels;
        var luminances = new float[seen.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            luminances[i] = ColourVision.Luminance(seen[i], Matrix4x4.Identity);
        }
        return luminances;
    }
}
