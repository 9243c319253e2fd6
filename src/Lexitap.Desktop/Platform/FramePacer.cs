using System.Diagnostics;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Keeps drawn frames at 60 a second by sleeping until each one is due. raylib's own pacing ends every wait with a
/// busy loop on the clock, which a puzzle game does not need: a sleep that wakes up a little late only moves that
/// one frame, since the next is due a whole period after the last due time, not after the wake-up.
/// </summary>
internal sealed class FramePacer
{
    public const int FramesPerSecond = 60;

    private static readonly long Period = Stopwatch.Frequency / FramesPerSecond;
    private long due;

    /// <summary>After a frame that began at <paramref name="began"/> (a Stopwatch reading) is shown: waits until the next one is due.</summary>
    public void Wait(long began) => Wait(began, Stopwatch.GetTimestamp(), PreciseSleep.For);

    /// <summary>The wait, with the clock's reading and the sleep handed in.</summary>
    internal void Wait(long began, long now, Action<TimeSpan> sleep)
    {
        // the first frame, or one that fell more than a period behind (after frames with nothing to draw, a dragged
        // window, a slow disk): the schedule starts again from when this frame began, so that the next one follows it
        // by a period rather than by a period after it was shown, and no frames are hurried out to catch up
        if (due == 0 || now - due > Period)
        {
            due = Math.Min(began, now);
        }
        due += Period;
        long ahead = due - now;
        if (ahead > 0)
        {
            sleep(Stopwatch.GetElapsedTime(0, ahead));
        }
    }
}
