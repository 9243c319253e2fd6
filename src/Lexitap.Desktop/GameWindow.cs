using Lexitap.Desktop.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>The raylib window: opened hidden, sized to the screen's height in the canvas's 9:16 shape, then shown.</summary>
internal static class GameWindow
{
    public const string Title = "Lexitap";

    // share of the monitor's height the window starts at
    private const float HeightShare = 0.9f;

    /// <summary>Opens the window with the game's icon from <paramref name="iconFolder"/>; false when the window system refuses it.</summary>
    public static bool Open(string iconFolder, HostLog log)
    {
        // raylib's own chatter stays out of the terminal; the host logs what matters
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        InitWindow(540, 960, Title);
        if (!IsWindowReady())
        {
            return false;
        }
        // Escape belongs to the game (it goes back or asks to quit), so raylib must not close on it
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(iconFolder, log);
        FitToMonitor();
        SetWindowMinSize(270, 480);
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetTargetFPS(60);
        return true;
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

    /// <summary>F11: borderless full screen and back.</summary>
    public static void ToggleFullScreen() => ToggleBorderlessWindowed();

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
