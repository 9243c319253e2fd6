using System.Diagnostics;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Input;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Platform;
using Lexitap.Engine.Input;
using Lexitap.Game;
using Lexitap.Game.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The frames of a run in the window: input → one step of the world → drawing, until the game quits, the window
/// closes or --exit-after has passed. A frame that would show what the window already shows is not drawn: the
/// loop then waits a few milliseconds for input instead, and the world keeps stepping with the real time that
/// passed.
/// </summary>
internal sealed class FrameLoop : IDisposable
{
    // a longer frame (a dragged window, a slow disk) counts as this long, so timers do not leap
    private const float MaxFrameSeconds = 0.1f;

    // while nothing changes on screen, input and timers are looked at this often
    private const int IdleWaitMilliseconds = 15;

    // raylib does not report a window uncovered, so a still screen is drawn again now and then all the same
    private const float RefreshSeconds = 2f;

    private readonly WindowRun run;
    private readonly LexitapGame game;
    private readonly RaylibAudio audio;
    private readonly FrameComposer composer;
    private readonly RaylibDrawBackEnd backEnd;
    private readonly RedrawTracker tracker = new();
    private readonly DrawListPlayer player = new();
    private readonly FramePacer pacer = new();
    private readonly WindowWatch window = new();
    private readonly FrameStats stats = new();
    private readonly RaylibInput input = new();
    private readonly PointerShape pointer = new();
    private readonly UiDumpFile? dump;
    private readonly LivePacks packs;
    private DrawList frame = new();
    private bool first = true;
    private int collectedFor = -1;
    private long clock = Stopwatch.GetTimestamp();
    private float sinceDrawn;

    public FrameLoop(WindowRun run, LexitapGame game, RaylibAudio audio)
    {
        this.run = run;
        this.game = game;
        this.audio = audio;
        composer = new FrameComposer(new TextLayoutCache(run.Fonts), run.Pictures);
        backEnd = new RaylibDrawBackEnd(run.Fonts);
        dump = run.Options.UiDumpPath != null ? new UiDumpFile(run.Options.UiDumpPath, run.Log) : null;
        packs = new LivePacks(new RaylibDroppedFiles(), run.Packs, game.Packs, run.Notices, run.Log);
    }

    /// <summary>One frame after another until the last.</summary>
    public void Run()
    {
        while (true)
        {
            bool firstFrame = first;
            var tick = Update();
            bool drawn = Draw(tick);
            EndFrame(tick, drawn);
            if (tick.Last)
            {
                run.Log.Write(stats.Summary());
                return;
            }
            if (drawn)
            {
                AwaitNextFrame(firstFrame);
            }
        }
    }

    public void Dispose()
    {
        input.Dispose();
        backEnd.Dispose();
    }

    /// <summary>The window's size and the input are read and the world steps; the frame's writes are committed then.</summary>
    private Tick Update()
    {
        var world = game.World;
        bool closing = WindowShouldClose();
        bool windowChanged = window.Changed();
        world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
        // the host's own clock: raylib's frame time only counts from one drawn frame to the next
        long now = Stopwatch.GetTimestamp();
        float real = (float)Stopwatch.GetElapsedTime(clock, now).TotalSeconds;
        clock = now;
        var frameInput = input.Read();
        // packs dropped on the window, or installed or removed by another process, come and go before the world steps
        packs.Poll();
        if (world.KeyBindings.Pressed(frameInput, GameAction.FullScreen))
        {
            run.Window.ToggleFullScreen();
        }
        world.Step(frameInput, Math.Min(real, MaxFrameSeconds));
        // the frame's writes are committed: a backup it asked for starts on a worker now
        run.Copies.AfterFrame();
        pointer.Follow(world);
        return new Tick(real, frameInput, windowChanged, closing || run.Quit.Requested);
    }

    /// <summary>Draws the frame when it differs from the one on screen (or must be drawn all the same), else waits a little for input.</summary>
    private bool Draw(Tick tick)
    {
        composer.Build(game.World, frame, game.Adverts);
        sinceDrawn += tick.Real;
        bool forced = first || tick.Last || tick.WindowChanged || run.Options.DrawEveryFrame || sinceDrawn >= RefreshSeconds;
        if (!tracker.Wants(frame, tick.Input, forced))
        {
            WaitForInput();
            return false;
        }
        BeginDrawing();
        player.Play(frame, backEnd);
        if (tick.Last && run.Options.ScreenshotPath != null)
        {
            GameWindow.SaveScreenshot(run.Options.ScreenshotPath, run.Log);
        }
        Present();
        frame = tracker.Drew(frame);
        sinceDrawn = 0f;
        return true;
    }

    /// <summary>raylib's EndDrawing without its wait for the next frame: that comes once the frame's work is all done.</summary>
    private static void Present()
    {
        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
    }

    /// <summary>
    /// After a drawn frame and all its work (a picture uploaded, the scene before collected): a sleep until the next
    /// frame is due, a period after this one began, instead of raylib's busy loop; none after the first frame. The
    /// input is polled after the wait, so that it is as fresh as the frame that reads it.
    /// </summary>
    private void AwaitNextFrame(bool firstFrame)
    {
        if (!firstFrame)
        {
            // the update read the clock as this frame began
            pacer.Wait(clock);
        }
        PollInputEvents();
    }

    /// <summary>
    /// The screen stays as it is: wait a little for input, then look again (timers keep their time); presses
    /// that came together in the last poll are handed on first, a frame each.
    /// </summary>
    private void WaitForInput()
    {
        if (!input.Waiting)
        {
            Thread.Sleep(IdleWaitMilliseconds);
        }
        PollInputEvents();
    }

    /// <summary>
    /// The pictures' frame ends and the frame is counted; after a new scene's first frame, the scene it replaced is
    /// collected; after the game's first, the start-up is logged, the sound opens and the icon goes on.
    /// </summary>
    private void EndFrame(Tick tick, bool drawn)
    {
        run.Pictures.EndFrame();
        stats.Note(drawn, tick.Real);
        if (drawn && game.World.ScenesBuilt != collectedFor)
        {
            // a still game makes too little garbage for the heap ever to give back what a scene used (about 5 MB
            // more after every language's menu and level); the collection's few milliseconds come before the wait for
            // the next frame, so they are waited off rather than added to it
            if (!first)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            }
            collectedFor = game.World.ScenesBuilt;
        }
        if (first)
        {
            first = false;
            run.Startup.Mark("first frame");
            run.Log.Write(run.Startup.Summary());
            // the audio device opens and the icon goes on the window after the first frame is up, not before it
            audio.Start();
            WindowIcon.Set(run.Icon.GetAwaiter().GetResult());
            run.DisplayProbe?.Dispose();
        }
        dump?.AfterFrame(game.World, tick.Real, tick.Last);
    }

    /// <summary>What the update of a frame found: the real time since the last, the input, whether the window changed, and whether this is the last frame.</summary>
    private readonly record struct Tick(float Real, FrameInput Input, bool WindowChanged, bool Last);
}
