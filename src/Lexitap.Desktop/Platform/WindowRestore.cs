using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Platform;

/// <summary>A monitor's area on the desktop, in pixels: its top-left corner and size.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>
/// How the window comes back at start from where it was when the game last quit: the same size (never below the
/// window's smallest, never above the monitor it lands on), the same place while that place still lies on one of
/// today's monitors, and full screen again when it was.
/// </summary>
public static class WindowRestore
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    // the part of the title bar that must land on a monitor for the window to be reachable
    private const int GrabMargin = 40;

    /// <summary>What to apply: the size, the position (null: leave it where the window system put it) and full screen.</summary>
    public readonly record struct Choice(int Width, int Height, (int X, int Y)? Position, bool FullScreen);

    public static Choice? Decide(WindowPlacement? saved, IReadOnlyList<MonitorArea> monitors)
    {
        if (saved is not { Width: > 0, Height: > 0 })
        {
            return null;
        }
        MonitorArea? home = null;
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(saved.X + GrabMargin, saved.Y + GrabMargin / 2))
            {
                home = monitor;
                break;
            }
        }
        int width = Math.Max(MinWidth, saved.Width), height = Math.Max(MinHeight, saved.Height);
        if (home is { } on)
        {
            width = Math.Min(width, Math.Max(MinWidth, on.Width));
            height = Math.Min(height, Math.Max(MinHeight, on.Height));
        }
        return new Choice(width, height, home == null ? null : (saved.X, saved.Y), saved.FullScreen);
    }
}
