using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// A save file copied or read as a whole. A copy is made with SQLite's online backup, which reads one committed
/// state of the save even while the game goes on writing it, into a new file beside the target that is synced
/// and then renamed over it: whenever the copy stops, the target is either as it was or the whole copy, and
/// at most a ".partial" file is left, which the next copy replaces.
/// </summary>
public static class SaveCopyFile
{
    public const string PartialEnding = ".partial";

    /// <summary>Copies the save at <paramref name="source"/> to <paramref name="target"/>; throws when it cannot, leaving the target as it was.</summary>
    public static void Copy(string source, string target)
    {
        if (!File.Exists(source))
        {
            throw new FileNotFoundException("There is no saved progress to copy.", source);
        }
        SaveDatabase.CheckHeader(source);
        string partial = target + PartialEnding;
        try
        {
            File.Delete(partial);
            using (var from = new SqliteConnection(ReadOnly(source)))
            using (var to = new SqliteConnection(SaveDatabase.ConnectionString(partial)))
            {
                from.Open();
                to.Open();
                from.BackupDatabase(to);
                // the copy stands alone: no log beside it, and its own commit waits for the disk
                Execute(to, "PRAGMA journal_mode = DELETE");
            }
            File.Move(partial, target, overwrite: true);
        }
        catch
        {
            TryDelete(partial);
            throw;
        }
    }

    /// <summary>
    /// Every value of a save file, after the whole file has passed SQLite's integrity check and the table has
    /// been found in our shape. Throws <see cref="InvalidDataException"/> (or a storage error) with the reason
    /// otherwise; the file is never changed.
    /// </summary>
    public static Dictionary<string, int> Read(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("There is no such file.", path);
        }
        if (new FileInfo(path).Length == 0)
        {
            throw new InvalidDataException("The file is empty.");
        }
        SaveDatabase.CheckHeader(path);
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        using var connection = new SqliteConnection(ReadOnly(path));
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check(1)";
            if (check.ExecuteScalar() as string != "ok")
            {
                throw new InvalidDataException("The file fails SQLite's integrity check: it is damaged.");
            }
        }
        if (!SaveDatabase.HasTable(connection))
        {
            throw new InvalidDataException("The file holds no saved progress.");
        }
        SaveDatabase.Load(connection, values);
        return values;
    }

    /// <summary>Why a file cannot be read as a save, as the end of a sentence.</summary>
    public static string Reason(Exception e) => e switch
    {
        InvalidDataException or FileNotFoundException or DirectoryNotFoundException => LowerFirst(e.Message.TrimEnd('.')),
        SqliteException { SqliteErrorCode: 11 or 26 } => "the file is damaged or is not a Lexitap save",
        SqliteException { SqliteErrorCode: 13 } => "the disk is full",
        UnauthorizedAccessException => "the game is not allowed to use that file or folder",
        SqliteException sqlite => $"of a storage error (SQLite error {sqlite.SqliteErrorCode})",
        _ => LowerFirst(e.Message.TrimEnd('.')),
    };

    /// <summary>True for the errors a copy or a read of a file can meet: storage, not programming, errors.</summary>
    public static bool IsFileProblem(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;

    private static string LowerFirst(string text) => text.Length > 1 && char.IsUpper(text[0]) && !char.IsUpper(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;

    private static string ReadOnly(string path) =>
        new SqliteConnectionStringBuilder(SaveDatabase.ConnectionString(path)) { Mode = SqliteOpenMode.ReadOnly }.ToString();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover partial copy is replaced by the next one and never read
        }
    }
}
