/*
 * Checks that opening a store on a path that cannot hold one still yields a usable store, which
 * keeps values in memory and reports the trouble once. Block puts an obstacle on disk inside the
 * test's own SaveFolder and returns the folder to open; the theory then writes, commits, wipes and
 * closes the store.
 */
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Engine.Tests.Storage;

public sealed class UnsavableFolderTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    public static TheoryData<string, string> Blocked => new()
    {
        // tests run as root, who may write anywhere: a regular file in the way blocks even root
        { "parent is a file", "is a file, not a folder" },
        { "folder is a file", "is a file, not a folder" },
        { "save file is a folder", "could not be opened" },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void AFolderThatCannotBeWrittenGivesOneMessageAndTheGamePlaysOnInMemory(string blocked, string reason)
    {
        string folder = Block(blocked);
        var reports = new List<string>();

        var store = SqliteSavedState.Open(folder, () => SaveFolder.Now, reports.Add);

        // The report must exist as soon as opening returns, before anything is written.
        string report = Assert.Single(reports);
        Assert.StartsWith($"Progress cannot be saved in {folder} because ", report);
        Assert.Contains(reason, report);
        Assert.EndsWith("The game plays on and keeps trying, but until saving works again, progress made now will be lost when it closes.", report);
        store.Write("Golda", 7);
        store.Write("Golda", store.Read("Golda") + 1);
        store.CommitFrame();
        Assert.Equal(8, store.Read("Golda"));
        store.DeleteAll();
        Assert.Equal(0, store.Read("Golda"));
        (store as IDisposable)?.Dispose();
        // Still one report: the commit, the wipe and the closing must not add another.
        Assert.Single(reports);
    }

    private string Block(string blocked)
    {
        switch (blocked)
        {
            case "parent is a file":
                File.WriteAllText(Path.Combine(save.Root, "data"), "");
                // The path runs through the regular file just written, so no directory can be made
                // there.
                return Path.Combine(save.Root, "data", "lexitap");
            case "folder is a file":
                File.WriteAllText(save.Folder, "");
                return save.Folder;
            case "save file is a folder":
                // This creates the save folder too, so it is the database file that fails to open,
                // hence the different reason.
                Directory.CreateDirectory(save.FilePath);
                return save.Folder;
            default:
                throw new ArgumentOutOfRangeException(nameof(blocked), blocked, null);
        }
    }
}
