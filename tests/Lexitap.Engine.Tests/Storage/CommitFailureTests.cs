/*
 * Checks that the saved state keeps the game's values when the disk fails, reports the trouble
 * once and catches up when saving works again. Write changes a value in memory, CommitFrame tries
 * to put the changes on disk, and after a failure the next attempt comes only after a number of
 * further commits. SaveFolder supplies the store, collects its reports and reads the file
 * separately, so memory and disk can be compared.
 */
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

public sealed class CommitFailureTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void ARemovedFolderIsReportedOnceAndEverythingIsSavedWhenItCanBeAgain()
    {
        var store = save.Open();
        store.Write("Golda", 3);
        store.Write("Level1Slovo1", 1);
        // The file must exist with these values first, so that deleting the folder removes data
        // which was already saved.
        store.CommitFrame();

        Directory.Delete(save.Folder, recursive: true);
        store.Write("Golda", 4);
        store.CommitFrame();
        store.Write("Rejting", 9);
        store.CommitFrame();

        // Two commits have failed by now, but the second adds no report.
        string failed = Assert.Single(save.Reports);
        Assert.Contains($"Progress could not be saved in {save.Folder} because the file progress.db was removed.", failed);
        Assert.Contains("The game plays on", failed);
        Assert.Equal(4, store.Read("Golda"));
        Assert.Equal(9, store.Read("Rejting"));

        // the next attempt recreates the folder and writes every value, old and new
        for (int i = 0; i < SqliteSavedState.FramesBetweenRetries; i++)
        {
            // Nothing new is written here: counting frames is enough to bring on the retry.
            store.CommitFrame();
        }
        Assert.Equal(2, save.Reports.Count);
        Assert.Contains("saved in " + save.Folder + " again", save.Reports[1]);
        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 4, ["Level1Slovo1"] = 1, ["Rejting"] = 9 }, save.ReadDisk());

        // No CommitFrame follows, so the 5 read after reopening shows that Dispose saves what is
        // still pending.
        store.Write("Golda", 5);
        (store as IDisposable)!.Dispose();
        save.Session(reopened => Assert.Equal(5, reopened.Read("Golda")));
        Assert.Equal(2, save.Reports.Count);
    }

    [Fact]
    public void AFrameWhoseCommitFailsLandsNothingAndIsSavedWholeOnceSavingWorks()
    {
        var store = save.Open();
        store.Write("Golda", 3);
        store.CommitFrame();

        // the file starts refusing one key, as a full disk would refuse the frame's last page
        save.Execute("CREATE TRIGGER refuse BEFORE INSERT ON saved_values WHEN new.key = 'Rejting' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        // Only the key Rejting is refused by the trigger, yet the other two must not land either,
        // because a frame is saved as a whole or not at all.
        store.Write("Golda", 4);
        store.Write("Level1Slovo1", 1);
        store.Write("Rejting", 5);
        store.CommitFrame();

        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 3 }, save.ReadDisk());
        Assert.StartsWith($"Progress could not be saved in {save.Folder} because ", Assert.Single(save.Reports));
        Assert.Equal(4, store.Read("Golda"));

        // Spans two retry periods, so repeated failures are covered: they add no report and leave
        // the disk at the last complete frame.
        for (int i = 0; i < 2 * SqliteSavedState.FramesBetweenRetries; i++)
        {
            store.CommitFrame();
        }
        Assert.Single(save.Reports);
        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 3 }, save.ReadDisk());

        save.Execute("DROP TRIGGER refuse");
        for (int i = 0; i < SqliteSavedState.FramesBetweenRetries; i++)
        {
            store.CommitFrame();
        }
        Assert.Equal(2, save.Reports.Count);
        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 4, ["Level1Slovo1"] = 1, ["Rejting"] = 5 }, save.ReadDisk());
        (store as IDisposable)!.Dispose();
    }

    [Fact]
    public void WhileSavingCannotWorkTheGameKeepsEveryValueAndNothingThrows()
    {
        var store = save.Open();
        store.Write("Golda", 3);
        store.CommitFrame();

        // a regular file where the folder was: no attempt to save again can work
        Directory.Delete(save.Folder, recursive: true);
        // A file now occupies the folder's path, so the folder cannot be created again and each
        // retry fails.
        File.WriteAllText(save.Folder, "");
        for (int i = 0; i < 3 * SqliteSavedState.FramesBetweenRetries; i++)
        {
            store.Write("Golda", store.Read("Golda") + 1);
            store.CommitFrame();
        }
        (store as IDisposable)!.Dispose();

        // One increment per frame on top of the initial 3. The value is read after Dispose, so it
        // comes from memory, and neither the retries nor the closing save may throw.
        Assert.Equal(3 + 3 * SqliteSavedState.FramesBetweenRetries, store.Read("Golda"));
        Assert.StartsWith($"Progress could not be saved in {save.Folder} because {save.Folder} is a file", Assert.Single(save.Reports));
    }
}
