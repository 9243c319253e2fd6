using Lexitap.Desktop.Diagnostics;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Desktop.Progress;

/// <summary>
/// The game's copies of its progress while it runs. A backup asked for after a frame is made on a worker once
/// the frame's writes are committed (the host calls <see cref="AfterFrame"/> after each step), so the frames go
/// on while SQLite copies; a backup wanted before a change is made at once, after this frame's writes so far
/// are committed. At most one backup is made at a time.
/// </summary>
internal sealed class DesktopProgressCopies : IProgressCopies, IDisposable
{
    private readonly ProgressFiles files;
    private readonly ISavedState store;
    private readonly IWallClock clock;
    private readonly HostLog log;
    private Task running = Task.CompletedTask;
    private bool wanted;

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
            var now = clock.Now;
            running = Task.Run(() => Make(now));
        }
    }

    public string? BackUpNow()
    {
        running.Wait();
        store.CommitFrame();
        return Make(clock.Now);
    }

    public IReadOnlyList<ProgressCopy> Backups() => files.ListBackups();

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
