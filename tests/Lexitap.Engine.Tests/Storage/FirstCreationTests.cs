using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// The save file's first creation is whole or not at all, and what a creation stopped half-way leaves (the game's
/// own files, never the player's progress) goes without a word: only a file that held progress is ever reported.
/// </summary>
public sealed class FirstCreationTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    public static TheoryData<string, byte[]> Leftovers => new()
    {
        // this game's creation under its own name, stopped before the rename
        { SqliteSavedState.FileName + FirstCreation.Suffix, [] },
        { SqliteSavedState.FileName + FirstCreation.Suffix + "-journal", Journal(initialPages: 0) },
        // an earlier game's creation in place, stopped after its journal and before its first page
        { SqliteSavedState.FileName + "-journal", Journal(initialPages: 0) },
        { SqliteSavedState.FileName + "-journal", [] },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void WhatAStoppedCreationLeftGoesQuietlyAndTheStoreStartsAfresh(string leftover, byte[] bytes)
    {
        Directory.CreateDirectory(save.Folder);
        if (leftover.StartsWith(SqliteSavedState.FileName + "-", StringComparison.Ordinal))
        {
            File.WriteAllBytes(save.FilePath, []);
        }
        File.WriteAllBytes(Path.Combine(save.Folder, leftover), bytes);

        save.Session(store =>
        {
            store.Write("Golda", 5);
            store.CommitFrame();
        });

        Assert.Empty(save.Reports);
        Assert.Equal([SqliteSavedState.FileName], Directory.GetFiles(save.Folder).Select(Path.GetFileName));
        Assert.Equal(5, save.ReadDisk()["Golda"]);
    }

    [Fact]
    public void AnEmptyFileWhoseJournalSaysItOnceHeldPagesIsStillKeptAsideAndReported()
    {
        Directory.CreateDirectory(save.Folder);
        File.WriteAllBytes(save.FilePath, []);
        File.WriteAllBytes(save.FilePath + "-journal", Journal(initialPages: 3));

        save.Session(_ => { });

        Assert.Contains("found empty", Assert.Single(save.Reports));
    }

    [MountFact]
    public void AFirstStartOnAFullDiskLeavesNoEmptyFileAndSavesOnceThereIsRoomWithoutCallingAnythingDamaged()
    {
        using var disk = FolderMount.SmallDisk(save.Folder, kilobytes: 64);
        disk.Fill();

        var store = save.Open();
        store.Write("Golda", 9);
        store.CommitFrame();

        string report = Assert.Single(save.Reports);
        Assert.Contains("because the disk is full", report);
        Assert.Equal(["filler"], Directory.GetFiles(save.Folder).Select(Path.GetFileName));

        File.Delete(Path.Combine(save.Folder, "filler"));
        for (int frame = 0; frame < SqliteSavedState.FramesBetweenRetries; frame++)
        {
            store.CommitFrame();
        }
        (store as IDisposable)!.Dispose();
        Assert.Contains("again, and nothing was lost", save.Reports[^1]);
        save.Reports.Clear();
        save.Session(again => Assert.Equal(9, again.Read("Golda")));
        Assert.Empty(save.Reports);
    }

    /// <summary>A rollback journal's header as SQLite writes it, saying how many pages the file had before the change.</summary>
    private static byte[] Journal(int initialPages)
    {
        var journal = new byte[512];
        new byte[] { 0xD9, 0xD5, 0x05, 0xF9, 0x20, 0xA1, 0x63, 0xD7 }.CopyTo(journal, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(journal.AsSpan(24), initialPages);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(journal.AsSpan(20), 512);
        return journal;
    }
}
