using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Tries the X display before raylib does: raylib's Linux build speaks only X11 and crashes, instead of
/// failing, when the display cannot be opened or the X and GL libraries are missing. The connection it opens stays
/// open until it is disposed, after the window is up: closed just before raylib opened its own, it made the
/// window take 20–40 ms longer to open (measured under Xvfb).
/// </summary>
internal sealed unsafe class X11Probe : IDisposable
{
    private readonly delegate* unmanaged<IntPtr, int> close;
    private IntPtr display;

    private X11Probe(IntPtr display, delegate* unmanaged<IntPtr, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>
    /// Null when a window can be opened, with the probe's connection in <paramref name="kept"/> for the caller to
    /// close once the window is up; otherwise why not, in words for the player.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, out X11Probe? kept)
    {
        kept = null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 library (libX11.so.6, package libx11-6) is not installed";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            return "the OpenGL library (libGL.so.1, packages libgl1 and libglx-mesa0) is not installed";
        }
        if (string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return "the game needs an X display and DISPLAY is not set (under Wayland, XWayland provides one)";
        }
        // the first Xlib call of the process must allow threads, as the window library will
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(x11, "XInitThreads");
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        initThreads();
        var display = open(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return $"the display {environment("DISPLAY")} cannot be opened";
        }
        kept = new X11Probe(display, close);
        return null;
    }

    /// <summary>Closes the connection the probe kept open; a second call does nothing.</summary>
    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            close(display);
            display = IntPtr.Zero;
        }
    }
}
