/*
 * Checks what happens when the store opens a save file it cannot use: the file is moved aside with
 * its bytes unchanged, a single report tells of it, and an empty store takes its place. The tests
 * put the bad file at save.FilePath first, then open it through Session and look at the folder and
 * save.Reports. Spoil makes the kinds of damage listed in Damage, using raw bytes, truncated real
 * saves or hand-written tables. The other tests cover names already taken, log files beside the
 * database, and files cut to nothing.
 */
using Lexitap.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Tests.Storage;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// The name the store must give the moved file, to the character. The tail is a fixed time, so
    /// the tests hold only while the store is given that same moment; further files add "-2", "-3"
    /// and so on.
    /// </summary>
    private const string MovedName = "progress.db.damaged-20261223-140501";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files or
    /// reports of another.
    /// </summary>
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// These names are also the case labels in Spoil; a name added here without a case there
    /// throws.
    /// </summary>
    public static TheoryData<string> Damage =>
    [
        "random bytes",
        "text",
        "cut in half",
        "header only",
        "pages overwritten",
        "another program's table",
        "table of another shape",
        "text under a value",
        "value out of range",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        Directory.CreateDirectory(save.Folder);
        Spoil(damage);
        // Read before the store opens, so the moved file can be compared byte for byte.
        byte[] original = File.ReadAllBytes(save.FilePath);

        save.Session(store =>
        {
            // Zero shows that nothing was carried over, even from the damaged tables that do hold
            // a "Golda" row.
            Assert.Equal(0, store.Read("Golda"));
            store.Write("Golda", 4);
        });

        string moved = Path.Combine(save.Folder, MovedName);
        Assert.Equal(original, File.ReadAllBytes(moved));
        string report = Assert.Single(save.Reports);
        // the file is named in the data folder, without the machine's path to it
        Assert.Contains("in the data folder as " + MovedName, report);
        Assert.DoesNotContain(save.Folder, report);
        Assert.Contains("could not be read", report);
        Assert.Contains("fresh start", report);

        // the fresh file is sound and keeps what the new run wrote
        save.Reports.Clear();
        save.Session(store => Assert.Equal(4, store.Read("Golda")));
        Assert.Empty(save.Reports);
        Assert.Equal("ok", save.IntegrityCheck());
    }

    [Fact]
    public void AnEarlierDamagedFileIsNeverOverwritten()
    {
        Directory.CreateDirectory(save.Folder);
        File.WriteAllText(Path.Combine(save.Folder, MovedName), "first");
        // Only a log exists under the "-2" name, with no database beside it. That is enough to
        // make the name taken: moving the third file there would pair it with a log that is not
        // its own, so it goes to "-3".
        File.WriteAllText(Path.Combine(save.Folder, MovedName + "-2-wal"), "log of the second");
        File.WriteAllText(save.FilePath, "third");

        save.Session(_ => { });

        Assert.Equal("first", File.ReadAllText(Path.Combine(save.Folder, MovedName)));
        Assert.Equal("third", File.ReadAllText(Path.Combine(save.Folder, MovedName + "-3")));
        Assert.Contains(MovedName + "-3", Assert.Single(save.Reports));
    }

    [Fact]
    public void TheLogFilesGoWithTheDamagedFile()
    {
        Directory.CreateDirectory(save.Folder);
        File.WriteAllText(save.FilePath, "not a database");
        File.WriteAllText(save.FilePath + "-wal", "its log");
        File.WriteAllText(save.FilePath + "-shm", "its index");

        save.Session(store => store.Write("Golda", 1));

        string moved = Path.Combine(save.Folder, MovedName);
        // The suffixes follow the new name, so SQLite would still match the log and index to the
        // moved file, and neither is left beside the fresh one.
        Assert.Equal("its log", File.ReadAllText(moved + "-wal"));
        Assert.Equal("its index", File.ReadAllText(moved + "-shm"));
        Assert.Single(save.Reports);
    }

    [Fact]
    public void AnEmptyFileWithNoLogBesideItWasCutAndIsKeptAside()
    {
        Directory.CreateDirectory(save.Folder);
        // SQLite accepts a file of zero bytes as a new, empty database and raises no error, so
        // this loss shows only in the file's length.
        File.WriteAllBytes(save.FilePath, []);

        save.Session(store => store.Write("Golda", 2));

        string moved = Path.Combine(save.Folder, MovedName);
        Assert.Equal(0, new FileInfo(moved).Length);
        string report = Assert.Single(save.Reports);
        Assert.Contains("found empty", report);
        Assert.Contains("in the data folder as " + MovedName, report);
        Assert.DoesNotContain(save.Folder, report);
        save.Reports.Clear();
        save.Session(store => Assert.Equal(2, store.Read("Golda")));
        Assert.Empty(save.Reports);
    }

    [Fact]
    public void AnEmptyFileWithItsLogBesideItGoesAsideTogetherSoTheLogIsNotDeleted()
    {
        // the file of a running game cut to nothing: opening it as it is would make SQLite delete the log
        string cut = Path.Combine(save.Root, "cut");
        var store = save.Open();
        store.Write("Golda", 6);
        store.CommitFrame();
        Directory.CreateDirectory(cut);
        foreach (string file in Directory.GetFiles(save.Folder))
        {
            // Copied while the store is still open, because closing the last connection normally
            // folds the log into the database and deletes it.
            File.Copy(file, Path.Combine(cut, Path.GetFileName(file)));
        }
        (store as IDisposable)!.Dispose();
        // Directory.Move needs a destination that does not exist, so the cleanly closed save goes
        // first and the copy with its log takes its place.
        Directory.Delete(save.Folder, recursive: true);
        Directory.Move(cut, save.Folder);
        Truncate(0);
        // Kept from before the session, to prove that the log moved aside is the one from the
        // running game, byte for byte.
        byte[] log = File.ReadAllBytes(save.FilePath + "-wal");

        save.Session(_ => { });

        string moved = Path.Combine(save.Folder, MovedName);
        Assert.Equal(log, File.ReadAllBytes(moved + "-wal"));
        Assert.Contains("found empty", Assert.Single(save.Reports));
    }

    private void Spoil(string damage)
    {
        // The fixed seed gives the same bytes in every run, so a failing case can be repeated.
        var random = new Random(7);
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[16384];
                random.NextBytes(bytes);
                File.WriteAllBytes(save.FilePath, bytes);
                break;
            case "text":
                File.WriteAllText(save.FilePath, "Golda=12\nRejting=40\n");
                break;
            case "cut in half":
                WriteManyValues();
                // The header at the start survives, but the pages it accounts for are half gone.
                Truncate(new FileInfo(save.FilePath).Length / 2);
                break;
            case "header only":
                WriteManyValues();
                Truncate(100);
                break;
            case "pages overwritten":
                WriteManyValues();
                var file = File.ReadAllBytes(save.FilePath);
                // Overwrites bytes 16384 to 24575, which are the fifth and sixth pages at 4096
                // bytes a page. The header and first pages stay whole, so the damage lies deeper
                // than the start of the file. The save must be at least 24576 bytes long, or the
                // index runs past the array.
                for (int i = 4 * 4096; i < 6 * 4096; i++)
                {
                    file[i] = (byte)random.Next(256);
                }
                File.WriteAllBytes(save.FilePath, file);
                break;
            case "another program's table":
                // A sound database without the saved_values table, so SQLite itself finds nothing
                // wrong with it.
                Sql("CREATE TABLE settings (name TEXT, setting TEXT)", "INSERT INTO settings VALUES ('volume', 'loud')");
                break;
            case "table of another shape":
                Sql("CREATE TABLE saved_values (key TEXT PRIMARY KEY, value TEXT, changed INTEGER)", "INSERT INTO saved_values VALUES ('Golda', '12', 0)");
                break;
            case "text under a value":
                // An INTEGER column in SQLite still stores text it cannot convert, so 'twelve'
                // goes in as text and only the type of the stored value is wrong.
                Sql("CREATE TABLE saved_values (key TEXT PRIMARY KEY, value INTEGER)", "INSERT INTO saved_values VALUES ('Golda', 'twelve')");
                break;
            case "value out of range":
                // 4294967296 is 2 to the 32nd: it fits SQLite's 64-bit integers but not 32 bits,
                // and cutting it down to its low 32 bits would give a believable 0.
                Sql("CREATE TABLE saved_values (key TEXT PRIMARY KEY, value INTEGER)", "INSERT INTO saved_values VALUES ('Golda', 4294967296)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>A real save with enough values to span many pages, closed cleanly into one file.</summary>
    private void WriteManyValues()
    {
        save.Session(store =>
        {
            for (int i = 0; i < 3000; i++)
            {
                // Division and remainder keep the 3000 keys distinct: 1234 gives
                // "Level12SlovoENG34".
                store.Write("Level" + i / 100 + "SlovoENG" + i % 100, i);
            }
        });
        // With a log left over, part of the values would lie outside the main file, and cutting or
        // overwriting that file would not be the damage the case names.
        Assert.False(File.Exists(save.FilePath + "-wal"));
    }

    private void Truncate(long length)
    {
        using var stream = new FileStream(save.FilePath, FileMode.Open);
        stream.SetLength(length);
    }

    private void Sql(params string[] statements)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the test reads it and the store moves it. Opening creates the file if
        // it is missing.
        using var connection = new SqliteConnection($"Data Source={save.FilePath};Pooling=False");
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
