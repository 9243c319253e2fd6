using System.Diagnostics;
using System.Globalization;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// Times the way from the start of the process to the first drawn frame, step by step, for the log line
/// "first frame after N ms (runtime …, window …, …)". When the process started is looked up only for that line:
/// the lookup (System.Diagnostics.Process, /proc) cost the way to the first frame 9 ms at its beginning.
/// </summary>
internal sealed class StartupTimer
{
    private readonly DateTime created = DateTime.UtcNow;
    private readonly long createdTicks = Stopwatch.GetTimestamp();
    private readonly List<(string Step, double Ms)> steps = new();
    private long last;

    public StartupTimer()
    {
        last = createdTicks;
    }

    /// <summary>Ends the current step under this name.</summary>
    public void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        steps.Add((step, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds));
        last = now;
    }

    /// <summary>Notes a step that ran on another thread while the main one went on.</summary>
    public void Alongside(string step, TimeSpan took) => steps.Add((step + " alongside", took.TotalMilliseconds));

    /// <summary>The line for the log, up to the last step marked; the time before <c>Main</c> is the runtime starting and loading the host.</summary>
    public string Summary()
    {
        double runtime = Math.Max(0, (created - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds);
        double total = runtime + Stopwatch.GetElapsedTime(createdTicks, last).TotalMilliseconds;
        string parts = string.Join(", ", steps.Prepend((Step: "runtime", Ms: runtime)).Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Step} {s.Ms:0}")));
        return string.Create(CultureInfo.InvariantCulture, $"first frame after {total:0} ms ({parts})");
    }
}
