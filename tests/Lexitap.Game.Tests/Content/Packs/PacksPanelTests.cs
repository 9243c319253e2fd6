/*
 * Drives the menu's packs panel in a headless game by tap, wheel and key, and checks what it
 * shows, what the save store holds and which packs the folder host was asked to take away. A test
 * writes packs to temporary folders with Pack, loads them beside the shipped content with Catalog,
 * wraps the result in a PackShelf and calls Menu, which returns with the panel open. From there it
 * reads the panel through the SceneWatch and acts by input or by shelf.Put, with a Step between so
 * that the scene catches up before the next check.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// The "My packs" panel of a running game: any number of packs and levels in pages (the wheel, Page Up and Down,
/// the arrows), a pack put in while the panel is up shows and plays at once, and the Remove button asks first,
/// keeps the progress unless the player chooses otherwise, and is reached by the keyboard.
/// </summary>
public sealed class PacksPanelTests : IDisposable
{
    /// <summary>
    /// Filled by Pack in call order, so packs[0] is the first pack a test wrote. Dispose deletes
    /// each one's temporary folder, and xUnit's new instance per test keeps the list from carrying
    /// over.
    /// </summary>
    private readonly List<PlayerPack> packs = new();

    /// <summary>The folders the game's Remove button takes away, as the host would.</summary>
    private sealed class Folders : IPackFolders
    {
        /// <summary>
        /// Holds only the ids whose removal went through, so it stays empty both when nothing was
        /// asked and when the host refused.
        /// </summary>
        public List<string> Removed { get; } = new();

        /// <summary>
        /// Null lets a removal succeed; any text makes Remove fail with that text, which the game
        /// quotes in its notice.
        /// </summary>
        public string? Refusal { get; set; }

        public string? Remove(string id)
        {
            if (Refusal == null)
            {
                Removed.Add(id);
            }
            return Refusal;
        }
    }

    public void Dispose() => packs.ForEach(p => p.Dispose());

    /// <summary>An English pack of <paramref name="levels"/> levels: level 1 the pack's twelve words, each later one ten words of its own.</summary>
    private ContentSource Pack(string id, int levels = 1)
    {
        var pack = new PlayerPack(id);
        packs.Add(pack);
        // PlayerPack's constructor has already written level 1, so the loop adds files from level
        // 2 on and does nothing for a pack of one level.
        for (int level = 2; level <= levels; level++)
        {
            // The third letter follows the level and the fourth the row, so no word repeats
            // between levels: level 2 gives QWCA to QWCJ, level 8 gives QWIA to QWIJ.
            var words = Enumerable.Range(0, 10).Select(k => "QW" + (char)('A' + level) + (char)('A' + k));
            File.WriteAllText(Path.Combine(pack.Folder, $"level-{level:00}.tsv"), string.Concat(words.Select(w => $"{w}\tleaf\n")));
        }
        // The title is passed in here, not taken from pack.json, where every PlayerPack is called
        // "My words"; the headings are compared with "Pack " plus the id.
        return ContentSource.Pack(id, Alphabet.English, pack.Folder, "Pack " + id, "A player", 3);
    }

    /// <summary>
    /// Opens the English menu and its packs panel; the caller owns the returned host and disposes
    /// it. Progress that the panel should show from the start must be in the store passed in, since
    /// without one a fresh store is made here.
    /// </summary>
    private static HeadlessHost Menu(PackShelf shelf, SceneWatch watch, MemorySavedState? store = null)
    {
        store ??= new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        var host = new HeadlessHost(GameScenes.Create(shelf.Catalog, watch: watch, shelf: shelf), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        // Waits out the panel's ready delay, so that the caller's first tap meets a panel that
        // accepts it.
        host.RunFor(ModalPanel.ReadyAfter);
        return host;
    }

    /// <summary>
    /// The shipped content comes first and the packs follow in argument order; with no arguments
    /// the panel has no pack to list and shows its None line.
    /// </summary>
    private static LevelCatalog Catalog(params ContentSource[] sources) => LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), .. sources]);

    /// <summary>
    /// Covers the page on show only: with eight packs it gives five titles on the first page and
    /// three on the second.
    /// </summary>
    private static List<string> Headings(PacksPanelParts panel) => panel.Pages.Removable.Select(r => r.Pack.Source.Title).ToList();

    private static List<string> Captions(PacksPanelParts panel) => panel.Packs.SelectMany(levels => levels).Select(l => l.Caption!.Text).ToList();

    [Fact]
    public void Eight_packs_and_a_pack_of_eight_levels_fill_pages_that_the_wheel_the_keys_and_the_arrows_turn()
    {
        // Eight packs in all. A heading and one row of levels each make p1 to p5 ten lines; p6, p7
        // and the long pack, with its heading and three rows, make eight more on the second page.
        var sources = Enumerable.Range(1, 7).Select(i => Pack("p" + i)).Append(Pack("long", levels: 8)).ToArray();
        var shelf = new PackShelf(Catalog(sources), new Folders());
        var watch = new SceneWatch();
        using var host = Menu(shelf, watch);
        var panel = watch.Menu!.PacksPanel;

        Assert.Equal(2, panel.Pages.Pages);
        Assert.Equal("1 / 2", panel.Pages.PageLabel!.Text);
        // Page counts from 0 while the label counts from 1, so "1 / 2" is Page 0, where there is
        // nothing to go back to.
        Assert.False(panel.Previous.Interactable);
        var first = Headings(panel);
        Assert.Equal(["Pack p1", "Pack p2", "Pack p3", "Pack p4", "Pack p5"], first);

        // The wheel is turned over the middle of the card, and a negative turn goes on to the next
        // page.
        host.Wheel(-1f, host.ScreenCentreOf(panel.Panel.Child("Card")!));
        host.Step();
        Assert.Equal(1, panel.Pages.Page);
        var second = Headings(panel);
        Assert.Equal(["Pack p6", "Pack p7", "Pack long"], second);
        // every level of the long pack is there, in order, on its rows of three
        Assert.Equal(["Level 1  0/12", "Level 2  0/10", "Level 3  0/10", "Level 4  0/10", "Level 5  0/10", "Level 6  0/10", "Level 7  0/10", "Level 8  0/10"],
            panel.Packs[^1].Select(l => l.Caption!.Text));
        Assert.False(panel.Following.Interactable);

        host.PressKey(Key.PageUp);
        Assert.Equal(0, panel.Pages.Page);
        host.PressKey(Key.PageDown);
        Assert.Equal(1, panel.Pages.Page);
        host.Tap(panel.Previous.Owner);
        host.Step();
        Assert.Equal(0, panel.Pages.Page);
        host.Tap(panel.Following.Owner);
        host.Step();
        Assert.Equal(1, panel.Pages.Page);

        // the long pack's level 8 opens once level 7 is finished
        var store = (MemorySavedState)host.World.Services.Store;
        // Levels is indexed from 0, so [6] is level 7, while Scene below takes the level's own
        // number. One flag per answer, Pack.long.Level7.QWHA to QWHJ, finishes the level.
        foreach (var puzzle in shelf.Catalog.Find("long")!.Levels(Alphabet.English)[6].Level!.Puzzles)
        {
            store.Write("Pack.long.Level7." + puzzle.Answer, 1);
        }
        // The flags went straight into the store while the panel was up, so it is closed and
        // opened again to show the new progress. The tap on level 8 lands only if the page with
        // the long pack is on show.
        panel.Close.Click();
        host.Step();
        host.Tap(watch.Menu.Packs.Owner);
        host.Step(2);
        host.RunFor(ModalPanel.ReadyAfter);
        var eighth = panel.Packs[^1][^1];
        Assert.Equal("Level 8  0/10", eighth.Caption!.Text);
        host.Tap(eighth.Owner);
        host.Step(2);
        Assert.Equal(shelf.Catalog.Find("long")!.Scene(Alphabet.English, 8), host.World.LoadedSceneIndex);
    }

    [Fact]
    public void A_pack_put_in_while_the_panel_is_up_shows_at_once_and_plays()
    {
        var shelf = new PackShelf(Catalog(), new Folders());
        var watch = new SceneWatch();
        using var host = Menu(shelf, watch);
        var panel = watch.Menu!.PacksPanel;
        Assert.True(panel.None.Owner.ActiveInHierarchy);

        // The panel stays open through Put, and a single Step has to be enough for it to replace
        // the None line with the new pack.
        var levels = shelf.Put(Pack("mine"));
        host.Step();

        Assert.False(panel.None.Owner.ActiveInHierarchy);
        Assert.Equal(["Pack mine"], Headings(panel));
        Assert.Equal(["Level 1  0/12"], Captions(panel));
        host.Tap(panel.Packs[0][0].Owner);
        host.Step(2);
        Assert.Equal(levels.Scene(Alphabet.English, 1), host.World.LoadedSceneIndex);
        // Puzzles count from 1, and CAT is the first word in PlayerPack's level file, so the scene
        // really was built from the pack's folder.
        Assert.Equal("CAT", watch.Level!.Puzzle(1).Check.PravilnyOtvet);
    }

    [Fact]
    public void A_newer_version_put_in_keeps_the_packs_scenes_and_the_progress_of_its_unchanged_words()
    {
        var first = Pack("mine");
        var shelf = new PackShelf(Catalog(first), new Folders());
        // Taken before the second Put, to prove that the replaced pack keeps its scene number.
        int scene = shelf.Catalog.Find("mine")!.Scene(Alphabet.English, 1);
        var store = new MemorySavedState();
        // The flag is keyed by the answer, not by its row, which is why it still counts after
        // another row changes: the caption becomes 1/12.
        store.Write("Pack.mine.Level1.CAT", 1);
        var watch = new SceneWatch();
        using var host = Menu(shelf, watch, store);

        // version 2 mends DOG into DUCK and brings a second level
        var pack = packs[0];
        // Rows[1] is DOG. Changing the list touches only memory until Write puts it into
        // level-01.tsv, and replacing in place keeps the level at twelve words.
        pack.Rows[1] = "DUCK\tleaf";
        pack.Write();
        File.WriteAllText(Path.Combine(pack.Folder, "level-02.tsv"), string.Concat(Enumerable.Range(0, 10).Select(k => $"QX{(char)('A' + k)}\tleaf\n")));
        // Same id and folder as before, so Put must replace the entry; the Single check below
        // would fail if it stood beside the old one.
        shelf.Put(ContentSource.Pack("mine", Alphabet.English, pack.Folder, "Pack mine", "A player", 4));
        host.Step();

        var panel = watch.Menu!.PacksPanel;
        Assert.Equal(["Level 1  1/12", "Level 2  0/10"], Captions(panel));
        Assert.Single(shelf.Catalog.Sources, s => s.Source.Id == "mine");
        Assert.Equal(scene, shelf.Catalog.Find("mine")!.Scene(Alphabet.English, 1));
        host.Tap(panel.Packs[0][0].Owner);
        host.Step(2);
        Assert.Equal("DUCK", watch.Level!.Puzzle(2).Check.PravilnyOtvet);
        // CAT is already solved, so the level opens on its second word.
        Assert.True(watch.Level.Puzzle(2).Root.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Remove_asks_first_and_keeps_the_progress_unless_the_player_chooses_otherwise(bool progressToo)
    {
        var folders = new Folders();
        var shelf = new PackShelf(Catalog(Pack("mine"), Pack("other")), folders);
        int scene = shelf.Catalog.Find("mine")!.Scene(Alphabet.English, 1);
        var store = new MemorySavedState();
        // The three keys of "mine" are a solved word, revealed letters and a tally, and they go or
        // stay together. The other pack's key and the shipped one must survive either answer.
        store.Write("Pack.mine.Level1.CAT", 1);
        store.Write("Pack.mine.Letters.DOG", 2);
        store.Write("Lexitap.Pack.mine.Level1..Words", 1);
        store.Write("Pack.other.Level1.CAT", 1);
        store.Write("Level1SlovoENG1", 1);
        var watch = new SceneWatch();
        var notices = new List<string>();
        using var host = Menu(shelf, watch, store);
        // Subscribed once the menu is up, so the list holds only what is posted from here on.
        host.World.Services.Notices.Posted += notices.Add;
        var panel = watch.Menu!.PacksPanel;

        host.Tap(panel.Pages.Removable[0].Remove.Owner);
        host.Step();
        Assert.True(panel.Removal.Panel!.ActiveInHierarchy);
        Assert.Equal("Remove the pack “Pack mine”?", panel.Removal.Question!.Text);
        Assert.Empty(folders.Removed);
        // The question is a panel with a ready delay of its own, which has to pass before an
        // answer is tapped.
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap((progressToo ? panel.WithProgress : panel.KeepProgress).Owner);
        host.Step();

        Assert.Equal(["mine"], folders.Removed);
        Assert.False(panel.Removal.Panel.ActiveInHierarchy);
        Assert.Equal(["Pack other"], Headings(panel));
        Assert.False(host.World.Scenes.Contains(scene));
        int kept = progressToo ? 0 : 1;
        Assert.Equal(kept, store.Read("Pack.mine.Level1.CAT"));
        Assert.Equal(progressToo ? 0 : 2, store.Read("Pack.mine.Letters.DOG"));
        Assert.Equal(kept, store.Read("Lexitap.Pack.mine.Level1..Words"));
        Assert.Equal(1, store.Read("Pack.other.Level1.CAT"));
        Assert.Equal(1, store.Read("Level1SlovoENG1"));
        Assert.Equal([progressToo ? "The pack “Pack mine” and its progress were removed." : "The pack “Pack mine” was removed; its progress is kept."], notices);
    }

    [Fact]
    public void The_keyboard_reaches_Remove_and_its_first_answer_keeps_the_progress_while_Escape_cancels()
    {
        var folders = new Folders();
        var shelf = new PackShelf(Catalog(Pack("mine")), folders);
        var store = new MemorySavedState();
        store.Write("Pack.mine.Level1.CAT", 1);
        var watch = new SceneWatch();
        using var host = Menu(shelf, watch, store);
        var panel = watch.Menu!.PacksPanel;
        var remove = panel.Pages.Removable[0].Remove.Owner;

        PressUntil(host, Key.Tab, remove);
        host.PressKey(Key.Enter);
        Assert.True(panel.Removal.Panel!.ActiveInHierarchy);
        host.RunFor(ModalPanel.ReadyAfter);
        // Escape must close the question alone: the packs panel under it stays open and no folder
        // is touched.
        host.PressKey(Key.Escape);
        Assert.False(panel.Removal.Panel.ActiveInHierarchy);
        Assert.True(panel.Panel.ActiveInHierarchy);
        Assert.Empty(folders.Removed);

        PressUntil(host, Key.Tab, remove);
        host.PressKey(Key.Enter);
        host.RunFor(ModalPanel.ReadyAfter);
        // the ring comes up on the first answer
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab, Key.Shift);
        // Enter presses whatever is ringed, so this check makes sure that the answer taken next is
        // the one that keeps the progress.
        Assert.Equal(panel.KeepProgress.Owner.Path, Ringed(host)?.Path);
        host.PressKey(Key.Enter);
        Assert.Equal(["mine"], folders.Removed);
        Assert.Equal(1, store.Read("Pack.mine.Level1.CAT"));
    }

    [Fact]
    public void A_removal_the_host_refuses_changes_nothing_and_says_why()
    {
        var folders = new Folders { Refusal = "the folder is in use" };
        var shelf = new PackShelf(Catalog(Pack("mine")), folders);
        var store = new MemorySavedState();
        store.Write("Pack.mine.Level1.CAT", 1);
        var watch = new SceneWatch();
        var notices = new List<string>();
        using var host = Menu(shelf, watch, store);
        host.World.Services.Notices.Posted += notices.Add;
        var panel = watch.Menu!.PacksPanel;

        host.Tap(panel.Pages.Removable[0].Remove.Owner);
        host.Step();
        host.RunFor(ModalPanel.ReadyAfter);
        // The answer that would also erase progress is chosen on purpose: the CAT flag surviving
        // it shows that a refusal stops the erasing too.
        host.Tap(panel.WithProgress.Owner);
        host.Step();

        Assert.Equal(["Pack mine"], Headings(panel));
        Assert.Equal(1, store.Read("Pack.mine.Level1.CAT"));
        Assert.Equal(["The pack “Pack mine” was not removed: the folder is in use."], notices);
    }

    /// <summary>
    /// Null both when the world has no KeyFocus and when nothing is ringed.
    /// </summary>
    private static Lexitap.Engine.Scene.SceneObject? Ringed(HeadlessHost host) => KeyFocus.In(host.World)?.Ringed?.Owner;

    /// <summary>
    /// Presses nothing if the target is already ringed. The limit of 40 presses turns an
    /// unreachable button into a failed assertion instead of an endless loop.
    /// </summary>
    private static void PressUntil(HeadlessHost host, Key key, Lexitap.Engine.Scene.SceneObject target)
    {
        for (int i = 0; i < 40 && Ringed(host) != target; i++)
        {
            host.PressKey(key);
        }
        Assert.Equal(target.Path, Ringed(host)?.Path);
    }
}
