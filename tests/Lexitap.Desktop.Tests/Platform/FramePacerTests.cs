using System.Diagnostics;
using Lexitap.Desktop.Platform;

namespace Lexitap.Desktop.Tests.Platform;

/// <summary>The frame pacer on a clock of its own: each frame's work moves the clock, and so does each sleep.</summary>
public class FramePacerTests
{
    private static readonly long Period = Stopwatch.Frequency / FramePacer.FramesPerSecond;

    private readonly FramePacer pacer = new();
    private long clock = 1_000_000;

    /// <summary>A frame that took <paramref name="work"/> periods, then the pacer's wait; how long it slept, in periods (0 for none).</summary>
    private double Frame(double work)
    {
        long began = clock;
        clock += (long)(work * Period);
        double slept = 0;
        pacer.Wait(began, clock, span =>
        {
            long ticks = (long)(span.TotalSeconds * Stopwatch.Frequency);
            clock += ticks;
            slept = (double)ticks / Period;
        });
        return Math.Round(slept, 2);
    }

    [Fact]
    public void Each_frame_sleeps_out_the_rest_of_its_period()
    {
        Frame(0);
        Assert.Equal(new[] { 0.8, 0.5, 0.1, 0.0 }, new[] { 0.2, 0.5, 0.9, 1.0 }.Select(Frame));
    }

    [Fact]
    public void A_frame_that_woke_late_is_made_up_by_the_next_one()
    {
        Frame(0);
        // the sleep ended a tenth of a period late: the next frame is due on the old schedule
        clock += Period / 10;
        Assert.Equal(0.7, Frame(0.2));
    }

    [Fact]
    public void After_a_long_frame_the_next_begins_at_once_and_the_schedule_starts_again_instead_of_rushing_frames_out()
    {
        Frame(0);
        Assert.Equal(0.0, Frame(3.5));
        Assert.Equal(0.8, Frame(0.2));
        Assert.Equal(0.7, Frame(0.3));
    }

    [Fact]
    public void The_first_frame_drawn_after_a_pause_is_followed_a_period_after_it_began_not_after_it_was_shown()
    {
        Frame(0);
        // nothing was drawn for a while (the game waited for input), then a frame that took 0.2 of a period
        clock += 5 * Period;
        Assert.Equal(0.8, Frame(0.2));
        Assert.Equal(0.6, Frame(0.4));
    }
}
