/*
 * Checks that backups made by BackupFolder.Make hold committed values only, that old ones are
 * pruned, and that SaveCopyFile.Read refuses files that are not a whole save. The tests fill a
 * temporary SaveFolder, make copies stamped from the fixed time Noon, and read them back or
 * compare their bytes. The refusal test takes its rows from Refused, and the private Make builds
 * the bad file that each row names. The full-disk test redirects the backup folder to a small
 * mount, so only the copy runs out of room and not the save.
 */
using Lexitap.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>Backups of the save: what a copy holds, which files are refused when read back, and which backups are kept.</summary>
public sealed class SaveCopiesTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every one starts from its
    /// own folder and Dispose removes it.
    /// </summary>
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_backup_made_while_the_game_holds_the_save_open_has_every_committed_value_and_stands_alone()
    {
        var store = save.Open();
        store.Write("Golda", 12);
        store.Write("Level1SlovoENG1", 1);
        store.CommitFrame();
        // written but not committed yet: the frame has not ended
        store.Write("Golda", 99);

        string path = new BackupFolder(save.Folder).Make(Noon);
        (store as IDisposable)!.Dispose();

        Assert.Equal("progress-20270103-120000.db", Path.GetFileName(path));
        // Golda is 12 and not 99, because the backup was taken before the second write was
        // committed.
        Assert.Equal(new Dictionary<string, int> { ["Golda"] = 12, ["Level1SlovoENG1"] = 1 }, SaveCopyFile.Read(path));
        Assert.False(File.Exists(path + "-wal"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*" + SaveCopyFile.PartialEnding));
    }

    [Fact]
    public void The_newest_ten_backups_are_kept_and_two_in_one_second_get_names_of_their_own()
    {
        save.Session(store => store.Write("Golda", 1));
        var folder = new BackupFolder(save.Folder);
        // Twelve backups a minute apart run from 12:00 to 12:11, and the twin repeats 12:11, which
        // makes thirteen. Keeping ten drops 12:00, 12:01 and 12:02, so the oldest left is 12:03.
        for (int i = 0; i < 12; i++)
        {
            folder.Make(Noon.AddMinutes(i));
        }
        string twin = folder.Make(Noon.AddMinutes(11));

        var kept = folder.List();
        Assert.Equal(BackupFolder.Kept, kept.Count);
        // The list runs from newest to oldest, and of two backups in one second the one with the
        // -2 suffix counts as newer.
        Assert.Equal("progress-20270103-121100-2.db", kept[0].Name);
        Assert.Equal(twin, kept[0].Path);
        Assert.Equal("progress-20270103-121100.db", kept[1].Name);
        Assert.Equal("progress-20270103-120300.db", kept[^1].Name);
        Assert.Null(folder.PathOf("progress-20270103-120000.db"));
        // The session above did create a save file, yet a name that climbs out of the folder must
        // not resolve to a path.
        Assert.Null(folder.PathOf("../" + SqliteSavedState.FileName));
        Assert.Equal(kept[1].Path, folder.PathOf(kept[1].Name));
    }

    /// <summary>
    /// Each row pairs a kind understood by Make with a piece of the expected reason. The empty
    /// piece for "cut" matches any text, so that row checks only that the failure counts as a file
    /// problem and that the bytes stay the same.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "garbage", "not a database" },
        { "empty", "empty" },
        { "cut", "" },
        { "other table", "no table of saved values" },
        { "no tables", "no saved progress" },
        { "text value", "not a whole number" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_not_a_whole_save_is_refused_with_the_reason_and_left_as_it_was(string kind, string reason)
    {
        string path = Path.Combine(save.Root, "import.db");
        Make(path, kind);
        byte[] before = File.ReadAllBytes(path);

        var e = Assert.ThrowsAny<Exception>(() => SaveCopyFile.Read(path));

        // ThrowsAny accepts every exception type, so this is what keeps an unrelated failure from
        // passing as a refusal.
        Assert.True(SaveCopyFile.IsFileProblem(e), e.ToString());
        Assert.Contains(reason, SaveCopyFile.Reason(e));
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [MountFact]
    public void A_full_disk_during_a_backup_changes_nothing_the_player_has()
    {
        // a save larger than the room left where the backups go
        save.Session(store =>
        {
            for (int i = 0; i < 4000; i++)
            {
                store.Write("WORD" + i, i);
            }
        });
        var folder = new BackupFolder(save.Folder);
        string kept = folder.Make(Noon);
        byte[] keptBytes = File.ReadAllBytes(kept);
        var saved = save.ReadDisk();
        string tiny = Path.Combine(save.Root, "tiny");
        // The size is one and a half times the backup, in whole 4 KiB pages and then in KiB:
        // 100,000 bytes give 150,000, then 36 pages, then 144.
        Directory.CreateDirectory(tiny);
        // room for the backup there is and half of another
        using (FolderMount.SmallDisk(tiny, keptBytes.Length * 3 / 2 / 4096 * 4))
        {
            File.Copy(kept, Path.Combine(tiny, Path.GetFileName(kept)));
            // The real backup folder is moved away and a link to the small disk takes its name, so
            // Make writes there without knowing.
            Directory.Move(folder.Folder, folder.Folder + ".all");
            File.CreateSymbolicLink(folder.Folder, tiny);

            var e = Assert.ThrowsAny<Exception>(() => folder.Make(Noon.AddMinutes(1)));

            Assert.Equal("the disk is full", SaveCopyFile.Reason(e));
            // Only the earlier backup may be left, so the failed copy must have removed its
            // partial file.
            Assert.Equal([Path.GetFileName(kept)], Directory.GetFiles(tiny).Select(Path.GetFileName));
            Assert.Equal(keptBytes, File.ReadAllBytes(Path.Combine(tiny, Path.GetFileName(kept))));
            Assert.Equal(saved, save.ReadDisk());
            Assert.Equal("ok", save.IntegrityCheck());
        }
    }

    private void Make(string path, string kind)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, Enumerable.Repeat((byte)0x5a, 8192).ToArray());
                return;
            case "empty":
                File.WriteAllBytes(path, []);
                return;
            case "cut":
                save.Session(store =>
                {
                    for (int i = 0; i < 3000; i++)
                    {
                        store.Write("WORD" + i, i);
                    }
                });
                new BackupFolder(save.Folder).Make(Noon);
                // Half of a real backup still starts with a valid SQLite header but lacks the
                // later pages, unlike the garbage case, which fails at the header.
                byte[] whole = File.ReadAllBytes(new BackupFolder(save.Folder).List()[0].Path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                return;
        }
        // Without pooling, disposing the connection closes the file, so nothing holds it when the
        // test reads its bytes.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = kind switch
        {
            "other table" => "CREATE TABLE notes (text TEXT)",
            "no tables" => "PRAGMA user_version = 1",
            _ => "CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL) STRICT, WITHOUT ROWID; " +
                 "CREATE TABLE t (x); DROP TABLE t; INSERT INTO saved_values VALUES ('Golda', 1)",
        };
        command.ExecuteNonQuery();
        // The table is made again without STRICT, since a strict INTEGER column would reject
        // 'lots' while an ordinary one stores it as text.
        if (kind == "text value")
        {
            // our table's shape, but a value that is not a number: an older or foreign writer's
            command.CommandText = "DROP TABLE saved_values; CREATE TABLE saved_values (key TEXT NOT NULL PRIMARY KEY, value INTEGER NOT NULL); INSERT INTO saved_values VALUES ('Golda', 'lots')";
            command.ExecuteNonQuery();
        }
    }
}
