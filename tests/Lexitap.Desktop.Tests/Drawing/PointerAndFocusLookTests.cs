/*
 * Builds frames of a two-word level and searches their draw commands for the hover veil, the focus
 * ring and the side bars. The constructor loads the scene, steps it and builds a first frame, so a
 * test starts from a level already on show. A test then sends input through the host and calls
 * Build, which asks the tracker whether the window would redraw. Commands reads the frame the
 * tracker last took as drawn, so Build has to come between an input and Commands, or the search
 * sees the old frame.
 */
using System.Numerics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes.Level;
using Raylib_cs;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>A level scene under the headless host, its frames built as the window builds them: the hover veil, the focus ring and the bars of a wide window.</summary>
public sealed class PointerAndFocusLookTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly FrameComposer composer;
    private readonly PictureCache pictures;
    private readonly RedrawTracker tracker = new();
    private readonly LevelScreen screen;
    /// <summary>
    /// The list the next frame is built into. Once a frame counts as drawn, the list that Drew
    /// hands back takes its place, so a drawn frame is read from tracker.Drawn and not from here.
    /// </summary>
    private DrawList frame = new();

    /// <summary>
    /// xUnit makes a new instance through this constructor for each test; the private one lets a
    /// test open a window of another size.
    /// </summary>
    public PointerAndFocusLookTests() : this(540, 960)
    {
    }

    private PointerAndFocusLookTests(int width, int height)
    {
        host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var puzzles = new[] { "CAT", "DOG" }.Select((a, i) => new PackPuzzle(a, null, null)).ToList();
        var level = new PackLevel(Alphabet.English, 1, puzzles);
        LevelScreen? built = null;
        host.Store.Write(SaveKeys.ENG, 1);
        // The screen comes out through a local because a lambda may not assign a readonly field,
        // even inside the constructor.
        host.Load(world => built = LevelScene.Build(world, level, endOfGame: false), 10);
        screen = built!;
        host.Step(3);
        pictures = new PictureCache(new FakeTextures(), _ => { }, work => Task.FromResult(work()));
        composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
        Build();
    }

    public void Dispose()
    {
        pictures.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Both colours are the standard theme's, so the searches hold as long as the host is left on
    /// that theme.
    /// </summary>
    private static readonly Color Ring = FramePainter.ToColor(Theme.Standard.Indigo);
    private static readonly Color Veil = FramePainter.ToColor(Theme.Standard.HoverVeil);

    private static bool IsVeil(in DrawCommand c) =>
        c.Colour.R == Veil.R && c.Colour.G == Veil.G
        && c.Colour.B == Veil.B && c.Colour.A == Veil.A;

    /// <summary>Builds the frame the window would draw now; whether the window would draw it.</summary>
    private bool Build()
    {
        composer.Build(host.World, frame, null);
        bool wanted = tracker.Wants(frame, host.World.Input);
        if (wanted)
        {
            frame = tracker.Drew(frame);
        }
        // Runs whether or not the frame was wanted, since the composer has used the cache in
        // either case.
        pictures.EndFrame();
        return wanted;
    }

    /// <summary>
    /// Copies the commands out, so a result taken earlier stays as it was when the next Build goes
    /// on.
    /// </summary>
    private List<DrawCommand> Commands()
    {
        var list = tracker.Drawn;
        return Enumerable.Range(0, list.Count).Select(i => list[i]).ToList();
    }

    /// <summary>
    /// The tests compare this with a command's rectangle by plain equality, so it has to come out
    /// exactly as the composer's own.
    /// </summary>
    private WindowRect RectOf(SceneObject o) => WindowRect.From(host.ScreenRectOf(o), host.World.Canvas.ScreenHeight);

    /// <summary>
    /// Strict on all four sides, so a rectangle does not enclose itself. The search for the white
    /// band runs up to and including the face, and this keeps the face from passing as its own
    /// band.
    /// </summary>
    private static bool Encloses(WindowRect outer, WindowRect inner) =>
        outer.X < inner.X && outer.Y < inner.Y && outer.X + outer.Width > inner.X + inner.Width && outer.Y + outer.Height > inner.Y + inner.Height;

    [Fact]
    public void A_button_under_the_pointer_gets_a_veil_that_is_drawn_at_once_and_a_disabled_one_gets_none()
    {
        // the tiles stand in answer order: C, A, T; a typed C takes no more clicks
        var tiles = screen.Puzzle(1).Tiles.Children;
        host.Type("c");
        Build();
        host.PointAt(host.ScreenCentreOf(tiles[1]));
        Assert.True(Build());
        Assert.Contains(Commands(), c => IsVeil(c) && c.Rect == RectOf(tiles[1]));

        // Moving from A to the used C has to take the veil off A without putting one on C, so the
        // check covers both tiles.
        host.PointAt(host.ScreenCentreOf(tiles[0]));
        Assert.True(Build());
        Assert.DoesNotContain(Commands(), c => IsVeil(c) && (c.Rect == RectOf(tiles[0]) || c.Rect == RectOf(tiles[1])));
    }

    [Fact]
    public void The_focus_ring_is_drawn_round_the_focused_button_before_its_face_and_goes_with_a_mouse_move()
    {
        var reset = screen.Puzzle(1).Reset.Owner;
        // Tabs until the reset button has the ring. The limit of 20 stops an endless loop if it is
        // never reached; the test then fails below for want of a ring.
        for (int i = 0; i < 20 && Lexitap.Engine.Ui.Focus.KeyFocus.In(host.World)?.Ringed?.Owner != reset; i++)
        {
            host.PressKey(Key.Tab);
        }
        Build();
        var commands = Commands();
        var face = RectOf(reset);
        int ring = commands.FindIndex(c => c.Colour.R == Ring.R && c.Colour.G == Ring.G && c.Colour.B == Ring.B && Encloses(c.Rect, face));
        // FindIndex gives -1 when nothing matches, so a face that is not drawn fails the order
        // check, the ring's index being at least 0 by then.
        int faceAt = commands.FindIndex(c => c.Rect == face);
        Assert.True(ring >= 0, "no ring round the focused button");
        Assert.True(ring < faceAt, "the ring covers the button's face");
        // a white band between the ring and the face keeps it apart from a face of the ring's own colour
        Assert.Contains(commands.Skip(ring + 1).Take(faceAt - ring), c => c.Colour is { R: 255, G: 255, B: 255, A: 255 } && Encloses(c.Rect, face));

        // A point in the window's corner, away from the button, so the move hides the ring without
        // hovering over the face.
        host.PointAt(new Vector2(2, 2));
        Assert.True(Build());
        Assert.DoesNotContain(Commands(), c => c.Colour.R == Ring.R && c.Colour.G == Ring.G && c.Colour.B == Ring.B && Encloses(c.Rect, face));
    }

    [Fact]
    public void The_bars_of_a_wide_window_are_the_games_paper_deepening_toward_the_windows_edges()
    {
        using var wide = new PointerAndFocusLookTests(1600, 900);
        // The frame the constructor built is enough here, as the bars need no input.
        var commands = wide.Commands();
        var geometry = wide.host.World.Canvas;
        float canvasLeft = geometry.ToScreen(new Vector2(-540, 0)).X;
        // Keeps the fills of full window height that end at or before the canvas's left edge, with
        // half a pixel allowed for rounding.
        var left = commands.Where(c => c.Kind == DrawKind.Fill && c.Rect.X + c.Rect.Width <= canvasLeft + 0.5f && c.Rect.Height >= 899f).ToList();

        // Comes before Min and Max, which throw on an empty list and would hide the real cause.
        Assert.NotEmpty(left);
        // the bar is covered from the window's edge to the canvas's
        Assert.Equal(0f, left.Min(c => c.Rect.X), 1);
        Assert.Equal(canvasLeft, left.Max(c => c.Rect.X + c.Rect.Width), 1);
        // every band is the paper's own hue, only darker; the outermost is the deepest
        var paper = Theme.Standard.Paper;
        // Darkening by one factor keeps the hue: at 0.9 both red and blue come to 0.9 of the
        // paper's. A tint would pull the two ratios apart; 0.02 leaves room for rounding to whole
        // bytes.
        Assert.All(left, c =>
        {
            Assert.InRange(c.Colour.R / (float)paper.R, 0.75f, 1f);
            Assert.InRange(MathF.Abs(c.Colour.R / (float)paper.R - c.Colour.B / (float)paper.B), 0f, 0.02f);
        });
        var outer = left.MinBy(c => c.Rect.X);
        // Bands of 4 pixels or less are passed over, so a thin strip beside the canvas is not
        // taken for the innermost band.
        var inner = left.Where(c => c.Rect.Width > 4f).MaxBy(c => c.Rect.X);
        Assert.True(outer.Colour.R < inner.Colour.R, "the bar does not lighten toward the canvas");
        // At least five different reds are needed, so a bar of two or three flat steps fails as
        // well.
        Assert.True(left.Select(c => c.Colour.R).Distinct().Count() > 4, "the bar is one flat colour");
    }
}
