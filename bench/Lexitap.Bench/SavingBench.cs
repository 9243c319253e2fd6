using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Perfolizer.Horology;
using Perfolizer.Mathematics.OutlierDetection;

namespace Lexitap.Bench;

/// <summary>
/// The main thread's cost of one frame of saving: 10 writes and the frame's commit, against a real file in a
/// temporary folder that already holds a whole game's worth of values, with writes on every frame (play writes
/// on few). Every iteration is a single frame and no measurement is dropped as an outlier, so the percentile
/// columns are those of single frames, stalls included.
/// </summary>
[Config(typeof(SingleFrames))]
public class SavingBench
{
    private const int StoredValues = 6000;
    private const int WritesPerFrame = 10;

    private string folder = null!;
    private ISavedState store = null!;
    private string[] keys = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "lexitap-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteSavedState.Open(folder, () => DateTimeOffset.UnixEpoch, message => throw new InvalidOperationException(message));
        keys = Enumerable.Range(0, StoredValues).Select(i => "value" + i).ToArray();
        foreach (var key in keys)
        {
            store.Write(key, 1);
        }
        store.CommitFrame();
    }

    /// <summary>Ten values spread over the whole table, so every frame changes pages all over the file.</summary>
    [Benchmark]
    public void FrameOfTenWrites()
    {
        frame++;
        for (int i = 0; i < WritesPerFrame; i++)
        {
            store.Write(keys[(frame * 7919 + i * 601) % keys.Length], frame);
        }
        store.CommitFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (store as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class SingleFrames : ManualConfig
    {
        public SingleFrames()
        {
            AddJob(Job.Default
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(300)
                .WithIterationCount(5000)
                .WithOutlierMode(OutlierMode.DontRemove));
            // the median is shown already
            AddColumn(new PercentileColumn(95), new PercentileColumn(99), new PercentileColumn(100));
        }
    }

    /// <summary>A percentile of single frames (BenchmarkDotNet has ready columns for some, not for the 99th).</summary>
    private sealed class PercentileColumn(int percentile) : IColumn
    {
        public string Id => "P" + percentile;

        public string ColumnName => "P" + percentile;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Statistics;

        public int PriorityInCategory => percentile;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Time;

        public string Legend => $"Percentile {percentile}: {percentile}% of single frames took no longer";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var statistics = summary[benchmarkCase]?.ResultStatistics;
            return statistics == null ? "NA" : TimeOf(statistics.Percentiles.Percentile(percentile), style);
        }

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;

        private static string TimeOf(double nanoseconds, SummaryStyle style)
        {
            var unit = style.TimeUnit ?? TimeUnit.Microsecond;
            string value = TimeInterval.FromNanoseconds(nanoseconds).ToUnit(unit).ToString("N3", style.CultureInfo);
            return style.PrintUnitsInContent ? value + " " + unit.Abbreviation : value;
        }
    }
}
