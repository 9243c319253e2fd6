/*
 * Runs LivePacks against real folders on disk and a headless game. The constructor loads the
 * shipped content and the data folder's packs, builds the scenes from the shelf's catalog, and
 * gives LivePacks the same InstalledPacks and PackShelf, so a change it finds can reach the
 * running game. A test changes the disk or queues a path in Drops, then calls Settle, and only
 * after that reads the posted notices, the catalog, the panel or the saved values. Reading earlier
 * would race with the worker.
 */
using System.IO.Compression;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Packs;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Desktop.Tests.Packs;

/// <summary>
/// Packs dropped on the window of a running game, through the frame loop's step for dropped files: a good zip
/// plays in the same run, from the "My packs" panel; a bad one is refused with its reason and the shipped levels
/// play on; a same version is kept with the way out. A pack another process installs or removes comes and goes too.
/// </summary>
public sealed class LivePacksTests : IDisposable
{
    private static readonly string Farm = Path.Combine(RepoPaths.Root, "docs", "sample-pack", "farm");

    private readonly TempFolder temp = new();
    private readonly Drops drops = new();
    private readonly InstalledPacks packs;
    private readonly HostLog log;
    private readonly NoticeBoard notices = new();
    /// <summary>
    /// Each notice in the order it was posted, with whether it stayed on the board at that moment.
    /// </summary>
    private readonly List<(string Text, bool Stays)> posted = new();
    private readonly MemorySavedState store = new();
    private readonly SceneWatch watch = new();
    private readonly PackShelf shelf;
    private readonly HeadlessHost host;
    private readonly LivePacks live;

    /// <summary>What a test drops on the window, handed over as raylib would, once.</summary>
    private sealed class Drops : IDroppedFiles
    {
        public List<string> Paths { get; } = new();

        public IReadOnlyList<string> Take()
        {
            // The copy matters: Clear would empty the list being returned. Clearing keeps the next
            // Poll from being given the same path again.
            var taken = Paths.ToList();
            Paths.Clear();
            return taken;
        }
    }

    public LivePacksTests()
    {
        string data = temp["data"];
        Directory.CreateDirectory(data);
        packs = new InstalledPacks(data);
        log = HostLog.Open(data);
        // Posted carries only the text, so the Stays flag is looked up on the board by that text
        // while the event is being raised.
        notices.Posted += text => posted.Add((text, notices.Current.Any(n => n.Text == text && n.Stays)));
        // The data folder has only just been made, so no pack is loaded here and each test starts
        // from the shipped source alone.
        ContentSource[] sources = [ContentSource.Shipped(RepoPaths.Content), .. packs.Load(_ => { }).Select(p => p.Source)];
        shelf = new PackShelf(LevelCatalog.Load(sources), packs);
        // Written before the host is built, so the first scene already finds it in the store.
        store.Write(SaveKeys.ENG, 1);
        host = new HeadlessHost(GameScenes.Create(shelf.Catalog, watch: watch, shelf: shelf), new HeadlessOptions { Store = store });
        // With a zero interval, no Poll in Settle has to wait for its turn to look at the folders.
        live = new LivePacks(drops, packs, shelf, notices, log, every: TimeSpan.Zero);
    }

    public void Dispose()
    {
        // The log's file lies inside the temporary folder, so the log is closed before the folder
        // is deleted.
        host.Dispose();
        log.Dispose();
        temp.Dispose();
    }

    /// <summary>Frames go by until the worker has done everything asked of it and the game has taken what it found.</summary>
    private void Settle()
    {
        // One round is not enough: what the worker finishes after a Poll can be taken up by a
        // later Poll, and the scenes then need a frame to show it.
        for (int i = 0; i < 4; i++)
        {
            live.Poll();
            // The limit turns a stuck worker into a failed test instead of a run that hangs.
            Assert.True(live.Idle.Wait(TimeSpan.FromSeconds(30)));
            host.Step();
        }
    }

    private string FarmZip()
    {
        string zip = temp["farm.zip"];
        // The base directory is included, so pack.json sits under "farm/" in the zip and not at
        // its root. The call throws if the zip exists already, so a test can make it only once.
        ZipFile.CreateFromDirectory(Farm, zip, CompressionLevel.Fastest, includeBaseDirectory: true);
        return zip;
    }

    /// <summary>Opens the English menu's "My packs" panel and returns the captions of its level buttons.</summary>
    private List<string> Panel()
    {
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        // Lets the panel pass its opening delay, so that a tap on one of its buttons counts.
        host.RunFor(ModalPanel.ReadyAfter);
        // Packs holds one list of level buttons for each pack; flattening keeps their order, so
        // Packs[0][0] is the button of the first caption.
        return watch.Menu.PacksPanel.Packs.SelectMany(l => l).Select(l => l.Caption!.Text).ToList();
    }

    [Fact]
    public void A_zip_dropped_on_the_window_plays_in_the_same_run()
    {
        drops.Paths.Add(FarmZip());
        Settle();

        // Exactly one notice, although Settle polls four times: a drop is handled once.
        var (text, stays) = Assert.Single(posted);
        Assert.Equal("Pack 'On the farm' (sample-farm, version 1) installed: 1 level, 12 words in English. It is in My packs now.", text);
        Assert.False(stays);
        Assert.Equal(["Level 1  0/12"], Panel());
        host.Tap(watch.Menu!.PacksPanel.Packs[0][0].Owner);
        host.Step(2);
        var farm = shelf.Catalog.Find("sample-farm")!;
        Assert.Equal(farm.Scene(Alphabet.English, 1), host.World.LoadedSceneIndex);
        host.Type("cat");
        host.Step(3);
        Assert.True(watch.Level!.Puzzle(1).Check.Solved);
        // The save key carries the pack's id, which keeps its progress apart from the shipped
        // levels' own.
        Assert.Equal(1, store.Read("Pack.sample-farm.Level1.CAT"));
        Assert.Contains($"pack dropped on the window: {temp["farm.zip"]}", File.ReadAllText(Path.Combine(temp["data"], HostLog.FileName)));
    }

    [Fact]
    public void A_bad_pack_dropped_is_refused_with_its_reason_and_the_shipped_levels_play_on()
    {
        string bad = temp["bad"];
        CopyFolder(Farm, bad);
        // The level still refers to the duck picture, so the check must fail on a row of
        // level-01.tsv.
        File.Delete(Path.Combine(bad, "pictures", "duck.png"));
        drops.Paths.Add(bad);
        Settle();

        var (text, stays) = Assert.Single(posted);
        // The expected text stops before the line number, so the sample's rows can move without
        // breaking the test.
        Assert.StartsWith("Pack 'sample-farm' was not installed: 1 problem. Nothing was changed. pack 'sample-farm', level-01.tsv, line ", text);
        Assert.Contains("duck", text);
        Assert.True(stays);
        Assert.Empty(Panel());
        Assert.Single(shelf.Catalog.Sources);
        // The packs folder may be absent or empty, but may not hold a half-copied pack. Exists is
        // asked first because listing a missing folder throws.
        Assert.False(Directory.Exists(packs.Folder) && Directory.EnumerateFileSystemEntries(packs.Folder).Any());

        host.Load(SceneNumbers.Level(Language.English, 1));
        host.Step(2);
        var first = watch.Level!.Puzzle(1).Check;
        // The answer is taken from the loaded level, so the test does not depend on which words
        // are shipped.
        host.Type(first.PravilnyOtvet.ToLowerInvariant());
        host.Step(3);
        Assert.True(first.Solved);
    }

    [Fact]
    public void The_same_version_dropped_again_is_kept_with_the_way_out_and_a_newer_one_replaces_it_at_once()
    {
        drops.Paths.Add(Farm);
        Settle();
        drops.Paths.Add(Farm);
        Settle();
        Assert.Equal("Pack 'sample-farm' version 1 is installed; this one is version 1. Raise \"version\" in its pack.json to replace it. Nothing was changed.", posted[^1].Text);

        string newer = temp["newer"];
        CopyFolder(Farm, newer);
        // The replacement matches this exact spelling, space included. If the sample's pack.json
        // were written differently, the copy would stay at version 1 and be refused like the one
        // before.
        File.WriteAllText(Path.Combine(newer, "pack.json"), File.ReadAllText(Path.Combine(Farm, "pack.json")).Replace("\"version\": 1", "\"version\": 2"));
        drops.Paths.Add(newer);
        Settle();

        Assert.Equal(3, posted.Count);
        Assert.StartsWith("Pack 'On the farm' (sample-farm, version 2) installed in place of version 1: ", posted[^1].Text);
        // Single also proves that version 2 took the place of version 1 instead of being listed
        // beside it.
        Assert.Equal(2, Assert.Single(shelf.Catalog.Sources, s => s.Source.Id == "sample-farm").Source.Version);
    }

    [Fact]
    public void A_pack_another_process_installs_or_removes_comes_and_goes_while_the_game_runs()
    {
        // A second InstalledPacks on the same data folder plays the other process. LivePacks is
        // told nothing and has to notice the change on disk.
        var other = new InstalledPacks(temp["data"]);
        Assert.True(other.Install(Farm).Done);
        Settle();

        Assert.Equal(["Pack 'On the farm' (sample-farm, version 1) was installed. It is in My packs now."], posted.Select(p => p.Text));
        Assert.Equal(["Level 1  0/12"], Panel());
        // The number is taken while the pack is still in the catalog; after the removal there is
        // no pack left to ask.
        int scene = shelf.Catalog.Find("sample-farm")!.Scene(Alphabet.English, 1);
        Assert.True(host.World.Scenes.Contains(scene));

        Assert.True(other.Remove("sample-farm").Done);
        Settle();

        Assert.Equal("Pack 'On the farm' (sample-farm) was removed; its progress is kept.", posted[^1].Text);
        // The panel is not opened again here: the frames in Settle must have brought the open one
        // up to date.
        Assert.Empty(watch.Menu!.PacksPanel.Packs);
        Assert.False(host.World.Scenes.Contains(scene));
    }

    [Fact]
    public void A_pack_copied_in_by_hand_while_the_game_runs_comes_in_and_a_level_added_to_it_is_read()
    {
        CopyFolder(Farm, Path.Combine(packs.Folder, "sample-farm"));
        Settle();
        Assert.Equal(["Pack 'On the farm' (sample-farm, version 1) was installed. It is in My packs now."], posted.Select(p => p.Text));
        Assert.Equal(["Level 1  0/12"], Panel());

        // Ten rows, each a word, a tab and "cat", which give the "0/10" in the second caption.
        string words = string.Concat(new[] { "LAMB", "CALF", "FOAL", "KID", "CHICK", "PUPPY", "KITTEN", "PIGLET", "GOSLING", "BUNNY" }.Select(w => $"{w}\tcat\n"));
        File.WriteAllText(Path.Combine(packs.Folder, "sample-farm", "level-02.tsv"), words);
        Settle();

        Assert.Equal("Pack 'On the farm' (sample-farm) changed in its folder and was read again.", posted[^1].Text);
        Assert.Equal(["Level 1  0/12", "Level 2  0/10"], Panel());
        // Nothing changed since the last round, so a further Settle must post nothing and the
        // count stays at two.
        Settle();
        Assert.Equal(2, posted.Count);
    }

    [Fact]
    public void The_games_Remove_does_not_wait_behind_another_install_and_says_so()
    {
        Assert.True(packs.Install(Farm).Done);
        // Holding the lock file with FileShare.None stands for another install in progress, until
        // the using block closes it.
        using (new FileStream(Path.Combine(temp["data"], InstalledPacks.LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            // Through the interface, Remove returns the reason for a refusal, or null once the
            // pack is gone, as the same call shows after the lock is released.
            string? refusal = ((IPackFolders)packs).Remove("sample-farm");
            Assert.Equal("another pack is being installed or removed just now; try again in a moment. Nothing was changed", refusal);
            Assert.True(Directory.Exists(Path.Combine(packs.Folder, "sample-farm")));
        }
        Assert.Null(((IPackFolders)packs).Remove("sample-farm"));
        Assert.False(Directory.Exists(Path.Combine(packs.Folder, "sample-farm")));
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy does not overwrite, so the target folder must not hold these files yet.
            File.Copy(file, target);
        }
    }
}
