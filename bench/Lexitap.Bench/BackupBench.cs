using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Perfolizer.Mathematics.OutlierDetection;

namespace Lexitap.Bench;

/// <summary>
/// What backups cost the main thread, on a save holding a whole game's worth of values (every word of 21
/// levels in three languages solved, and the statistics): a backup made at once (before the end-of-game wipe, a
/// restore or an import), and a frame of ten writes and its commit while a worker makes backup after backup
/// (as after a finished level), against the same frame with no backup running. Single frames, no outlier
/// dropped, so the maximum is that of the worst frame.
/// </summary>
[Config(typeof(SingleFrames))]
public class BackupBench
{
    private const int StoredValues = 6400;

    private string folder = null!;
    private ISavedState store = null!;
    private BackupFolder backups = null!;
    private string[] keys = null!;
    private Thread? worker;
    private volatile bool stop;
    private int frame;

    /// <summary>A worker makes backups all the time the frames are measured.</summary>
    [Params(false, true)]
    public bool BackingUp { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "lexitap-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteSavedState.Open(folder, () => DateTimeOffset.UnixEpoch, message => throw new InvalidOperationException(message));
        keys = Enumerable.Range(0, StoredValues).Select(i => "Level" + (i / 300 + 1) + "SlovoENG" + (i % 100 + 1) + "x" + i).ToArray();
        foreach (var key in keys)
        {
            store.Write(key, 1);
        }
        store.CommitFrame();
        backups = new BackupFolder(folder);
        if (BackingUp)
        {
            var at = new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);
            worker = new Thread(() =>
            {
                for (int n = 0; !stop; n++)
                {
                    backups.Make(at.AddSeconds(n));
                }
            });
            worker.Start();
        }
    }

    [Benchmark]
    public void FrameOfTenWrites()
    {
        frame++;
        for (int i = 0; i < 10; i++)
        {
            store.Write(keys[(frame * 7919 + i * 601) % keys.Length], frame);
        }
        store.CommitFrame();
    }

    [Benchmark]
    public void BackupAtOnce() => backups.Make(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(++frame));

    [GlobalCleanup]
    public void Cleanup()
    {
        stop = true;
        worker?.Join();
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
                .WithWarmupCount(50)
                .WithIterationCount(600)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.P95, BenchmarkDotNet.Columns.StatisticColumn.Max);
        }
    }
}
