using System.Diagnostics;
using Lexitap.Desktop.Platform;

namespace Lexitap.Desktop.Tests.Platform;

/// <summary>The frame pacer's sleep never ends before it is due (Thread.Sleep drops the part of a millisecond and wakes that much early).</summary>
public class PreciseSleepTests
{
    [Theory]
    [InlineData(0.3)]
    [InlineData(2.9)]
    [InlineData(7.95)]
    public void A_sleep_lasts_at_least_what_was_asked(double milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(milliseconds);
        for (int i = 0; i < 5; i++)
        {
            long start = Stopwatch.GetTimestamp();
            PreciseSleep.For(span);
            Assert.True(Stopwatch.GetElapsedTime(start) >= span, $"woke after {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.000} ms of {milliseconds} ms");
        }
    }
}
