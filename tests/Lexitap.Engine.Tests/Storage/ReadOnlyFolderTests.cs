using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// Progress kept in a folder that cannot be written (a read-only disk, a locked-down home) still shows and
/// plays; the player is told once that it cannot be saved, and the store tries again as after a failed commit.
/// </summary>
public sealed class ReadOnlyFolderTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    public static TheoryData<bool> LogLeft => new() { false, true };

    [MountTheory]
    [MemberData(nameof(LogLeft))]
    public void ProgressOnAReadOnlyDiskShowsIsPlayedAndIsSavedWithNothingLostOnceTheDiskCanBeWritten(bool logLeft)
    {
        // a game that quit in order folds its log back; one that was killed leaves it, with frames only it holds
        Leave(logLeft);
        ISavedState store;
        using (var mount = FolderMount.ReadOnly(save.Folder))
        {
            store = save.Open();

            Assert.Equal(40, store.Read("Golda"));
            Assert.Equal(logLeft ? 3 : 0, store.Read("SlovoENG1"));
            string report = Assert.Single(save.Reports);
            Assert.Contains("is shown and can be played, but cannot be saved", report);
            Assert.Contains("read-only", report);
            store.Write("Golda", 41);
            for (int frame = 0; frame < 2 * SqliteSavedState.FramesBetweenRetries; frame++)
            {
                store.CommitFrame();
            }
            Assert.Single(save.Reports);

            mount.MakeWritable();
            for (int frame = 0; frame < SqliteSavedState.FramesBetweenRetries; frame++)
            {
                store.CommitFrame();
            }
            Assert.Contains("again, and nothing was lost", save.Reports[^1]);
            (store as IDisposable)!.Dispose();
        }
        var disk = save.ReadDisk();
        Assert.Equal(41, disk["Golda"]);
        Assert.Equal(logLeft ? 3 : 0, disk.GetValueOrDefault("SlovoENG1"));
        Assert.Equal([], Directory.GetFiles(save.Folder).Select(Path.GetFileName).Where(n => n!.Contains("damaged")));
    }

    [MountFact]
    public void ADamagedFileOnAReadOnlyDiskGoesAsideOnceTheDiskCanBeWrittenAndSavingStarts()
    {
        Directory.CreateDirectory(save.Folder);
        File.WriteAllBytes(save.FilePath, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
        ISavedState store;
        using (var mount = FolderMount.ReadOnly(save.Folder))
        {
            store = save.Open();
            Assert.Contains("cannot be saved", Assert.Single(save.Reports));
            store.Write("Golda", 3);

            mount.MakeWritable();
            for (int frame = 0; frame < SqliteSavedState.FramesBetweenRetries; frame++)
            {
                store.CommitFrame();
            }
            (store as IDisposable)!.Dispose();
        }

        Assert.Contains(save.Reports, r => r.Contains("moved aside"));
        Assert.Contains("again, and nothing was lost", save.Reports[^1]);
        Assert.Equal(3, save.ReadDisk()["Golda"]);
        Assert.Single(Directory.GetFiles(save.Folder, "*.damaged-*"));
    }

    private void Leave(bool logLeft)
    {
        save.Session(store =>
        {
            store.Write("Golda", 40);
            store.CommitFrame();
        });
        if (!logLeft)
        {
            return;
        }
        // the files as a killed game leaves them: copied while the store is open, after a frame only its log holds
        string kept = Path.Combine(save.Root, "kept");
        Directory.CreateDirectory(kept);
        var open = save.Open();
        open.Write("SlovoENG1", 3);
        open.CommitFrame();
        foreach (string file in Directory.GetFiles(save.Folder))
        {
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
        }
        (open as IDisposable)!.Dispose();
        Directory.Delete(save.Folder, recursive: true);
        Directory.Move(kept, save.Folder);
        Assert.True(File.Exists(save.FilePath + "-wal"));
    }
}
