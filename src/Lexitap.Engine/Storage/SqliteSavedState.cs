using Lexitap.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// Saved state kept in one SQLite file in the player's data folder. Every value is read into memory when the
/// store opens, so a read is a dictionary lookup; a write changes memory at once and is queued, and the end of
/// the frame commits the frame's writes to the file as one transaction, all or none.
/// </summary>
public sealed class SqliteSavedState : ISavedState, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>Frames between two attempts to save again after saving has failed.</summary>
    internal const int FramesBetweenRetries = 300;

    private readonly string folder;
    private readonly string path;
    private readonly Action<string> report;
    private readonly Func<DateTimeOffset> clock;
    private readonly Predicate<string> onlyGrows;
    private readonly Dictionary<string, int> values;
    private readonly PendingWrites pending = new();
    private SaveDatabase? database;
    // what the frame in progress changed from, taken at its first change
    private FrameUndo? undo;
    private int framesUntilRetry;
    private bool disposed;

    private SqliteSavedState(
        string folder, string path, SaveDatabase? database, Dictionary<string, int> values, Func<DateTimeOffset> clock, Action<string> report, Predicate<string> onlyGrows)
    {
        this.clock = clock;
        this.folder = folder;
        this.path = path;
        this.database = database;
        this.values = values;
        this.report = report;
        this.onlyGrows = onlyGrows;
    }

    /// <summary>
    /// Opens (or creates) the store in the folder. A damaged file is moved aside under a dated name and a fresh
    /// store started. When the file or folder cannot be written, the store plays on with what the file holds
    /// (read from a copy when the folder is read-only) and tries again every few seconds, as after a failed
    /// commit. Each problem is reported once, as a clear message for the player, through <paramref name="report"/>.
    /// <paramref name="onlyGrows"/> names the keys whose values are only ever raised (apart from
    /// <see cref="DeleteAll"/>): when saving works again after a failure and the file holds another value for such
    /// a key, the larger one is kept.
    /// </summary>
    public static ISavedState Open(string folder, Func<DateTimeOffset> clock, Action<string> report, Predicate<string>? onlyGrows = null)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new SqliteSavedState(folder, path, OpenReplacingDamaged(path, values, clock, report), values, clock, report, onlyGrows ?? (_ => false));
        }
        catch (Exception e) when (IsStorageFailure(e) || SaveDatabase.IsDamage(e))
        {
            string reason = SaveMessages.Reason(e, folder);
            report(values.Count > 0 ? SaveMessages.ShownNotSaved(folder, reason) : SaveMessages.CannotSave(folder, reason));
            return new SqliteSavedState(folder, path, null, values, clock, report, onlyGrows ?? (_ => false)) { framesUntilRetry = FramesBetweenRetries };
        }
    }

    public int Read(string key) => values.TryGetValue(key, out var value) ? value : 0;

    public void Write(string key, int value)
    {
        undo ??= FrameUndo.Take(values, pending);
        values[key] = value;
        pending.Write(key, value);
    }

    public IReadOnlyList<string> KeysStartingWith(string prefix) =>
        values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public void DeleteAll()
    {
        undo ??= FrameUndo.Take(values, pending);
        values.Clear();
        pending.DeleteAll();
    }

    /// <summary>
    /// Commits the frame's writes as one transaction. A failure is reported once and never thrown: the values
    /// stay in memory and are merged into the file as soon as saving works.
    /// </summary>
    public void CommitFrame()
    {
        if (disposed)
        {
            return;
        }
        // the frame is over, saved or not: its changes are the store's now
        undo = null;
        if (database == null)
        {
            if (--framesUntilRetry <= 0)
            {
                TrySaveEverything();
            }
            return;
        }
        if (pending.IsEmpty)
        {
            return;
        }
        try
        {
            database.Commit(pending.DeleteAllFirst, pending.Writes);
            pending.Clear();
        }
        catch (Exception e)
        {
            // saving never stops the game: whatever went wrong, memory keeps every value
            CloseQuietly();
            framesUntilRetry = FramesBetweenRetries;
            report(SaveMessages.SavingFailed(folder, SaveMessages.Reason(e, folder)));
        }
    }

    public void RollbackFrame()
    {
        if (disposed)
        {
            return;
        }
        undo?.Restore(values, pending);
        undo = null;
    }

    /// <summary>Commits what is queued and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        if (database == null)
        {
            TrySaveEverything();
        }
        else
        {
            CommitFrame();
        }
        disposed = true;
        CloseQuietly();
    }

    private static SaveDatabase OpenReplacingDamaged(string path, Dictionary<string, int> values, Func<DateTimeOffset> clock, Action<string> report)
    {
        try
        {
            return SaveDatabase.Open(path, values);
        }
        catch (Exception e) when (SaveDatabase.IsDamage(e))
        {
            values.Clear();
            string movedTo = DamagedSaveFile.MoveAside(path, clock());
            report(e is EmptiedSaveException ? SaveMessages.EmptiedMovedAside(movedTo) : SaveMessages.MovedAside(movedTo));
            return SaveDatabase.Open(path, values);
        }
    }

    /// <summary>
    /// After a failure the file may hold any earlier state, be gone, or hold what another program wrote meanwhile.
    /// A wipe made since the last good commit is this store's own intent and clears the file; otherwise nothing
    /// in the file is deleted and memory is merged into it, key by key (<see cref="RuleFor"/>), and memory then
    /// holds what the file holds.
    /// </summary>
    private void TrySaveEverything()
    {
        SaveDatabase? reopened = null;
        Dictionary<string, int>? merged = null;
        try
        {
            Directory.CreateDirectory(folder);
            // a damaged file that could not be moved aside at the start (a read-only disk) goes aside now
            reopened = OpenReplacingDamaged(path, new Dictionary<string, int>(StringComparer.Ordinal), clock, report);
            if (pending.DeleteAllFirst)
            {
                reopened.Commit(deleteAllFirst: true, values);
            }
            else
            {
                merged = reopened.Merge(values, RuleFor);
            }
        }
        catch (Exception)
        {
            CloseQuietly(reopened);
            framesUntilRetry = FramesBetweenRetries;
            return;
        }
        database = reopened;
        if (merged != null)
        {
            values.Clear();
            foreach (var (key, value) in merged)
            {
                values[key] = value;
            }
        }
        pending.Clear();
        report(SaveMessages.SavingWorksAgain(folder));
    }

    /// <summary>
    /// A key that only grows keeps the larger value; any other key takes this store's value when it wrote the
    /// key since its last good commit, else the file's value when the file has one (another program's write).
    /// A key the file lacks takes memory's value, so a removed file comes back whole.
    /// </summary>
    private MergeRule RuleFor(string key) =>
        onlyGrows(key) ? MergeRule.Larger : pending.Writes.ContainsKey(key) ? MergeRule.Mine : MergeRule.Theirs;

    private void CloseQuietly()
    {
        CloseQuietly(database);
        database = null;
    }

    private static void CloseQuietly(SaveDatabase? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // the file is already unusable; memory still holds every value
        }
    }

    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException;
}
