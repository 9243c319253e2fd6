/*
 * Paints one draw list twice in software, once whole and once with its covered parts skipped, and
 * compares the results pixel by pixel. The lists are either put together by hand from a few
 * commands or built by FrameOf from the game's screens under the headless host; PaintBothWays
 * paints both kinds. The hand-made cases also ask HiddenAreas directly what it found for the first
 * command. Order in a list carries meaning: a shape can be hidden by one added after it, and a
 * clip bounds the shapes between Clip and Unclip.
 */
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Raylib_cs;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// Leaving out what later opaque shapes hide changes no pixel of a frame, and on the game's own screens it saves
/// filling a good part of them.
/// </summary>
public class HiddenAreasTests
{
    /// <summary>
    /// CaseList reads both colours in its own initialiser, and static fields are initialised in the
    /// order they are written. These two must stay above it, or the cases would be made with
    /// colours of alpha 0.
    /// </summary>
    private static readonly Color Opaque = new((byte)200, (byte)100, (byte)50, (byte)255);
    private static readonly Color Translucent = new((byte)10, (byte)20, (byte)30, (byte)40);

    /// <summary>
    /// FrameOf reads these names as instructions: the start picks the menu or a level, the ending
    /// picks the window size, and two exact names add a key press or a typed word. A name it does
    /// not recognise gives a plain portrait level without any error.
    /// </summary>
    public static TheoryData<string> Screens => new() { "menu", "level", "level, focus ring", "level, solved", "level, wide window", "menu, landscape", "level, landscape" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_real_frame_looks_the_same_with_its_hidden_parts_left_out_and_fills_fewer_pixels(string screen)
    {
        var frame = FrameOf(screen, out int width, out int height);
        var (whole, cut) = PaintBothWays(frame, width, height);

        // The pictures must match before the saving counts for anything. The saving is measured
        // against the window: at 540 × 960 a twentieth is 25,920 pixels.
        Assert.True(whole.Pixels.SequenceEqual(cut.Pixels), $"{screen}: a pixel changed");
        // every one of these screens has a card, panel or backdrop with something opaque on it: at least a
        // twentieth of the window is not filled twice
        Assert.True(whole.Painted - cut.Painted >= width * height / 20, $"{screen}: {cut.Painted} of {whole.Painted} pixels painted");
    }

    // each case: the commands, and whether the first of them has a hidden part
    private static readonly Dictionary<string, (DrawCommand[] Commands, bool Hidden)> CaseList = new()
    {
        ["a translucent shadow under an opaque card"] = ([Rounded(100, 100, 200, 200, Translucent), Rounded(102, 98, 196, 196, Opaque)], true),
        ["an opaque card under a translucent veil"] = ([Rounded(100, 100, 200, 200, Opaque), Rounded(100, 100, 200, 200, Translucent)], false),
        ["an opaque card drawn before the shape"] = ([Rounded(100, 100, 200, 200, Opaque), Rounded(90, 90, 220, 220, Translucent)], false),
        ["a picture over a panel"] = ([Fill(0, 0, 400, 400, Opaque), new DrawCommand(DrawKind.Picture, new WindowRect(10, 10, 300, 300), Opaque)], false),
        ["a text over a panel"] = ([Fill(0, 0, 400, 400, Opaque), new DrawCommand(DrawKind.Text, new WindowRect(10, 10, 300, 30), Opaque, Text: "Level 1", Size: 30f)], false),
        ["an opaque button inside a clip over a panel"] = ([Fill(0, 0, 400, 400, Opaque), Clip(0, 0, 400, 100), Rounded(20, 50, 300, 200, Opaque), Unclip()], true),
        ["an opaque button clipped away entirely"] = ([Fill(0, 0, 400, 400, Opaque), Clip(0, 300, 400, 100), Rounded(20, 50, 300, 200, Opaque), Unclip()], false),
    };

    /// <summary>
    /// Hands over the names alone; the test looks the commands up again by name, so the runner has
    /// plain strings to list.
    /// </summary>
    public static TheoryData<string> Cases => new(CaseList.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_shape_drawn_later_hides_anything_and_only_within_its_clip(string name)
    {
        var (commands, hidden) = CaseList[name];
        var list = new DrawList();
        foreach (var c in commands)
        {
            list.Add(c);
        }
        var areas = new HiddenAreas();
        areas.Find(list);

        // Of(0) holds the holes found in the first command, so the first command of every case has
        // to be the shape in question.
        Assert.True(hidden == !areas.Of(0).IsEmpty, name);
        // The shapes reach no further than 400 in either direction, so a 500 × 500 window shows
        // each of them complete.
        var (whole, cut) = PaintBothWays(list, 500, 500);
        Assert.True(whole.Pixels.SequenceEqual(cut.Pixels), $"{name}: a pixel changed");
    }

    [Fact]
    public void A_hole_is_never_found_outside_the_clip_of_the_shape_that_covers_it()
    {
        // The opaque shape spans y 50 to 250, but its clip ends at y 100, so it really covers 50
        // to 100. A hole reaching 250 would leave out pixels of the lower shape that nothing
        // paints over.
        var list = new DrawList();
        list.Add(Fill(0, 0, 400, 400, Translucent));
        list.Add(Clip(0, 0, 400, 100));
        list.Add(Fill(20, 50, 300, 200, Opaque));
        list.Add(Unclip());
        var areas = new HiddenAreas();
        areas.Find(list);

        // Assert.All passes on an empty collection, so without this line finding no hole at all
        // would look like success.
        Assert.NotEmpty(areas.Of(0).ToArray());
        Assert.All(areas.Of(0).ToArray(), hole => Assert.True(hole.Y + hole.Height <= 100f, $"{hole} reaches below the clip"));
    }

    // the frame painted whole and with its hidden parts left out
    private static (PixelBackEnd Whole, PixelBackEnd Cut) PaintBothWays(DrawList frame, int width, int height)
    {
        // Each back end keeps its own pixels and its own count of painted ones, and both are
        // played the same list, so any difference comes from the flag alone.
        var whole = new PixelBackEnd(width, height, leavesOutHidden: false);
        var cut = new PixelBackEnd(width, height, leavesOutHidden: true);
        new DrawListPlayer().Play(frame, whole);
        new DrawListPlayer().Play(frame, cut);
        return (whole, cut);
    }

    private static DrawCommand Fill(float x, float y, float w, float h, Color c) => new(DrawKind.Fill, new WindowRect(x, y, w, h), c);

    private static DrawCommand Rounded(float x, float y, float w, float h, Color c) => new(DrawKind.Rounded, new WindowRect(x, y, w, h), c, 0.2f);

    private static DrawCommand Clip(float x, float y, float w, float h) => new(DrawKind.Clip, new WindowRect(x, y, w, h), default);

    private static DrawCommand Unclip() => new(DrawKind.Unclip, default, default);

    // the frame the window would draw on one of the game's screens, built headless
    private static DrawList FrameOf(string screen, out int width, out int height)
    {
        bool landscape = screen.EndsWith("landscape", StringComparison.Ordinal);
        (width, height) = screen.EndsWith("wide window", StringComparison.Ordinal) ? (1280, 720) : landscape ? (1600, 900) : (540, 960);
        var options = new HeadlessOptions { ScreenWidth = width, ScreenHeight = height };
        // The composer reads the live world, so the list has to be filled inside this block,
        // before the host is disposed.
        using (var host = screen.StartsWith("menu", StringComparison.Ordinal) ? HeadlessScreens.EnglishMenu(options) : HeadlessScreens.Level(options, "CAT", "DOG"))
        {
            if (landscape)
            {
                // the layout a wide window takes
                host.World.Canvas.FollowsWindow = true;
                host.World.Canvas.Resize(width, height);
                // Without this check a canvas that kept its portrait shape would pass unnoticed,
                // and the landscape cases would test the wrong layout.
                Assert.Equal(Lexitap.Engine.Geometry.CanvasShape.Landscape, host.World.Canvas.Shape);
            }
            host.Step(3);
            if (screen == "level, focus ring")
            {
                host.PressKey(Key.Tab);
                host.Step(2);
            }
            if (screen == "level, solved")
            {
                // CAT is the first of the two words the level was made with above; the run after
                // it carries the game on past the last letter.
                host.Type("CAT");
                host.RunFor(2f);
            }
            // Decoding runs at once on this thread and comes back as a finished task, so the frame
            // does not depend on a worker's timing.
            using var pictures = new PictureCache(new FakeTextures(), _ => { }, work => Task.FromResult(work()));
            var composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
            var frame = new DrawList();
            composer.Build(host.World, frame, null);
            return frame;
        }
    }
}
