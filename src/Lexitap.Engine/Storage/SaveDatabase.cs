using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// The open save file: one table of 32-bit integers by text key. The journal is a write-ahead log with
/// synchronous=NORMAL: a commit appends to the log and returns without waiting for the disk, and a process
/// killed at any moment keeps every frame it committed and never leaves a broken file (only a power cut can
/// lose the last frames, never the file). Checkpoints run on a worker, never on the main thread.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    /// <summary>Commits between two checkpoints: the log grows by a page or a few per commit.</summary>
    internal const int CommitsPerCheckpoint = 64;

    internal const string Table = "saved_values";

    internal const string CreateTable =
        "CREATE TABLE IF NOT EXISTS saved_values (key TEXT NOT NULL PRIMARY KEY, " +
        "value INTEGER NOT NULL CHECK (value BETWEEN -2147483648 AND 2147483647)) STRICT, WITHOUT ROWID";

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string path;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand deleteAll;
    private readonly WalCheckpointer checkpointer;
    private int commitsSinceCheckpoint;

    private SaveDatabase(string path, SqliteConnection connection)
    {
        this.path = path;
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = $"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = $"DELETE FROM {Table}";
        deleteAll.Prepare();
        checkpointer = new WalCheckpointer(ConnectionString(path));
    }

    /// <summary>
    /// Opens or creates the file and reads every value into <paramref name="values"/>. A file that is not a
    /// database, an empty file (with or without a log beside it), fails the quick check or has no table of our shape throws an exception that
    /// <see cref="IsDamage"/> recognises, and is left exactly as it was; a file or folder that cannot be
    /// opened for writing throws any other, once the values a readable file holds are in <paramref name="values"/>.
    /// </summary>
    public static SaveDatabase Open(string path, Dictionary<string, int> values)
    {
        FirstCreation.ClearUnfinished(path);
        var file = new FileInfo(path);
        if (file is { Exists: true, Length: > 0 })
        {
            InspectEvenReadOnly(path, values);
        }
        else if (file.Exists && FirstCreation.WasCutShort(path))
        {
            // a creation by a game from before creations were made whole, stopped before its first page: it never held anything
            FirstCreation.Remove(path);
        }
        else if (file.Exists)
        {
            // the switch to the write-ahead log writes the file's first page before any log exists, so an empty
            // file was cut to nothing; SQLite would delete a log found beside it, and the log goes aside with it
            throw new EmptiedSaveException();
        }
        if (!Path.Exists(path))
        {
            FirstCreation.Make(path, CreateTable);
        }
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; saving would only fail at the first commit
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("The save file can only be read.", SqliteReadOnly);
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            // checkpoints wait for the disk; the worker runs them instead of the commit that fills the log
            Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            Execute(connection, CreateTable);
            return new SaveDatabase(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for the errors of a file that is there but cannot be read as our save file.</summary>
    public static bool IsDamage(Exception e) =>
        e is InvalidDataException or EmptiedSaveException ||
        e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>One transaction: everything deleted first when asked, then every write.</summary>
    public void Commit(bool deleteAllFirst, IReadOnlyDictionary<string, int> writes)
    {
        ThrowIfRemoved();
        using (var transaction = connection.BeginTransaction())
        {
            upsert.Transaction = transaction;
            deleteAll.Transaction = transaction;
            if (deleteAllFirst)
            {
                deleteAll.ExecuteNonQuery();
            }
            foreach (var (key, value) in writes)
            {
                upsertKey.Value = key;
                upsertValue.Value = value;
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        if (checkpointer.LogTooLong && checkpointer.Idle)
        {
            // only after writes on nearly every frame for a long while, never in normal play: the log
            // starts over from its beginning, a stall of a millisecond or two
            checkpointer.LogTooLong = false;
            commitsSinceCheckpoint = 0;
            try
            {
                Execute(connection, "PRAGMA wal_checkpoint(RESTART)");
            }
            catch (SqliteException)
            {
                // the frame is committed; the log just stays long until the next checkpoint
            }
        }
        else if (++commitsSinceCheckpoint >= CommitsPerCheckpoint)
        {
            commitsSinceCheckpoint = 0;
            checkpointer.Request();
        }
    }

    /// <summary>
    /// One transaction that writes every value over the file's and deletes none: under a key the file holds
    /// already, <paramref name="rule"/> says which value stays. Returns what the file holds then, read in the
    /// same transaction, so no other writer's commit can fall between the merge and the reading.
    /// </summary>
    public Dictionary<string, int> Merge(IReadOnlyDictionary<string, int> values, Func<string, MergeRule> rule)
    {
        ThrowIfRemoved();
        var merged = new Dictionary<string, int>(StringComparer.Ordinal);
        using var transaction = connection.BeginTransaction();
        using var mine = MergeCommand(transaction, "DO UPDATE SET value = excluded.value");
        using var larger = MergeCommand(transaction, "DO UPDATE SET value = max(value, excluded.value)");
        using var theirs = MergeCommand(transaction, "DO NOTHING");
        foreach (var (key, value) in values)
        {
            var command = rule(key) switch
            {
                MergeRule.Larger => larger,
                MergeRule.Theirs => theirs,
                _ => mine,
            };
            command.Parameters["$key"].Value = key;
            command.Parameters["$value"].Value = value;
            command.ExecuteNonQuery();
        }
        Load(connection, merged, transaction);
        transaction.Commit();
        return merged;
    }

    /// <summary>Closes the file; the last connection to close copies the log back and removes it.</summary>
    public void Dispose()
    {
        checkpointer.Dispose();
        upsert.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private void ThrowIfRemoved()
    {
        // a removed file would take every later commit with it when the game closes
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("The save file was removed.", path);
        }
    }

    private SqliteCommand MergeCommand(SqliteTransaction transaction, string onConflict)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT (key) {onConflict}";
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$value", SqliteType.Integer);
        return command;
    }

    internal static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        // another program holding the file fails the commit after a second instead of freezing the game
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>
    /// Reads an existing file; in a folder that cannot be written, where SQLite cannot make the index its log
    /// needs, from a copy of the file and its log in the system's temporary folder, so that progress kept on a
    /// read-only disk still shows.
    /// </summary>
    private static void InspectEvenReadOnly(string path, Dictionary<string, int> values)
    {
        try
        {
            Inspect(path, values);
        }
        catch (SqliteException e) when (!IsDamage(e))
        {
            values.Clear();
            if (!ReadOnlyCopy.TryInspect(path, copy => Inspect(copy, values)))
            {
                throw;
            }
        }
    }

    /// <summary>
    /// Reads an existing file through a read-only connection, which changes neither the file nor its log,
    /// so a damaged one can be moved aside as it was found.
    /// </summary>
    private static void Inspect(string path, Dictionary<string, int> values)
    {
        CheckHeader(path);
        var readOnly = new SqliteConnectionStringBuilder(ConnectionString(path)) { Mode = SqliteOpenMode.ReadOnly }.ToString();
        using var connection = new SqliteConnection(readOnly);
        connection.Open();
        if (HasTable(connection))
        {
            QuickCheck(connection);
            Load(connection, values);
        }
    }

    internal static void CheckHeader(string path)
    {
        Span<byte> header = stackalloc byte[100];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length ||
            !header[..16].SequenceEqual("SQLite format 3\0"u8))
        {
            throw new InvalidDataException("The file is not a database.");
        }
    }

    /// <summary>False for a database without tables (one that was never written); throws when the tables are not ours.</summary>
    internal static bool HasTable(SqliteConnection connection)
    {
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }
        if (tables.Count == 0)
        {
            return false;
        }
        if (!tables.Contains(Table))
        {
            throw new InvalidDataException("The file holds no table of saved values.");
        }
        var columns = new List<(string Name, string Type, bool Key)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"SELECT name, type, pk FROM pragma_table_info('{Table}') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) == 1));
            }
        }
        if (!columns.SequenceEqual([("key", "TEXT", true), ("value", "INTEGER", false)]))
        {
            throw new InvalidDataException("The table of saved values has another shape.");
        }
        return true;
    }

    private static void QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        if (command.ExecuteScalar() as string != "ok")
        {
            throw new InvalidDataException("The file fails its quick check.");
        }
    }

    internal static void Load(SqliteConnection connection, Dictionary<string, int> values, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"SELECT key, value FROM {Table}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetFieldType(0) != typeof(string) || reader.GetFieldType(1) != typeof(long))
            {
                throw new InvalidDataException("A saved value is not a whole number under a text key.");
            }
            long value = reader.GetInt64(1);
            if (value is < int.MinValue or > int.MaxValue)
            {
                throw new InvalidDataException("A saved value is out of range.");
            }
            values[reader.GetString(0)] = (int)value;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
