using Lexitap.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// Saved state kept in one SQLite file in the player's data folder. Every value is read into memory when the
/// store opens, so a read is a dictionary lookup; a write changes memory at once and is queued, and the end of
/// the frame commits the frame's writes to the file as one transaction, all or none.
/// </summary>
public sealed class SqliteSavedState : ISavedState, IFrameCommit, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>Frames between two attempts to save again after saving has failed.</summary>
    internal const int FramesBetweenRetries = 300;

    private readonly string folder;
    private readonly string path;
    private readonly Action<string> report;
    private readonly Dictionary<string, int> values;
    private readonly PendingWrites pending = new();
    private SaveDatabase? database;
    private int framesUntilRetry;
    private bool disposed;

    private SqliteSavedState(string folder, string path, SaveDatabase database, Dictionary<string, int> values, Action<string> report)
    {
        this.folder = folder;
        this.path = path;
        this.database = database;
        this.values = values;
        this.report = report;
    }

    /// <summary>
    /// Opens (or creates) the store in the folder. A damaged file is moved aside under a dated name and a fresh
    /// store started; a folder that cannot be written gives an in-memory store. Each problem is reported once,
    /// as a clear message for the player, through <paramref name="report"/>.
    /// </summary>
    public static ISavedState Open(string folder, Func<DateTimeOffset> clock, Action<string> report)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            return new SqliteSavedState(folder, path, OpenReplacingDamaged(path, values, clock, report), values, report);
        }
        catch (Exception e) when (IsStorageFailure(e) || SaveDatabase.IsDamage(e))
        {
            report(SaveMessages.CannotSave(folder, SaveMessages.Reason(e, folder)));
            return new MemorySavedState();
        }
    }

    public int Read(string key) => values.TryGetValue(key, out var value) ? value : 0;

    public void Write(string key, int value)
    {
        values[key] = value;
        pending.Write(key, value);
    }

    public void DeleteAll()
    {
        values.Clear();
        pending.DeleteAll();
    }

    /// <summary>
    /// Commits the frame's writes as one transaction. A failure is reported once and never thrown: the values
    /// stay in memory and the whole set is written again as soon as saving works.
    /// </summary>
    public void CommitFrame()
    {
        if (disposed)
        {
            return;
        }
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
            report(SaveMessages.MovedAside(movedTo));
            return SaveDatabase.Open(path, values);
        }
    }

    /// <summary>
    /// After a failure the file may hold any earlier state, or be gone: reopen it (or create it) and replace
    /// its contents with everything in memory.
    /// </summary>
    private void TrySaveEverything()
    {
        SaveDatabase? reopened = null;
        try
        {
            Directory.CreateDirectory(folder);
            reopened = SaveDatabase.Open(path, new Dictionary<string, int>(StringComparer.Ordinal));
            reopened.Commit(deleteAllFirst: true, values);
        }
        catch (Exception)
        {
            CloseQuietly(reopened);
            framesUntilRetry = FramesBetweenRetries;
            return;
        }
        database = reopened;
        pending.Clear();
        report(SaveMessages.SavingWorksAgain(folder));
    }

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
