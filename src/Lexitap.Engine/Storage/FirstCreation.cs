using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Storage;

/// <summary>
/// The save file's first creation, made whole or not at all: the empty table is made under a name of its own
/// and renamed to the save file's name only once it is complete, so a game killed (or a disk filled) while it
/// starts for the first time leaves either no save file or a sound one, never an empty one that the next start
/// would have to take for damage. What such a stopped creation leaves under its own name is the game's, and goes.
/// </summary>
internal static class FirstCreation
{
    /// <summary>The name a save file is made under until it is complete.</summary>
    public const string Suffix = ".new";

    private static readonly string[] SideFiles = ["", "-journal", "-wal", "-shm"];

    // a rollback journal starts with these eight bytes; the four at 24 give the file's size in pages before the change
    private static readonly byte[] JournalMagic = [0xD9, 0xD5, 0x05, 0xF9, 0x20, 0xA1, 0x63, 0xD7];
    private const int JournalHeader = 28;

    /// <summary>Makes the save file with its table.</summary>
    public static void Make(string path, string createTable)
    {
        string fresh = path + Suffix;
        try
        {
            using (var connection = new SqliteConnection(SaveDatabase.ConnectionString(fresh)))
            {
                connection.Open();
                foreach (string sql in (string[])["PRAGMA journal_mode = WAL", createTable])
                {
                    using var command = connection.CreateCommand();
                    command.CommandText = sql;
                    command.ExecuteNonQuery();
                }
            }
            // the last connection closed has copied its log into the file and removed it; the file is whole
            File.Move(fresh, path, overwrite: false);
        }
        finally
        {
            try
            {
                ClearUnfinished(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // the next start clears it; what went wrong is the caller's to report
            }
        }
    }

    /// <summary>Removes what a stopped creation left under its own name.</summary>
    public static void ClearUnfinished(string path)
    {
        foreach (string side in SideFiles)
        {
            string leftover = path + Suffix + side;
            if (File.Exists(leftover))
            {
                File.Delete(leftover);
            }
        }
    }

    /// <summary>
    /// Whether an empty save file is a creation stopped before its first page was written (as games before this
    /// one could leave): no log of frames beside it, only a rollback journal that says the file was empty
    /// before the change began. A file cut to nothing has no such journal.
    /// </summary>
    public static bool WasCutShort(string path)
    {
        if (File.Exists(path + "-wal") || !File.Exists(path + "-journal"))
        {
            return false;
        }
        Span<byte> header = stackalloc byte[JournalHeader];
        using var journal = new FileStream(path + "-journal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        int read = journal.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read == 0)
        {
            return true;
        }
        return read == JournalHeader && header[..JournalMagic.Length].SequenceEqual(JournalMagic)
            && header[24] == 0 && header[25] == 0 && header[26] == 0 && header[27] == 0;
    }

    /// <summary>Removes an empty save file that <see cref="WasCutShort"/> recognised, and its journal.</summary>
    public static void Remove(string path)
    {
        File.Delete(path + "-journal");
        File.Delete(path);
    }
}
