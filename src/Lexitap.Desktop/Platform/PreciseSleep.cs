using System.Runtime.InteropServices;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// A sleep that ends when it is due, not up to a millisecond before: Thread.Sleep counts whole milliseconds and
/// drops the rest, so a frame woken early is shown early and the next one's period is that much longer. On Linux
/// it sleeps to the very moment on the monotonic clock (clock_nanosleep); elsewhere it is Thread.Sleep.
/// </summary>
internal static unsafe class PreciseSleep
{
    private const int MonotonicClock = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;
    private const long NanosecondsPerSecond = 1_000_000_000;

    private static readonly delegate* unmanaged<int, TimeSpec*, int> ReadClock;
    private static readonly delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int> SleepUntil;

    static PreciseSleep()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "clock_gettime", out var read)
            && NativeLibrary.TryGetExport(libc, "clock_nanosleep", out var sleep))
        {
            ReadClock = (delegate* unmanaged<int, TimeSpec*, int>)read;
            SleepUntil = (delegate* unmanaged<int, int, TimeSpec*, TimeSpec*, int>)sleep;
        }
    }

    public static void For(TimeSpan span)
    {
        TimeSpec now;
        if (SleepUntil == null || ReadClock(MonotonicClock, &now) != 0)
        {
            Thread.Sleep(span);
            return;
        }
        long end = now.Seconds * NanosecondsPerSecond + now.Nanoseconds + span.Ticks * (NanosecondsPerSecond / TimeSpan.TicksPerSecond);
        var until = new TimeSpec { Seconds = end / NanosecondsPerSecond, Nanoseconds = end % NanosecondsPerSecond };
        // a signal (the quit signals' handler) interrupts the sleep; the moment to wake at stays the same
        while (SleepUntil(MonotonicClock, AbsoluteTime, &until, null) == Interrupted)
        {
        }
    }

    // struct timespec of 64-bit Linux
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
