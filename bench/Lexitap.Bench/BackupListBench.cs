using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Progress;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Perfolizer.Mathematics.OutlierDetection;

namespace Lexitap.Bench;

/// <summary>
/// What opening the progress panel costs the main thread with ten backups of a finished game's size: reading
/// them whole there, and, as the game does, taking them as the worker read them before.
/// </summary>
[Config(typeof(SingleCalls))]
public class BackupListBench
{
    private string folder = null!;
    private BackupFolder backups = null!;
    private DesktopProgressCopies copies = null!;
    private ISavedState store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "lexitap-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteSavedState.Open(folder, () => DateTimeOffset.UnixEpoch, message => throw new InvalidOperationException(message));
        for (int i = 0; i < 6400; i++)
        {
            store.Write("Level" + (i / 300 + 1) + "SlovoENG" + (i % 100 + 1) + "x" + i, 1);
        }
        store.CommitFrame();
        backups = new BackupFolder(folder);
        for (int i = 0; i < BackupFolder.Kept; i++)
        {
            backups.Make(new DateTimeOffset(2031, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(i));
        }
        copies = new DesktopProgressCopies(new ProgressFiles(folder, [folder]), store, new ManualWallClock(), HostLog.To(TextWriter.Null));
        copies.Backups();
    }

    /// <summary>What the progress panel does as it opens: the ten backups read whole (each through SQLite's integrity check).</summary>
    [Benchmark]
    public int ReadTenBackups() => backups.List().Sum(b => SaveCopyFile.Read(b.Path).Count);

    /// <summary>What the progress panel does as it opens in the game: the ten backups, read before on the worker.</summary>
    [Benchmark]
    public int ListTenKnownBackups() => copies.Backups().Count;

    [GlobalCleanup]
    public void Cleanup()
    {
        copies.Dispose();
        (store as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class SingleCalls : ManualConfig
    {
        public SingleCalls()
        {
            AddJob(Job.Default
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(20)
                .WithIterationCount(300)
                .WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.P95, BenchmarkDotNet.Columns.StatisticColumn.Max);
        }
    }
}
