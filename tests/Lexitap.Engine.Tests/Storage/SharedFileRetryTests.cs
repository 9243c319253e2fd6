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
        first.Write("Golda", 3);
        first.Write("CAT", 1);
        first.CommitFrame();

        FailNextCommit(first, "Golda", 2);
        first.Write("Level1Slovo1", 1);

        second.Write("Level1Slovo2", 1);
        second.Write("CAT", 2);
        second.Write("Otzyv", 1);
        second.Write("Golda", 9);
        second.CommitFrame();

        Retry(first);

        var expected = new Dictionary<string, long>
        {
            // its own write of gold since the failure is the first store's to make; the rest of the other's stays
            ["Golda"] = 2, ["Level1Slovo1"] = 1, ["Level1Slovo2"] = 1, ["CAT"] = 2, ["Otzyv"] = 1,
        };
        Assert.Equal(expected, save.ReadDisk());
        Assert.Equal(2, first.Read("CAT"));
        Assert.Equal(1, first.Read("Level1Slovo2"));
        Assert.Contains("nothing was lost", save.Reports[^1]);

        // saving goes on frame by frame from the merged values, and closing keeps them
        first.Write("Level1Slovo3", 1);
        first.CommitFrame();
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
        first.Write("Golda", 3);
        first.CommitFrame();
        var second = OpenStore();

        FailNextCommit(first, "Rejting", 5);
        second.Write("Golda", 8);
        second.CommitFrame();

        Retry(first);

        Assert.Equal(new Dictionary<string, long> { ["Golda"] = 8, ["Rejting"] = 5 }, save.ReadDisk());
        Assert.Equal(8, first.Read("Golda"));
        Dispose(first);
        Dispose(second);
    }

    [Fact]
    public void AWipeMadeBeforeTheFailureStillClearsTheFileOnRetry()
    {
        var first = OpenStore();
        var second = OpenStore();
        first.Write("Level7Slovo100", 1);
        first.Write("Golda", 40);
        first.CommitFrame();

        // the last word of the game: everything goes, the language stays
        first.DeleteAll();
        FailNextCommit(first, "RUS", 1);

        second.Write("Level7Slovo99", 1);
        second.CommitFrame();

        Retry(first);

        Assert.Equal(new Dictionary<string, long> { ["RUS"] = 1 }, save.ReadDisk());
        Assert.Equal(0, first.Read("Level7Slovo100"));
        Assert.Equal(0, first.Read("Level7Slovo99"));
        Dispose(first);
        Dispose(second);
    }

    private ISavedState OpenStore()
    {
        var store = SqliteSavedState.Open(save.Folder, () => SaveFolder.Now, save.Reports.Add, OnlyGrows);
        return store;
    }

    /// <summary>The file refuses the key for one commit of the store, as a moment's lock by another program would.</summary>
    private void FailNextCommit(ISavedState store, string key, int value)
    {
        save.Execute($"CREATE TRIGGER refuse BEFORE INSERT ON saved_values WHEN new.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        store.Write(key, value);
        store.CommitFrame();
        save.Execute("DROP TRIGGER refuse");
        Assert.StartsWith("Progress could not be saved in ", save.Reports[^1]);
    }

    private static void Retry(ISavedState store)
    {
        for (int i = 0; i < SqliteSavedState.FramesBetweenRetries; i++)
        {
            store.CommitFrame();
        }
    }

    private static void Dispose(ISavedState store) => (store as IDisposable)!.Dispose();
}
