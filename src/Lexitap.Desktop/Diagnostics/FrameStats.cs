using System.Globalization;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// Counts the frames drawn and the iterations that drew nothing, and the period between frames drawn one right
/// after another (in half-millisecond steps up to 250 ms), for the log line at the end of a run.
/// </summary>
internal sealed class FrameStats
{
    private const float Step = 0.5f;

    private readonly int[] periods = new int[500];
    private int drawn;
    private int skipped;
    private int counted;
    private bool lastDrew;

    /// <summary>After each iteration of the loop: whether it drew, and the real seconds since the previous one.</summary>
    public void Note(bool drew, float seconds)
    {
        if (drew)
        {
            drawn++;
            if (lastDrew)
            {
                periods[Math.Clamp((int)(seconds * 1000f / Step), 0, periods.Length - 1)]++;
                counted++;
            }
        }
        else
        {
            skipped++;
        }
        lastDrew = drew;
    }

    /// <summary>The period that <paramref name="share"/> of the counted ones do not exceed, in milliseconds.</summary>
    public float Percentile(float share)
    {
        int need = (int)MathF.Ceiling(counted * share), seen = 0;
        for (int i = 0; i < periods.Length; i++)
        {
            seen += periods[i];
            if (seen >= need && seen > 0)
            {
                return (i + 1) * Step;
            }
        }
        return 0f;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames drawn {drawn}, iterations without drawing {skipped}; period between frames drawn in a row p50 {Percentile(0.5f):0.0} ms, p99 {Percentile(0.99f):0.0} ms");
}
