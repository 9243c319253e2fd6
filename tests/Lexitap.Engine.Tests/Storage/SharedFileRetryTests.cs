using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// Two stores on one file, as two copies of the game on one data folder would be: the first one's commit
/// fails, the second goes on saving, and the first's later retry must keep what the second wrote.
/// </summary>
public sealed class SharedFileRetryTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    // in this fixture the keys of words (flags, counts) only grow, as they do in the game
    private static bool OnlyGrows(string key) => key.StartsWith("Level", StringComparison.Ordinal) || key == "CAT";

    [Fact]
    public void ARetryKeepsWhatTheOtherStoreWroteAndTheLargerCountOfAWord()
    {
        var first = OpenStore();
        var second = OpenStore();
        first.Store.Write("Golda", 3);
        first.Store.Write("CAT", 1);
        first.Frames.CommitFrame();

        FailNextCommit(first, "Golda", 2);
        first.Store.Write("Level1Slovo1", 1);

        second.Store.Write("Level1Slovo2", 1);
        second.Store.Write("CAT", 2);
        second.Store.Write("Otzyv", 1);
        second.Store.Write("Golda", 9);
        second.Frames.CommitFrame();

        Retry(first);

        var expected = new Dictionary<string, long>
        {
            // its own write of gold since the failure is the first store's to make; the rest of the other's stays
            ["Golda"] = 2, ["Level1Slovo1"] = 1, ["Level1Slovo2"] = 1, ["CAT"] = 2, ["Otzyv"] = 1,
        };
        Assert.Equal(expected, save.ReadDisk());
        Assert.Equal(2, first.Store.Read("CAT"));
        Assert.Equal(1, first.Store.Read("Level1Slovo2"));
        Assert.Contains("nothing was lost", save.Reports[^1]);

        // saving goes on frame by frame from the merged values, and closing keeps them
        first.Store.Write("Level1Slovo3", 1);
        first.Frames.CommitFrame();
        Dispose(first);
        Dispose(second);
        save.Session(store =>
        {
            Assert.Equal(2, store.Read("CAT"));
            Assert.Equal(1, store.Read("Level1Slovo2"));
            Assert.Equal(1, store.Read("Level1Slovo3"));
            Assert.Equal(1, store.Read("Otzyv"));
        });
    }

    [Fact]
    public void AKeyTheFailedStoreNeverWroteKeepsTheOtherStoresValue()
    {
        var first = OpenStore();
        first.Store.Write("Golda", 3);
        first.Frames.CommitFrame();
        var second = OpenStore();

        FailNextCommit(first, "Rejting", 5);
        second.Store.Write("Golda", 8);
        second.Frames.CommitFrame();

        Retry(first);

        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 8, ["Rejting"] = 5 }, save.ReadDisk());
        Assert.Equal(8, first.Store.Read("Golda"));
        Dispose(first);
        Dispose(second);
    }

    [Fact]
    public void AWipeMadeBeforeTheFailureStillClearsTheFileOnRetry()
    {
        var first = OpenStore();
        var second = OpenStore();
        first.Store.Write("Level7Slovo100", 1);
        first.Store.Write("Golda", 40);
        first.Frames.CommitFrame();

        // the last word of the game: everything goes, the language stays
        first.Store.DeleteAll();
        FailNextCommit(first, "RUS", 1);

        second.Store.Write("Level7Slovo99", 1);
        second.Frames.CommitFrame();

        Retry(first);

        Assert.Equal(new Dictionary<string, long> { ["RUS"] = 1 }, save.ReadDisk());
        Assert.Equal(0, first.Store.Read("Level7Slovo100"));
        Assert.Equal(0, first.Store.Read("Level7Slovo99"));
        Dispose(first);
        Dispose(second);
    }

    private (ISavedState Store, IFrameCommit Frames) OpenStore()
    {
        var store = SqliteSavedState.Open(save.Folder, () => SaveFolder.Now, save.Reports.Add, OnlyGrows);
        return (store, (IFrameCommit)store);
    }

    /// <summary>The file refuses the key for one commit of the store, as a moment's lock by another program would.</summary>
    private void FailNextCommit((ISavedState Store, IFrameCommit Frames) store, string key, int value)
    {
        save.Execute($"CREATE TRIGGER refuse BEFORE INSERT ON saved_values WHEN new.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        store.Store.Write(key, value);
        store.Frames.CommitFrame();
        save.Execute("DROP TRIGGER refuse");
        Assert.StartsWith("Progress could not be saved in ", save.Reports[^1]);
    }

    private static void Retry((ISavedState Store, IFrameCommit Frames) store)
    {
        for (int i = 0; i < SqliteSavedState.FramesBetweenRetries; i++)
        {
            store.Frames.CommitFrame();
        }
    }

    private static void Dispose((ISavedState Store, IFrameCommit Frames) store) => (store.Store as IDisposable)!.Dispose();
}
