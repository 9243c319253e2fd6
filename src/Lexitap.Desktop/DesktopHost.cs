using System.Diagnostics;
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Input;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Progress;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;
using Lexitap.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The game in a window: opens it, wires the platform services to raylib and the data folder, and runs the
/// frames: input → one step of the world → drawing, until the game quits, the window closes or --exit-after
/// has passed. A frame that would show what the window already shows is not drawn: the loop then waits a few
/// milliseconds for input instead, and the world keeps stepping with the real time that passed.
/// </summary>
internal static class DesktopHost
{
    // a longer frame (a dragged window, a slow disk) counts as this long, so timers do not leap
    private const float MaxFrameSeconds = 0.1f;

    // while nothing changes on screen, input and timers are looked at this often
    private const int IdleWaitMilliseconds = 15;

    // raylib does not report a window uncovered, so a still screen is drawn again now and then all the same
    private const float RefreshSeconds = 2f;

    public const int NoDisplayExitCode = 2;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunningExitCode = 3;

    public static int Run(HostOptions options)
    {
        var startup = new StartupTimer();
        var folders = GameFolders.ForThisMachine(options.DataDir);
        string dataFolder = folders.Data;
        // a second copy is told first, whatever else is wrong; this look writes nothing
        var folderLock = DataFolderLock.Take(dataFolder, create: false);
        try
        {
            if (folderLock.Busy)
            {
                return AlreadyRunning(options, dataFolder);
            }
            if (!DisplayCheck.HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable))
            {
                Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
                return NoDisplayExitCode;
            }
            if (OperatingSystem.IsLinux() && X11Probe.Problem(Environment.GetEnvironmentVariable) is string problem)
            {
                Console.Error.WriteLine(DisplayCheck.NoWindowMessage(problem));
                return NoDisplayExitCode;
            }
            startup.Mark("display");

            if (!folderLock.Held)
            {
                // held before the store and the log open, so two copies never share either
                folderLock = DataFolderLock.Take(dataFolder, create: true);
                if (folderLock.Busy)
                {
                    return AlreadyRunning(options, dataFolder);
                }
            }
            return RunHoldingTheFolder(options, folders, startup);
        }
        finally
        {
            folderLock.Dispose();
        }
    }

    /// <summary>The second copy writes nothing into the folder (nor the first's log): one line here, and a window when it can.</summary>
    private static int AlreadyRunning(HostOptions options, string dataFolder)
    {
        string message = DataFolderLock.AlreadyRunningMessage(dataFolder);
        Console.Error.WriteLine(message);
        if (DisplayCheck.HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) &&
            !(OperatingSystem.IsLinux() && X11Probe.Problem(Environment.GetEnvironmentVariable) != null))
        {
            string font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", FontSet.RegularFile);
            AlreadyRunningWindow.Show(message, font, options.ExitAfterSeconds, options.ScreenshotPath);
        }
        return AlreadyRunningExitCode;
    }

    private static int RunHoldingTheFolder(HostOptions options, GameFolders folders, StartupTimer startup)
    {
        string dataFolder = folders.Data;
        // an older version kept the settings and the log beside the progress
        var moved = new List<string>();
        FolderMove.MoveOver(folders, moved.Add);
        using var log = HostLog.Open(folders.State);
        moved.ForEach(log.Write);
        // from here on a SIGTERM, SIGINT or SIGHUP quits as Escape does, even while the window is still opening
        var quit = new QuitSignal();
        using var signals = new QuitOnSignals(quit, log);
        // raylib's own chatter stays out of the terminal, the workers' below included; the host logs what matters
        SetTraceLogLevel(TraceLogLevel.Error);
        string content = Path.Combine(AppContext.BaseDirectory, "content");

        // the glyphs and the saved state need no window: they are made on other threads while it opens
        var fonts = FontSet.StartLoading(Path.Combine(content, "fonts"), log);
        // the players' packs: pack.json and a listing each, no level or picture read here
        var installed = new InstalledPacks(dataFolder);
        ContentSource[] sources = [ContentSource.Shipped(content), .. installed.Load(log.Write).Select(p => p.Source)];
        var catalog = Task.Run(() => LevelCatalog.Load(sources));
        var textureSources = new RaylibTextures();
        textureSources.AddContent(sources);
        textureSources.AddFolder("ui", Path.Combine(content, "ui"));
        var pictures = new PictureCache(textureSources, name => log.Write($"missing picture {name}; drawing a plain rectangle instead"));
        var notices = new NoticeBoard();
        // a notice names files in the data folder by their names alone: the log says where that folder is
        notices.Posted += text => log.Write($"notice: {text} (data folder: {dataFolder})");
        var store = OpenStore(dataFolder, notices);
        // reading lexitap.json is mostly the JSON reader starting up: it too runs while the window opens
        var settings = Task.Run(() => SettingsFile.Load(folders.Config));
        var icon = Task.Run(() => WindowIcon.Load(Path.Combine(content, "icon"), log));

        if (!GameWindow.Open(() => settings.GetAwaiter().GetResult().Settings.Window, () => icon.GetAwaiter().GetResult()))
        {
            Console.Error.WriteLine(DisplayCheck.NoWindowMessage("the window system refused it"));
            log.Write("the game window could not be opened");
            // a settings file being made is finished, not left half-written
            settings.Wait();
            (store.GetAwaiter().GetResult().Store as IDisposable)?.Dispose();
            return NoDisplayExitCode;
        }
        startup.Mark("window");
        // from here on, pictures' pixels freed after upload leave the process
        NativeHeap.ReturnLargeBlocks();

        try
        {
            using var fontSet = fonts.Finish();
            startup.Alongside("fonts", fonts.Rasterising);
            var (savedState, took) = store.GetAwaiter().GetResult();
            startup.Alongside("store", took);
            startup.Mark("waiting for both");
            textureSources.AddSource("letter", new LetterTileFaces(fontSet).Make);
            var levels = catalog.GetAwaiter().GetResult();
            foreach (var missing in levels.MissingPictures)
            {
                log.Write($"{missing}; the word plays with its clue or on a plain card");
            }
            using (pictures)
            {
                var calendar = new SystemWallClock();
                using var copies = new DesktopProgressCopies(new ProgressFiles(dataFolder, UserFolders.ForThisMachine()), savedState, calendar, log);
                return RunWindow(options, levels, settings.GetAwaiter().GetResult(), savedState, calendar, copies, notices, fontSet, pictures, quit, log, startup, installed);
            }
        }
        catch (Exception e)
        {
            log.Write($"the game stopped on an error: {e.GetType().Name}: {e.Message}");
            throw;
        }
        finally
        {
            if (SettingsFile.SaveWindow(folders.Config, GameWindow.Placement()) is { } notKept)
            {
                log.Write(notKept);
            }
            CloseWindow();
        }
    }

    private static Task<(ISavedState Store, TimeSpan Took)> OpenStore(string dataFolder, NoticeBoard notices) => Task.Run(() =>
    {
        long start = Stopwatch.GetTimestamp();
        // news about the player's progress stays on screen until the player closes it
        var store = SqliteSavedState.Open(dataFolder, () => DateTimeOffset.Now, text => notices.Post(text, stays: true), SaveKeys.OnlyGrows);
        return (store, Stopwatch.GetElapsedTime(start));
    });

    private static int RunWindow(
        HostOptions options, LevelCatalog catalog, SettingsResult settings, ISavedState store, IWallClock calendar, DesktopProgressCopies copies,
        NoticeBoard notices, FontSet fonts, PictureCache pictures, QuitSignal quit, HostLog log, StartupTimer startup, InstalledPacks installed)
    {
        using var audio = new RaylibAudio(Path.Combine(AppContext.BaseDirectory, "content", "sounds"), log);
        var random = new SeededRandom(options.Seed ?? Environment.TickCount);
        var game = LexitapGame.Create(
            catalog,
            settings,
            new GamePlatform(store, random, new SystemUrlOpener(log, text => notices.Post(text)), quit, audio, notices, fonts, calendar, copies),
            options.NoAds,
            options.ExitAfterSeconds);
        var world = game.World;
        var ads = game.Adverts;
        world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
        // the first scene's pictures decode while its components start and its first frame is put together (the
        // renderer looks once more on that frame, for pictures the components chose as they started)
        SceneRenderer.StartPictures(world, pictures);
        startup.Mark("scene");

        var composer = new FrameComposer(new TextLayoutCache(fonts), pictures);
        using var backEnd = new RaylibDrawBackEnd(fonts);
        var tracker = new RedrawTracker();
        var frame = new DrawList();
        var player = new DrawListPlayer();
        var pacer = new FramePacer();
        var window = new WindowWatch();
        var stats = new FrameStats();
        using var input = new RaylibInput();
        var pointer = new PointerShape();
        var dump = options.UiDumpPath != null ? new UiDumpFile(options.UiDumpPath, log) : null;
        var dropped = new DroppedPacks(installed, notices, log);
        bool first = true;
        long clock = Stopwatch.GetTimestamp();
        float sinceDrawn = 0f;
        try
        {
            while (true)
            {
                // Update
                bool closing = WindowShouldClose();
                bool windowChanged = window.Changed();
                world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
                // the host's own clock: raylib's frame time only counts from one drawn frame to the next
                long now = Stopwatch.GetTimestamp();
                float real = (float)Stopwatch.GetElapsedTime(clock, now).TotalSeconds;
                clock = now;
                var frameInput = input.Read();
                dropped.Poll();
                if (frameInput.KeyDown(Key.F11))
                {
                    GameWindow.ToggleFullScreen();
                }
                world.Step(frameInput, Math.Min(real, MaxFrameSeconds));
                // the frame's writes are committed: a backup it asked for starts on a worker now
                copies.AfterFrame();
                pointer.Follow(world);
                bool last = closing || quit.Requested;

                // Draw, when the frame differs from the one on screen
                composer.Build(world, frame, ads);
                sinceDrawn += real;
                bool forced = first || last || windowChanged || options.DrawEveryFrame || sinceDrawn >= RefreshSeconds;
                bool draw = tracker.Wants(frame, frameInput, forced);
                if (draw)
                {
                    BeginDrawing();
                    player.Play(frame, backEnd);
                    if (last && options.ScreenshotPath != null)
                    {
                        GameWindow.SaveScreenshot(options.ScreenshotPath, log);
                    }
                    // raylib's EndDrawing, but waiting for the next frame with a sleep instead of its busy loop;
                    // the input is polled after the wait, so that it is as fresh as the frame that reads it
                    Rlgl.DrawRenderBatchActive();
                    SwapScreenBuffer();
                    if (!first)
                    {
                        pacer.Wait();
                    }
                    PollInputEvents();
                    frame = tracker.Drew(frame);
                    sinceDrawn = 0f;
                }
                else
                {
                    // the screen stays as it is: wait a little for input, then look again (timers keep their time);
                    // presses that came together in the last poll are handed on first, a frame each
                    if (!input.Waiting)
                    {
                        Thread.Sleep(IdleWaitMilliseconds);
                    }
                    PollInputEvents();
                }
                pictures.EndFrame();
                stats.Note(draw, real);

                if (first)
                {
                    first = false;
                    startup.Mark("first frame");
                    log.Write(startup.Summary());
                    // the audio device opens after the first frame is up, not before it
                    audio.Start();
                }
                dump?.AfterFrame(world, real, last);
                if (last)
                {
                    log.Write(stats.Summary());
                    return 0;
                }
            }
        }
        finally
        {
            copies.Dispose();
            (store as IDisposable)?.Dispose();
        }
    }
}
