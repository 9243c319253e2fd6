using System.Diagnostics;
using System.Globalization;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// Times the way from the start of the process to the first drawn frame, step by step, for the log line
/// "first frame after N ms (runtime …, window …, …)".
/// </summary>
internal sealed class StartupTimer
{
    private readonly DateTime processStart;
    private readonly List<(string Step, double Ms)> steps = new();
    private long last;

    public StartupTimer()
    {
        processStart = Process.GetCurrentProcess().StartTime;
        last = Stopwatch.GetTimestamp();
        // the time before Main: the runtime starting and loading the host
        steps.Add(("runtime", Math.Max(0, (DateTime.Now - processStart).TotalMilliseconds)));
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

    public string Summary()
    {
        double total = (DateTime.Now - processStart).TotalMilliseconds;
        string parts = string.Join(", ", steps.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Step} {s.Ms:0}")));
        return string.Create(CultureInfo.InvariantCulture, $"first frame after {total:0} ms ({parts})");
    }
}
