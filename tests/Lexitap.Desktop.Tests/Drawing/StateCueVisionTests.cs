using System.Numerics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// No state is told by colour alone: each pair of states a player must tell apart (a word placed and the same word
/// refused, with motion and with calm motion; a letter placed and one bought; a word refused and one right; a level
/// finished, current and locked; a button with and without the focus ring) is drawn as the window draws it, headless,
/// in both themes, and the two drawings of the element must still differ in greyscale and to eyes with protanopia,
/// deuteranopia and tritanopia. Pictures are painted from their own pixels; a line of text as a block of its ink,
/// which is where its strokes are, and the letter tiles' faces, made from the fonts, as white squares.
/// </summary>
public sealed class StateCueVisionTests
{
    private const int Width = 540;
    private const int Height = 960;

    // "Distinguishable": after the simulation, enough of the element's pixels differ between the two states in CIE
    // lightness by ΔL* 20 or more. L* is the lightness scale on which equal steps look equal; a just noticeable
    // difference is about 1 to 2 units, so 20 is a difference seen at a glance, not looked for. It is less than the
    // 3 : 1 asked of a control against its background (about ΔL* 33 to 38), since the two looks are not read one on
    // the other but side by side, or one after the other on the same place. A hue the simulated eye cannot tell
    // apart gives no such pixel: a red and a green of one lightness differ by a few units only. Enough is 2 % of the
    // element's area, at least 60 pixels: a mark about a seventh of the element's side across, so that a stray edge pixel or
    // two never passes for a cue.
    private const float LeastLightness = 20f;
    private const float LeastShare = 0.02f;
    private const int LeastPixels = 60;

    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        foreach (string theme in Theme.ByName.Keys)
        {
            foreach (string pair in new[]
            {
                "placed / refused", "empty / refused with calm motion", "placed / bought", "refused / right",
                "finished / current", "current / locked", "finished / locked", "no focus / focus ring",
            })
            {
                data.Add(theme, pair);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_pair_of_states_stays_distinguishable_in_greyscale_and_to_each_colour_blindness(string theme, string pair)
    {
        var looks = Theme.ByName[theme];
        var (first, second) = pair switch
        {
            "placed / refused" => (Slots(looks, "BER", calm: false, slots: 3), Slots(looks, "BERA", calm: false, slots: 3)),
            "empty / refused with calm motion" => (Slots(looks, "", calm: true, slots: 4), Slots(looks, "BERA", calm: true, slots: 4)),
            "placed / bought" => (Slots(looks, "B", calm: false, slots: 1), Slots(looks, "", calm: false, slots: 1, bought: 1)),
            "refused / right" => (Slots(looks, "BERA", calm: false, slots: 4), Slots(looks, "BEAR", calm: false, slots: 4)),
            "finished / current" => (LevelItem(looks, finished: 2), LevelItem(looks, finished: 1)),
            "current / locked" => (LevelItem(looks, finished: 1), LevelItem(looks, finished: 0)),
            "finished / locked" => (LevelItem(looks, finished: 2), LevelItem(looks, finished: 0)),
            "no focus / focus ring" => (Focus(looks, ringed: false), Focus(looks, ringed: true)),
            _ => throw new ArgumentOutOfRangeException(nameof(pair)),
        };

        foreach (var (name, simulation) in ColourVision.Simulations)
        {
            var (differing, area) = Differing(first, second, simulation);
            Assert.True(Distinguishable(differing, area), $"{pair} in {theme}, {name}: only {differing} of {area} pixels differ by ΔL* {LeastLightness}");
        }
    }

    [Fact]
    public void A_right_and_a_wrong_told_by_the_games_red_and_green_alone_would_not_pass()
    {
        // the measure's own check: the theme's red and the success green, each filling a tile, differ in hue only
        Element Tile(Lexitap.Engine.Ui.Color32 c)
        {
            var pixels = new Vector3[Width * Height];
            Array.Fill(pixels, new Vector3(c.R, c.G, c.B));
            return new Element(pixels, 0, 0, 60, 60);
        }
        var red = Tile(Theme.Standard.Rose);
        var green = Tile(Theme.Standard.Success);
        Assert.All(ColourVision.Simulations.Values, simulation =>
        {
            var (differing, area) = Differing(red, green, simulation);
            Assert.False(Distinguishable(differing, area));
        });
    }

    private static bool Distinguishable(int differing, int area) => differing >= Math.Max(LeastPixels, LeastShare * area);

    // the same element in both, compared pixel by pixel at the size of the smaller (at most a pixel of rounding)
    private static (int Differing, int Area) Differing(Element first, Element second, Matrix4x4 simulation)
    {
        int wide = Math.Min(first.Width, second.Width), high = Math.Min(first.Height, second.Height);
        int differing = 0;
        for (int y = 0; y < high; y++)
        {
            for (int x = 0; x < wide; x++)
            {
                float a = ColourVision.Lightness(first.At(x, y), simulation);
                float b = ColourVision.Lightness(second.At(x, y), simulation);
                if (MathF.Abs(a - b) >= LeastLightness)
                {
                    differing++;
                }
            }
        }
        return (differing, wide * high);
    }

    /// <summary>The pixels of one element as drawn: its rectangle cut out of the window's frame.</summary>
    private sealed record Element(Vector3[] Pixels, int Left, int Top, int Width, int Height)
    {
        public Vector3 At(int x, int y) => Pixels[(Top + y) * StateCueVisionTests.Width + Left + x];
    }

    // level 1 of BEAR and LION, the letters tapped in turn, and the first word's first slots cut out
    private static Element Slots(Theme theme, string tapped, bool calm, int slots, int bought = 0)
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, 10);
        store.Write("BEAR", bought);
        using var host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height, Store = store, FrameTime = 0.01f });
        host.World.Looks.Theme = theme;
        host.World.Looks.Motion = calm ? MotionChoice.Off : MotionChoice.On;
        LevelScreen screen = null!;
        var level = new PackLevel(Alphabet.English, 1, new[] { "BEAR", "LION" }.Select(a => new PackPuzzle(a, null, null)).ToList());
        host.Load(world => screen = LevelScene.Build(world, level, endOfGame: false), 10);
        host.Step(40);
        var puzzle = screen.Puzzle(1);
        var tiles = puzzle.Tiles.Children;
        // a player's taps come a while apart: each letter is in its slot at full size before the next; a whole word
        // is looked at in the frame after its last letter, while it is checked
        for (int i = 0; i < tapped.Length; i++)
        {
            string letter = tapped[i].ToString();
            host.Tap(tiles.First(t => t.GetComponent<Engine.Ui.Button>()!.Interactable && Game.Core.SceneLinks.FirstLabel(t)!.Text == letter));
            if (i < tapped.Length - 1 || tapped.Length < "BEAR".Length)
            {
                host.Step(30);
            }
        }
        host.Step();
        var row = puzzle.Slots.Children.Take(slots).Select(s => RectOf(host, s)).ToList();
        // the slot's marks stand out over its corners a little
        float margin = row[0].Width * 0.2f;
        var rect = new WindowRect(row[0].X - margin, row[0].Y - margin, row[^1].X + row[^1].Width - row[0].X + 2 * margin, row[0].Height + 2 * margin);
        return Cut(host, rect);
    }

    // the English menu with this many levels finished, and level 2's item cut out: finished, current or locked
    private static Element LevelItem(Theme theme, int finished)
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        for (int level = 1; level <= finished; level++)
        {
            store.Write(SaveKeys.LevelFinished(level, SaveKeys.EnglishPart), 1);
        }
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(Path.Combine(DesktopProcess.RepositoryRoot()!, "content")), GameSettings.Default, watch: watch),
            new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height, Store = store });
        host.World.Looks.Theme = theme;
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(60);
        var item = watch.Menu!.Levels[1];
        var look = item.Open.Owner.ActiveInHierarchy ? item.Open.Owner : item.Closed;
        return Cut(host, RectOf(host, look));
    }

    // the first button the keyboard reaches on a level, with and without its ring, cut out with the ring's width around it
    private static Element Focus(Theme theme, bool ringed)
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height });
        host.World.Looks.Theme = theme;
        host.Store.Write(SaveKeys.ENG, 1);
        var level = new PackLevel(Alphabet.English, 1, new[] { "BEAR", "LION" }.Select(a => new PackPuzzle(a, null, null)).ToList());
        host.Load(world => LevelScene.Build(world, level, endOfGame: false), 10);
        host.Step(3);
        host.PressKey(Key.Tab);
        var button = KeyFocus.In(host.World)!.Ringed!.Owner;
        if (!ringed)
        {
            // the pointer moving hides the ring and leaves everything else as it was
            host.PointAt(new Vector2(1, Height - 1));
        }
        host.Step();
        var rect = RectOf(host, button);
        float ring = 18f * host.World.Canvas.ScreenHeight / 1920f + 2f;
        return Cut(host, new WindowRect(rect.X - ring, rect.Y - ring, rect.Width + 2 * ring, rect.Height + 2 * ring));
    }

    private static WindowRect RectOf(HeadlessHost host, SceneObject o) => WindowRect.From(host.ScreenRectOf(o), host.World.Canvas.ScreenHeight);

    private static Element Cut(HeadlessHost host, WindowRect rect)
    {
        var textures = new PixelTextures(Path.Combine(DesktopProcess.RepositoryRoot()!, "content"));
        using var pictures = new PictureCache(textures, _ => { }, work => Task.FromResult(work()));
        var composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
        var frame = new DrawList();
        // the first frame asks for the pictures, the second draws them
        composer.Build(host.World, frame, null);
        pictures.EndFrame();
        frame = new DrawList();
        composer.Build(host.World, frame, null);
        var pixels = new PixelBackEnd(Width, Height, leavesOutHidden: true) { PictureTexels = textures.TexelsOf, TextOpacity = 1f };
        new DrawListPlayer().Play(frame, pixels);
        int left = Math.Max(0, (int)MathF.Floor(rect.X)), top = Math.Max(0, (int)MathF.Floor(rect.Y));
        int right = Math.Min(Width, (int)MathF.Ceiling(rect.X + rect.Width)), bottom = Math.Min(Height, (int)MathF.Ceiling(rect.Y + rect.Height));
        return new Element(pixels.Pixels.ToArray(), left, top, right - left, bottom - top);
    }
}
