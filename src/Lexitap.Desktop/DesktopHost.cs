using System.Diagnostics;
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Input;
using Lexitap.Desktop.Platform;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game;
using Lexitap.Game.Core;
using Lexitap.Game.Shell;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The game in a window: opens it, wires the platform services to raylib and the data folder, and runs the
/// frames: input → one step of the world → drawing, until the game quits, the window closes or --exit-after
/// has passed.
/// </summary>
internal static class DesktopHost
{
    // a longer frame (a dragged window, a slow disk) counts as this long, so timers do not leap
    private const float MaxFrameSeconds = 0.1f;

    public const int NoDisplayExitCode = 2;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunningExitCode = 3;

    public static int Run(HostOptions options)
    {
        var startup = new StartupTimer();
        string dataFolder = DataFolder.ForThisMachine(options.DataDir);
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
            return RunHoldingTheFolder(options, dataFolder, startup);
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

    private static int RunHoldingTheFolder(HostOptions options, string dataFolder, StartupTimer startup)
    {
        using var log = HostLog.Open(dataFolder);
        string content = Path.Combine(AppContext.BaseDirectory, "content");

        // the glyphs and the saved state need no window: they are made on other threads while it opens
        var fonts = FontSet.StartLoading(Path.Combine(content, "fonts"), log);
        var notices = new NoticeBoard();
        notices.Posted += text => log.Write($"notice: {text}");
        var store = OpenStore(dataFolder, notices);

        if (!GameWindow.Open(Path.Combine(content, "icon"), log))
        {
            Console.Error.WriteLine(DisplayCheck.NoWindowMessage("the window system refused it"));
            log.Write("the game window could not be opened");
            (store.GetAwaiter().GetResult().Store as IDisposable)?.Dispose();
            return NoDisplayExitCode;
        }
        startup.Mark("window");

        try
        {
            using var fontSet = fonts.Finish();
            startup.Alongside("fonts", fonts.Rasterising);
            var (savedState, took) = store.GetAwaiter().GetResult();
            startup.Alongside("store", took);
            startup.Mark("waiting for both");
            return RunWindow(options, content, dataFolder, savedState, notices, fontSet, log, startup);
        }
        catch (Exception e)
        {
            log.Write($"the game stopped on an error: {e.GetType().Name}: {e.Message}");
            throw;
        }
        finally
        {
            CloseWindow();
        }
    }

    private static Task<(ISavedState Store, TimeSpan Took)> OpenStore(string dataFolder, NoticeBoard notices) => Task.Run(() =>
    {
        long start = Stopwatch.GetTimestamp();
        var store = SqliteSavedState.Open(dataFolder, () => DateTimeOffset.Now, notices.Post, SaveKeys.OnlyGrows);
        return (store, Stopwatch.GetElapsedTime(start));
    });

    private static int RunWindow(
        HostOptions options, string content, string dataFolder, ISavedState store, NoticeBoard notices, FontSet fonts, HostLog log, StartupTimer startup)
    {
        using var pictures = new PictureRegistry(log);
        pictures.AddFolder("clue", Path.Combine(content, "pictures"));
        pictures.AddFolder("ui", Path.Combine(content, "ui"));
        pictures.AddSource("letter", new LetterTileFaces(fonts).Make);

        using var audio = new RaylibAudio(Path.Combine(content, "sounds"), log);
        var quit = new QuitSignal();
        var random = new SeededRandom(options.Seed ?? Environment.TickCount);
        var game = LexitapGame.Create(
            content,
            SettingsFile.Load(dataFolder),
            new GamePlatform(store, random, new SystemUrlOpener(log), quit, audio, notices),
            options.NoAds,
            options.ExitAfterSeconds);
        var world = game.World;
        var ads = game.Adverts;
        world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
        startup.Mark("scene");

        var renderer = new SceneRenderer(fonts, pictures);
        var adView = new HouseAdView(renderer, pictures);
        var input = new RaylibInput();
        var dump = options.UiDumpPath != null ? new UiDumpFile(options.UiDumpPath, log) : null;
        bool first = true;
        try
        {
            while (true)
            {
                // Update
                bool closing = WindowShouldClose();
                if (IsKeyPressed(KeyboardKey.F11))
                {
                    GameWindow.ToggleFullScreen();
                }
                world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
                float delta = Math.Min(GetFrameTime(), MaxFrameSeconds);
                world.Step(input.Read(), delta);
                bool last = closing || quit.Requested;

                // Draw
                renderer.Prepare(world);
                if (ads != null)
                {
                    adView.Prepare(ads);
                }
                BeginDrawing();
                renderer.Draw(world, adView, ads);
                if (last && options.ScreenshotPath != null)
                {
                    GameWindow.SaveScreenshot(options.ScreenshotPath, log);
                }
                EndDrawing();

                if (first)
                {
                    first = false;
                    startup.Mark("first frame");
                    log.Write(startup.Summary());
                    // the audio device opens after the first frame is up, not before it
                    audio.Start();
                }
                dump?.AfterFrame(world, fonts, GetFrameTime(), last);
                if (last)
                {
                    return 0;
                }
            }
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }
}
