using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Platform;
using Lexitap.Game.Shell;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The raylib window: opened hidden, put back where it was when the game last quit (or, the first time, sized to
/// the screen's height in the canvas's 9:16 shape), then shown. One instance for the one window raylib opens.
/// </summary>
internal sealed class GameWindow : IFullScreen
{
    public const string Title = "Lexitap";

    // share of the monitor's height the window starts at
    private const float HeightShare = 0.9f;

    // the window's place before F11 made it full screen, to keep at quit instead of the monitor's size
    private WindowPlacement? beforeFullScreen;

    private GameWindow()
    {
    }

    /// <summary>
    /// Opens the window; <paramref name="saved"/>, the place kept from the last run, is asked for once the window
    /// exists, so that it can be read meanwhile. Null when the window system refuses it.
    /// </summary>
    public static GameWindow? Open(Func<WindowPlacement?> saved)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        InitWindow(540, 960, Title);
        if (!IsWindowReady())
        {
            return null;
        }
        // Escape belongs to the game (it goes back or asks to quit), so raylib must not close on it
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowRestore.MinWidth, WindowRestore.MinHeight);
        var restore = WindowRestore.Decide(saved(), Monitors(), GetCurrentMonitor());
        if (restore is { } choice)
        {
            SetWindowSize(choice.Width, choice.Height);
            if (choice.Position is var (x, y))
            {
                SetWindowPosition(x, y);
            }
        }
        else
        {
            FitToMonitor();
        }
        ClearWindowState(ConfigFlags.HiddenWindow);
        var window = new GameWindow();
        if (restore is { FullScreen: true })
        {
            window.ToggleFullScreen();
        }
        return window;
    }

    /// <summary>Where the window is now, as lexitap.json keeps it; while full screen, the place it had before.</summary>
    public WindowPlacement Placement()
    {
        if (FullScreen && beforeFullScreen != null)
        {
            return beforeFullScreen with { FullScreen = true };
        }
        var at = GetWindowPosition();
        return new WindowPlacement { Width = GetScreenWidth(), Height = GetScreenHeight(), X = (int)at.X, Y = (int)at.Y, FullScreen = FullScreen };
    }

    private static bool FullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var origin = GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return monitors;
    }

    private static void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor), monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }
        int height = (int)(monitorHeight * HeightShare);
        int width = Math.Min(height * 9 / 16, monitorWidth);
        SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
    }

    bool IFullScreen.IsFullScreen => FullScreen;

    /// <summary>F11 and the settings panel's row: borderless full screen and back.</summary>
    public void ToggleFullScreen()
    {
        if (!FullScreen)
        {
            beforeFullScreen = Placement();
        }
        ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Writes the frame being drawn as a PNG; called between drawing and <c>EndDrawing</c>, so the picture is the
    /// frame the player sees.
    /// </summary>
    public static void SaveScreenshot(string path, HostLog log)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"cannot write the screenshot {full}: {e.Message}");
            return;
        }
        // what is drawn is still batched; it must reach the frame before the pixels are read back
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, full);
        UnloadImage(image);
        if (!saved)
        {
            log.Write($"cannot write the screenshot {full}");
        }
    }
}
