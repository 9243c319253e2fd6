using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// Copies the write-ahead log back into the save file on a worker thread. A checkpoint waits for the disk to
/// sync, which takes milliseconds; the main thread only appends to the log and never waits for that. A passive
/// checkpoint never blocks the main thread's commits, and one that fails loses nothing: the log keeps every
/// committed frame until a later checkpoint copies it.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Pages in the log (4 KiB each, 32 MiB in all) at which it counts as too long.</summary>
    internal const int LongLogPages = 8192;

    private readonly string connectionString;
    private SqliteConnection? connection;
    private Task running = Task.CompletedTask;
    private volatile bool logTooLong;

    public WalCheckpointer(string connectionString) => this.connectionString = connectionString;

    public bool Idle => running.IsCompleted;

    /// <summary>
    /// Set when a checkpoint finds the log long: the log only starts over when a commit comes after a
    /// checkpoint has copied all of it, which commits on every frame never allow. The main thread then
    /// restarts it itself (see <see cref="SaveDatabase"/>).
    /// </summary>
    public bool LogTooLong
    {
        get => logTooLong;
        set => logTooLong = value;
    }

    /// <summary>Starts a checkpoint unless one is still running.</summary>
    public void Request()
    {
        if (Idle)
        {
            running = Task.Run(Checkpoint);
        }
    }

    private void Checkpoint()
    {
        try
        {
            if (connection == null)
            {
                connection = new SqliteConnection(connectionString);
                connection.Open();
            }
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var reader = command.ExecuteReader();
            // one row: busy, pages in the log, pages copied
            if (reader.Read() && reader.GetInt64(1) >= LongLogPages)
            {
                logTooLong = true;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // the log still holds every frame; the next checkpoint, or closing the file, copies it back
        }
    }

    /// <summary>Waits for a running checkpoint and closes the worker's connection.</summary>
    public void Dispose()
    {
        running.Wait();
        connection?.Dispose();
        connection = null;
    }
}
