using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lexitap.Desktop.Drawing;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Scenes.Level;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Bench;

/// <summary>
/// The window's side of a still frame of a level of 100 puzzles, without a window: walking the scene into a draw
/// list (layouts and pictures from their caches), comparing it with the frame on screen, and handing it to a
/// back end that draws nothing. Each should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RendererBench
{
    private sealed class EvenWidths : ITextMeasurer
    {
        public float Width(string line, float lineHeight, bool bold) => line.Length * lineHeight * 0.55f;
    }

    private sealed class NoTextures : ITextureBackEnd
    {
        private uint id;

        public bool DecodesOffThread(string name) => false;

        public DecodedPicture? Decode(string name) => new DecodedPicture(new RlImage { Width = 384, Height = 384, Mipmaps = 1 }, new WindowRect(16f, 16f, 352f, 352f));

        public Texture2D? Upload(RlImage pixels) => new Texture2D { Id = ++id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1 };

        public void Discard(RlImage pixels)
        {
        }

        public void Release(Texture2D texture)
        {
        }
    }

    private sealed class NoDrawing : IDrawBackEnd
    {
        public int Calls;

        public void Clear(Color colour) => Calls++;

        public void Fill(WindowRect rect, Color colour, ReadOnlySpan<WindowRect> hidden) => Calls++;

        public void Rounded(WindowRect rect, float roundness, Color colour, ReadOnlySpan<WindowRect> hidden) => Calls++;

        public void Picture(Texture2D texture, WindowRect source, WindowRect rect, Color tint) => Calls++;

        public void Text(string line, bool bold, Vector2 topLeft, float size, Color colour) => Calls++;

        public void Clip(WindowRect rect) => Calls++;

        public void Unclip() => Calls++;
    }

    private World world = null!;
    private FrameComposer composer = null!;
    private PictureCache pictures = null!;
    private readonly RedrawTracker tracker = new();
    private readonly NoDrawing back = new();
    private readonly DrawListPlayer player = new();
    private DrawList frame = new();

    [GlobalSetup]
    public void Setup()
    {
        var words = new[] { "CAT", "APPLE", "TIGER", "BANANA", "ELEPHANT", "PINEAPPLE", "DOG", "HOUSE", "CROCODILE", "BUTTERFLY" };
        var level = new PackLevel(Alphabet.English, 1, Enumerable.Range(0, 100)
            .Select(i => new PackPuzzle(words[i % words.Length], "p" + i, i % 3 == 0 ? "a clue" : null)).ToList());
        world = new World(new PlatformServices { Store = new MemorySavedState(), Random = new SeededRandom(1) });
        world.Canvas.Resize(540, 960);
        world.LoadSceneNow(w => LevelScene.Build(w, level, endOfGame: false), 10);
        pictures = new PictureCache(new NoTextures(), _ => { });
        composer = new FrameComposer(new TextLayoutCache(new EvenWidths()), pictures);
        for (int i = 0; i < 120; i++)
        {
            world.Step(FrameInput.None, 1f / 60f);
            composer.Build(world, frame, null);
            frame = tracker.Drew(frame);
            pictures.EndFrame();
        }
    }

    /// <summary>What every iteration of the loop does, drawn or not: the scene into a list, and the list against the screen's.</summary>
    [Benchmark]
    public bool BuildAndCompare()
    {
        composer.Build(world, frame, null);
        pictures.EndFrame();
        return tracker.Wants(frame, FrameInput.None);
    }

    /// <summary>A frame that is drawn: its commands handed to the back end.</summary>
    [Benchmark]
    public int Play()
    {
        player.Play(tracker.Drawn, back);
        return back.Calls;
    }
}
