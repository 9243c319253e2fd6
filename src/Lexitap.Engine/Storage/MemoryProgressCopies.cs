using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Storage;

/// <summary>
/// Backups and exports of a store in memory, kept in memory: each a snapshot of every value. The headless host
/// makes the backups asked for after a frame once that frame has ended, as the desktop's worker does.
/// </summary>
public sealed class MemoryProgressCopies : IProgressCopies
{
    /// <summary>Backups kept; the oldest go.</summary>
    public const int Kept = 10;

    private readonly Func<IReadOnlyDictionary<string, int>> values;
    private readonly IWallClock clock;
    private readonly List<ProgressCopy> backups = new();
    private bool wanted;

    public MemoryProgressCopies(Func<IReadOnlyDictionary<string, int>> values, IWallClock clock)
    {
        this.values = values;
        this.clock = clock;
    }

    /// <summary>Every export written, the latest last.</summary>
    public List<ProgressCopy> Exports { get; } = new();

    public void BackUpAfterFrame() => wanted = true;

    /// <summary>Called by the host once a frame has ended.</summary>
    public void AfterFrame()
    {
        if (wanted)
        {
            wanted = false;
            BackUpNow();
        }
    }

    public string? BackUpNow()
    {
        backups.Insert(0, Snapshot("backup-" + backups.Count));
        if (backups.Count > Kept)
        {
            backups.RemoveAt(Kept);
        }
        return null;
    }

    public IReadOnlyList<ProgressCopy> Backups() => backups.ToList();

    public CopyOutcome Export()
    {
        var copy = Snapshot("export-" + Exports.Count);
        Exports.Add(copy);
        return new CopyOutcome(copy.Path, null);
    }

    public ProgressCopy? NewestExport() => Exports.Count > 0 ? Exports[^1] : null;

    private ProgressCopy Snapshot(string name) =>
        new(name, "/memory/" + name, clock.Now, new Dictionary<string, int>(values(), StringComparer.Ordinal), null);
}
