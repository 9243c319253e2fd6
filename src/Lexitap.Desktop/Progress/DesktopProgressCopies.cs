using System.Collections.Concurrent;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Desktop.Progress;

/// <summary>
/// The game's copies of its progress while it runs. A backup asked for after a frame is made on a worker once
/// the frame's writes are committed (the host calls <see cref="AfterFrame"/> after each step), so the frames go
/// on while SQLite copies; a backup wanted before a change is made at once, after this frame's writes so far
/// are committed. At most one backup is made at a time. The backups are read whole (tens of milliseconds for
/// ten of a finished game's size) on the worker, after each is made and once at the start, and kept by file,
/// so that the progress panel opens without reading them on the main thread.
/// </summary>
internal sealed class DesktopProgressCopies : IProgressCopies, IDisposable
{
    private readonly ProgressFiles files;
    private readonly ISavedState store;
    private readonly IWallClock clock;
    private readonly HostLog log;
    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, ProgressCopy Copy)> read = new(StringComparer.Ordinal);
    private Task running = Task.CompletedTask;
    private bool wanted;
    private bool warmed;

    public DesktopProgressCopies(ProgressFiles files, ISavedState store, IWallClock clock, HostLog log)
    {
        this.files = files;
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    public void BackUpAfterFrame() => wanted = true;

    /// <summary>Starts the backup asked for, unless one is still being made (it then starts after a later frame).</summary>
    public void AfterFrame()
    {
        if (wanted && running.IsCompleted)
        {
            wanted = false;
            warmed = true;
            var now = clock.Now;
            running = Task.Run(() =>
            {
                Make(now);
                Backups();
            });
        }
        else if (!warmed && running.IsCompleted)
        {
            warmed = true;
            running = Task.Run(Backups);
        }
    }

    public string? BackUpNow()
    {
        running.Wait();
        store.CommitFrame();
        return Make(clock.Now);
    }

    /// <summary>The backups there are, each read once for as long as its file stays the same.</summary>
    public IReadOnlyList<ProgressCopy> Backups()
    {
        var list = files.Backups.List();
        var copies = new List<ProgressCopy>(list.Count);
        foreach (var (name, path, made) in list)
        {
            var file = new FileInfo(path);
            if (!read.TryGetValue(path, out var known) || known.Length != file.Length || known.Written != file.LastWriteTimeUtc)
            {
                known = (file.Length, file.LastWriteTimeUtc, ProgressFiles.ReadCopy(name, path, made));
                read[path] = known;
            }
            copies.Add(known.Copy);
        }
        foreach (var gone in read.Keys.Except(list.Select(b => b.Path)).ToList())
        {
            read.TryRemove(gone, out _);
        }
        return copies;
    }

    public CopyOutcome Export()
    {
        store.CommitFrame();
        var outcome = files.Export(clock.Now);
        log.Write(outcome.Path != null ? $"progress exported to {outcome.Path}" : $"progress not exported: {outcome.Problem}");
        return outcome;
    }

    public ProgressCopy? NewestExport() => files.NewestExport();

    /// <summary>Waits for a backup being made.</summary>
    public void Dispose() => running.Wait();

    private string? Make(DateTimeOffset now)
    {
        try
        {
            log.Write($"progress backed up to {files.Backups.Make(now)}");
            return null;
        }
        catch (Exception e) when (SaveCopyFile.IsFileProblem(e))
        {
            string reason = SaveCopyFile.Reason(e);
            log.Write($"progress not backed up: {reason}");
            return reason;
        }
    }
}
