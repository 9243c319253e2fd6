using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// A temporary save folder (not created yet, as on a first run) with a fixed clock, the messages the store
/// reported, and a look at the file on disk through a connection of its own.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 23, 14, 5, 1, TimeSpan.Zero);

    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "lexitap-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Folder = Path.Combine(Root, "lexitap");
    }

    public string Root { get; }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, SqliteSavedState.FileName);

    public List<string> Reports { get; } = new();

    public ISavedState Open() => SqliteSavedState.Open(Folder, () => Now, Reports.Add);

    /// <summary>Opens, runs the body, and closes the store, as one run of the game.</summary>
    public void Session(Action<ISavedState> body)
    {
        var store = Open();
        try
        {
            body(store);
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }

    /// <summary>What the file holds right now, as any other reader of it would see it.</summary>
    public Dictionary<string, long> ReadDisk()
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, value FROM {SaveDatabase.Table}";
        using var reader = command.ExecuteReader();
        var found = new Dictionary<string, long>(StringComparer.Ordinal);
        while (reader.Read())
        {
            found[reader.GetString(0)] = reader.GetInt64(1);
        }
        return found;
    }

    /// <summary>Runs a statement on the file through a connection of its own.</summary>
    public void Execute(string sql)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public string IntegrityCheck()
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        if (File.Exists(Root))
        {
            File.Delete(Root);
        }
        else if (Directory.Exists(Root))
        {
            Directory.Delete(Root, recursive: true);
        }
    }
}
