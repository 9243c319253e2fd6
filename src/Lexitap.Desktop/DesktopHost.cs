using System.Diagnostics;
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Input;
using Lexitap.Desktop.Platform;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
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

    public static int Run(HostOptions options)
    {
        var startup = new StartupTimer();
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

        string dataFolder = DataFolder.ForThisMachine(options.DataDir);
        using var log = HostLog.Open(dataFolder);
        string content = Path.Combine(AppContext.BaseDirectory, "content");

        // the glyphs and the saved state need no window: they are made on other threads while it opens
        var fonts = FontSet.StartLoading(Path.Combine(content, "fonts"), log);
        var catalog = Task.Run(() => LevelCatalog.Load(content));
        var textureSources = new RaylibTextures();
        textureSources.AddFolder("clue", Path.Combine(content, "pictures"));
        textureSources.AddFolder("ui", Path.Combine(content, "ui"));
        var pictures = new PictureCache(textureSources, name => log.Write($"missing picture {name}; drawing a plain rectangle instead"));
        var notices = new NoticeBoard();
        notices.Posted += text => log.Write($"notice: {text}");
        var store = OpenStore(dataFolder, notices);

        if (!GameWindow.Open())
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
            textureSources.AddSource("letter", new LetterTileFaces(fontSet).Make);
            using (pictures)
            {
                return RunWindow(options, catalog.GetAwaiter().GetResult(), dataFolder, savedState, notices, fontSet, pictures, log, startup);
            }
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
        var store = SqliteSavedState.Open(dataFolder, () => DateTimeOffset.Now, notices.Post);
        return (store, Stopwatch.GetElapsedTime(start));
    });

    private static int RunWindow(
        HostOptions options, LevelCatalog catalog, string dataFolder, ISavedState store, NoticeBoard notices, FontSet fonts, PictureCache pictures,
        HostLog log, StartupTimer startup)
    {
        using var audio = new RaylibAudio(Path.Combine(AppContext.BaseDirectory, "content", "sounds"), log);
        var settings = SettingsFile.Load(dataFolder);
        if (settings.Problem != null)
        {
            notices.Post(settings.Problem);
        }
        var quit = new QuitSignal();
        var random = new SeededRandom(options.Seed ?? Environment.TickCount);
        bool noAds = options.NoAds || settings.Settings.NoAds;
        var ads = noAds ? null : new HouseAds(random, new SelfPromotion(store));
        var services = new PlatformServices
        {
            Store = store,
            Random = random,
            Ads = ads,
            Urls = new SystemUrlOpener(log),
            App = quit,
            Audio = audio,
            Notices = notices,
        };
        var world = new World(services, GameScenes.Create(catalog, settings.Settings, notices.Post));
        world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
        world.LoadSceneNow(GameScenes.Start);
        if (options.ExitAfterSeconds is float seconds)
        {
            QuitTimer.Start(world, seconds);
        }
        startup.Mark("scene");

        var renderer = new SceneRenderer(new TextLayoutCache(fonts), pictures);
        using var backEnd = new RaylibDrawBackEnd(fonts);
        var adView = new HouseAdView();
        var tracker = new RedrawTracker();
        var frame = new DrawList();
        var clips = new Stack<WindowRect>();
        var window = new WindowWatch();
        var stats = new FrameStats();
        var input = new RaylibInput();
        var dump = options.UiDumpPath != null ? new UiDumpFile(options.UiDumpPath, log) : null;
        bool first = true;
        long clock = Stopwatch.GetTimestamp();
        float sinceDrawn = 0f;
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
                bool windowChanged = window.Changed();
                world.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
                // the host's own clock: raylib's frame time only counts from one drawn frame to the next
                long now = Stopwatch.GetTimestamp();
                float real = (float)Stopwatch.GetElapsedTime(clock, now).TotalSeconds;
                clock = now;
                var frameInput = input.Read();
                world.Step(frameInput, Math.Min(real, MaxFrameSeconds));
                bool last = closing || quit.Requested;

                // Draw, when the frame differs from the one on screen
                renderer.Build(world, frame, ads, adView);
                sinceDrawn += real;
                bool forced = first || last || windowChanged || options.DrawEveryFrame || sinceDrawn >= RefreshSeconds;
                bool draw = tracker.Wants(frame, frameInput, forced);
                if (draw)
                {
                    BeginDrawing();
                    DrawListPlayer.Play(frame, backEnd, clips);
                    if (last && options.ScreenshotPath != null)
                    {
                        GameWindow.SaveScreenshot(options.ScreenshotPath, log);
                    }
                    EndDrawing();
                    frame = tracker.Drew(frame);
                    sinceDrawn = 0f;
                }
                else
                {
                    // the screen stays as it is: wait a little for input, then look again (timers keep their time)
                    Thread.Sleep(IdleWaitMilliseconds);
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
                dump?.AfterFrame(world, fonts, real, last);
                if (last)
                {
                    log.Write(stats.Summary());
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
