/*
 * Checks what a saved-value store keeps between runs: last written values, exact keys, prefix
 * listing and a full wipe. Each SaveFolder.Session opens the store, runs its body and closes it,
 * so a second session in a test sees only what reached the file. Closing commits pending writes,
 * which is why some tests never call Commit.
 */
using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Tests.Storage;

public sealed class SavedValuesTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void ValuesSurviveClosingAndReopening()
    {
        save.Session(store =>
        {
            store.Write("Golda", 12);
            store.Write("Level3SlovoENG57", 1);
            store.Write("Golda", 15);
            store.Write("low", int.MinValue);
            store.Write("high", int.MaxValue);
            Commit(store);
            store.Write("Rejting", 40);
            // not committed by a frame: closing the store commits it
        });

        save.Session(store =>
        {
            Assert.Equal(15, store.Read("Golda"));
            Assert.Equal(1, store.Read("Level3SlovoENG57"));
            Assert.Equal(int.MinValue, store.Read("low"));
            Assert.Equal(int.MaxValue, store.Read("high"));
            Assert.Equal(40, store.Read("Rejting"));
            // A key with no value reads as 0 and does not throw.
            Assert.Equal(0, store.Read("never written"));
        });
        Assert.Empty(save.Reports);
        Assert.True(File.Exists(save.FilePath));
    }

    [Fact]
    public void KeysCompareExactlyWithLetterCase()
    {
        save.Session(store =>
        {
            store.Write("Golda", 1);
            store.Write("golda", 2);
            store.Write("GOLDA", 3);
            store.Write("Golda ", 4);
        });

        save.Session(store =>
        {
            // If letter case were ignored, the first three keys would share one value, the last
            // written, 3; if spaces were trimmed, the fourth would overwrite it too.
            Assert.Equal([1, 2, 3, 4], new[] { "Golda", "golda", "GOLDA", "Golda " }.Select(store.Read));
            Assert.Equal(0, store.Read("GoldA"));
        });
    }

    [Fact]
    public void KeysStartingWithAPrefixAreListedFromTheFileAndAfterADeleteAll()
    {
        save.Session(store =>
        {
            store.Write("Pack.a.Level1.CAT", 1);
            store.Write("Pack.b.Letters.DOG", 2);
            store.Write("Golda", 5);
        });

        save.Session(store =>
        {
            // Sorted here so that the test does not depend on the order in which the store lists
            // keys.
            Assert.Equal(["Pack.a.Level1.CAT", "Pack.b.Letters.DOG"], store.KeysStartingWith("Pack.").Order(StringComparer.Ordinal));
            Assert.Empty(store.KeysStartingWith("pack."));
            store.DeleteAll();
            store.Write("Pack.c.Level1.SUN", 1);
            // No frame has been committed since the wipe, so the listing must already leave out
            // the deleted keys and include the new one.
            Assert.Equal(["Pack.c.Level1.SUN"], store.KeysStartingWith("Pack."));
        });
    }

    [Fact]
    public void DeleteAllClearsEverythingAndLaterWritesOfTheFrameSurvive()
    {
        save.Session(store =>
        {
            store.Write("Golda", 9);
            store.Write("Level1Slovo1", 1);
            store.Write("ENG", 1);
            Commit(store);

            // the end-of-game wipe: read the language, delete all, write it back, all in one frame
            int eng = store.Read("ENG");
            // This write comes before the wipe in the same frame, so it must vanish with the older
            // values: Golda later reads 0, not 10 or 9.
            store.Write("Golda", 10);
            store.DeleteAll();
            store.Write("ENG", eng);
            Commit(store);
        });

        save.Session(store =>
        {
            Assert.Equal(0, store.Read("Golda"));
            Assert.Equal(0, store.Read("Level1Slovo1"));
            Assert.Equal(1, store.Read("ENG"));
        });
        // Read gives 0 both for a missing key and for a stored 0, so the file itself is read to
        // prove that the other rows are gone.
        Assert.Equal(new Dictionary<string, long> { ["ENG"] = 1 }, save.ReadDisk());
    }

    private static void Commit(ISavedState store) => store.CommitFrame();
}
