using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, read from the X server on a connection of its own. raylib
/// keeps only the button's state at each poll, so a press and release that arrive together (a touchpad tap, a
/// quick click, a synthetic one) leave no trace there; the X Input extension's raw button events come one by one
/// and never interfere with the window's own events. They are the whole pointer's, wherever it is: the caller
/// counts them only while the pointer is over the window and checks them against raylib's state.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    // XEvent is a union of 24 longs; in its generic-event cookie the extension, event type and data sit at these
    // offsets on a 64-bit system, and a raw event's button (its detail) at 56
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] buttonMap;
    private readonly delegate* unmanaged<IntPtr, int> pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    private readonly delegate* unmanaged<IntPtr, byte*, int> getEventData;
    private readonly delegate* unmanaged<IntPtr, byte*, void> freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;

    private X11ButtonEvents(IntPtr x11, IntPtr display, int opcode, byte[] buttonMap)
    {
        this.display = display;
        this.opcode = opcode;
        this.buttonMap = buttonMap;
        pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A watch on the display of the environment, or null where there is none to be had (not X11, no XInput 2).</summary>
    public static X11ButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }
        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var defaultRoot = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var pointerMapping = (delegate* unmanaged<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        var flush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<IntPtr, IntPtr, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        var display = openDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        int opcode, firstEvent, firstError;
        // from version 2.1 on, raw events come during grabs too: the window's own grab of the button while it
        // is held would otherwise keep the release from this connection
        int major = 2, minor = 2;
        var name = "XInputExtension\0"u8;
        bool ready;
        fixed (byte* extension = name)
        {
            ready = queryExtension(display, extension, &opcode, &firstEvent, &firstError) != 0
                && queryVersion(display, &major, &minor) == 0 && (major > 2 || major == 2 && minor >= 1);
        }
        if (!ready)
        {
            closeDisplay(display);
            return null;
        }

        // raw events carry the physical button; the left-handed swap of buttons 1 and 3 is the server's to apply
        var map = new byte[256];
        int buttons;
        fixed (byte* m = map)
        {
            buttons = pointerMapping(display, m, map.Length);
        }
        Array.Resize(ref map, Math.Max(0, buttons));

        byte* bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        selectEvents(display, defaultRoot(display), &mask, 1);
        flush(display);
        return new X11ButtonEvents(x11, display, opcode, map);
    }

    /// <summary>
    /// Takes the events that came since the last call and hands back how many presses and releases of the left
    /// button they held, in order as the button went: the first one is a press when the button was up.
    /// </summary>
    public int TakeLeftButtonChanges()
    {
        int changes = 0;
        byte* e = stackalloc byte[EventSize];
        while (pending(display) > 0)
        {
            nextEvent(display, e);
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != opcode || getEventData(display, e) == 0)
            {
                continue;
            }
            int type = *(int*)(e + CookieEventType);
            var raw = *(byte**)(e + CookieData);
            if ((type == RawButtonPress || type == RawButtonRelease) && Logical(*(int*)(raw + RawDetail)) == 1)
            {
                changes++;
            }
            freeEventData(display, e);
        }
        return changes;
    }

    private int Logical(int physical) => physical >= 1 && physical <= buttonMap.Length ? buttonMap[physical - 1] : physical;

    public void Dispose() => closeDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
