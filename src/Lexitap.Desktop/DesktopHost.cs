using System.Diagnostics;
using Lexitap.Desktop.Cli;
using Lexitap.Desktop.Diagnostics;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Progress;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Shell;
using Lexitap.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The game in a window: opens it, wires the platform services to raylib and the data folder, and runs the
/// frames (<see cref="FrameLoop"/>).
/// </summary>
internal static class DesktopHost
{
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
        X11Probe? probe = null;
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
            if (OperatingSystem.IsLinux() && X11Probe.Problem(Environment.GetEnvironmentVariable, out probe) is string problem)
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
            return RunHoldingTheFolder(options, folders, startup, probe);
        }
        finally
        {
            probe?.Dispose();
            folderLock.Dispose();
        }
    }

    /// <summary>The second copy writes nothing into the folder (nor the first's log): one line here, and a window when it can.</summary>
    private static int AlreadyRunning(HostOptions options, string dataFolder)
    {
        string message = DataFolderLock.AlreadyRunningMessage(dataFolder);
        Console.Error.WriteLine(message);
        X11Probe? probe = null;
        if (DisplayCheck.HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) &&
            !(OperatingSystem.IsLinux() && X11Probe.Problem(Environment.GetEnvironmentVariable, out probe) != null))
        {
            string font = Path.Combine(AppContext.BaseDirectory, "content", "fonts", FontSet.RegularFile);
            AlreadyRunningWindow.Show(message, font, options.ExitAfterSeconds, options.ScreenshotPath);
        }
        probe?.Dispose();
        return AlreadyRunningExitCode;
    }

    private static int RunHoldingTheFolder(HostOptions options, GameFolders folders, StartupTimer startup, X11Probe? probe)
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

        var gameWindow = GameWindow.Open(() => settings.GetAwaiter().GetResult().Settings.Window);
        if (gameWindow == null)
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
            // the faces are drawn once, in the theme the game world starts with
            textureSources.AddSource("letter", new LetterTileFaces(fontSet, options.Theme ?? settings.GetAwaiter().GetResult().Settings.ChosenTheme).Make);
            var levels = catalog.GetAwaiter().GetResult();
            foreach (var missing in levels.MissingPictures)
            {
                log.Write($"{missing}; the word plays with its clue or on a plain card");
            }
            using (pictures)
            {
                var calendar = new SystemWallClock();
                using var copies = new DesktopProgressCopies(new ProgressFiles(dataFolder, UserFolders.ForThisMachine()), savedState, calendar, log);
                return RunWindow(new WindowRun(
                    options, gameWindow, levels, settings.GetAwaiter().GetResult(), savedState, calendar, copies, notices, fontSet, pictures, icon, probe, quit, log, startup, installed));
            }
        }
        catch (Exception e)
        {
            log.Write($"the game stopped on an error: {e.GetType().Name}: {e.Message}");
            throw;
        }
        finally
        {
            if (SettingsFile.SaveWindow(folders.Config, gameWindow.Placement()) is { } notKept)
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

    private static int RunWindow(WindowRun run)
    {
        try
        {
            using var audio = new RaylibAudio(Path.Combine(AppContext.BaseDirectory, "content", "sounds"), run.Log);
            var random = new SeededRandom(run.Options.Seed ?? Environment.TickCount);
            var platform = new GamePlatform(
                run.Store, random, new SystemUrlOpener(run.Log, text => run.Notices.Post(text)), run.Quit, audio, run.Notices, run.Fonts, run.Calendar, run.Copies);
            var game = LexitapGame.Create(run.Catalog, run.Settings, platform, run.Options.NoAds, run.Options.ExitAfterSeconds, run.Options.Theme, run.Options.TextSize);
            game.World.Canvas.FollowsWindow = run.Options.WideLayout;
            game.World.Canvas.Resize(GetScreenWidth(), GetScreenHeight());
            // the first scene's pictures decode while its components start and its first frame is put together (the
            // renderer looks once more on that frame, for pictures the components chose as they started)
            SceneRenderer.StartPictures(game.World, run.Pictures);
            // a scene loaded later starts its pictures as soon as it is built, while its starts run
            game.World.SceneBuilt += built => SceneRenderer.StartPictures(built, run.Pictures);
            run.Startup.Mark("scene");

            using var loop = new FrameLoop(run, game, audio);
            loop.Run();
            return 0;
        }
        finally
        {
            run.Copies.Dispose();
            (run.Store as IDisposable)?.Dispose();
        }
    }
}
