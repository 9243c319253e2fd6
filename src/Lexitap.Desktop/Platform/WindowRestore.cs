using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Platform;

/// <summary>A monitor's area on the desktop, in pixels: its top-left corner and size.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    // long: a kept place may lie anywhere in the int range, and must not wrap round onto a monitor
    public bool Contains(long x, long y) => x >= X && x < (long)X + Width && y >= Y && y < (long)Y + Height;
}

/// <summary>
/// How the window comes back at start from where it was when the game last quit: the same size (never below the
/// window's smallest, never above the monitor it opens on: the one its place lands on, else the one the window
/// system opens it on), the same place while that place still lies on one of today's monitors, and full screen
/// again when it was. A size no monitor could show (a hand-edited 100000 × 100000) would crash the window
/// system's drawing, so it is never asked for.
/// </summary>
public static class WindowRestore
{
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    // the part of the title bar that must land on a monitor for the window to be reachable
    private const int GrabMargin = 40;

    // the largest window when no monitor is known at all
    private static readonly MonitorArea NoMonitor = new(0, 0, 1920, 1080);

    /// <summary>What to apply: the size, the position (null: leave it where the window system put it) and full screen.</summary>
    public readonly record struct Choice(int Width, int Height, (int X, int Y)? Position, bool FullScreen);

    /// <param name="saved">The place kept from the last run, if any.</param>
    /// <param name="monitors">Today's monitors.</param>
    /// <param name="current">The index in <paramref name="monitors"/> of the one the window opens on when its place lands on none.</param>
    public static Choice? Decide(WindowPlacement? saved, IReadOnlyList<MonitorArea> monitors, int current = 0)
    {
        if (saved is not { Width: > 0, Height: > 0 })
        {
            return null;
        }
        MonitorArea? home = null;
        foreach (var monitor in monitors)
        {
            if (monitor.Contains((long)saved.X + GrabMargin, (long)saved.Y + GrabMargin / 2))
            {
                home = monitor;
                break;
            }
        }
        var on = home ?? (monitors.Count == 0 ? NoMonitor : monitors[current >= 0 && current < monitors.Count ? current : 0]);
        int width = Math.Min(Math.Max(MinWidth, saved.Width), Math.Max(MinWidth, on.Width));
        int height = Math.Min(Math.Max(MinHeight, saved.Height), Math.Max(MinHeight, on.Height));
        return new Choice(width, height, home == null ? null : (saved.X, saved.Y), saved.FullScreen);
    }
}
