/*
 * Follows a pack's progress through the saved state, the menu's "My packs" panel and the level
 * screen. Load checks the pack on disk and builds a catalog from it, so a test imitates an update
 * by changing the rows, writing them and loading again with the same MemorySavedState. Solved
 * words are stored under the pack's id, the level and the answer, and the panel and the level both
 * work from those flags. Panels are given ModalPanel.ReadyAfter before they are tapped.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// A player's pack in the menu and across its updates: its words' progress is kept by answer, so a mended row and
/// rows moved by a new one keep theirs; the "My packs" panel shows each level's words solved and opens a level
/// only once the one before it is finished.
/// </summary>
public sealed class PackProgressTests
{
    /// <summary>
    /// The source is built from the manifest the check read, so a pack that fails the check never
    /// gets as far as a catalog. The shipped content comes first, which makes the pack Sources[1].
    /// </summary>
    private static (LevelCatalog Catalog, SourceLevels Pack) Load(PlayerPack pack)
    {
        var report = PackCheck.Check(pack.Folder);
        Assert.True(report.Passed, string.Join('\n', report.Messages));
        var source = ContentSource.Pack(report.Manifest!.Id, report.Manifest.Language, pack.Folder, report.Manifest.Title);
        var catalog = LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), source]);
        return (catalog, catalog.Sources[1]);
    }

    [Fact]
    public void Words_solved_keep_their_progress_when_a_typo_is_mended_and_a_row_is_put_before_them()
    {
        using var pack = new PlayerPack();
        pack.Rows[4] = "BRID\tleaf";
        pack.Write();
        // The one object that both games below share, so whatever progress the second game shows
        // has come through it.
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        var (catalog, source) = Load(pack);
        var watch = new SceneWatch();
        using (var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store }))
        {
            host.Load(source.Scene(Alphabet.English, 1));
            host.Step(2);
            // The words are typed in playing order, as the level shows one puzzle at a time and
            // moves on after Continue.
            foreach (var (word, k) in new[] { ("cat", 1), ("dog", 2) })
            {
                host.Type(word);
                host.Step(3);
                Assert.True(watch.Level!.Puzzle(k).Check.Solved);
                host.RunFor(ModalPanel.ReadyAfter);
                host.Tap(watch.Level.Parts.Continue.Owner);
                host.Step(2);
            }
        }

        // version 2: the typo mended, a new word first
        pack.Rows[4] = "BIRD\tleaf";
        // Moves the old words down by one: CAT goes from 1 to 2, DOG from 2 to 3, and the mended
        // BIRD from 5 to 6.
        pack.Rows.Insert(0, "OWL\tleaf");
        pack.Write();
        (catalog, source) = Load(pack);
        watch = new SceneWatch();
        // A new host, catalog and watch over the old store stand for the game started again after
        // the update.
        using var again = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        again.Load(SceneNumbers.EnglishMenu);
        again.Step(2);
        var menu = watch.Menu!;
        again.Tap(menu.Packs.Owner);
        again.Step(2);
        var level = Assert.Single(Assert.Single(menu.PacksPanel.Packs));
        // Twelve words and OWL make 13. CAT and DOG count as solved although their rows have
        // moved.
        Assert.Equal("Level 1  2/13", level.Caption!.Text);

        again.RunFor(ModalPanel.ReadyAfter);
        again.Tap(level.Owner);
        again.Step(3);
        Assert.Equal(source.Scene(Alphabet.English, 1), again.World.LoadedSceneIndex);
        // the new word comes first; CAT and DOG, words 2 and 3 now, are passed over: after OWL comes word 4
        var screen = watch.Level!;
        Assert.True(screen.Puzzle(1).Root.ActiveSelf);
        // Word 4 is still hidden here, which gives its appearance after Continue a meaning.
        Assert.False(screen.Puzzle(4).Root.ActiveSelf);
        again.Type("owl");
        again.Step(3);
        Assert.True(screen.Puzzle(1).Check.Solved);
        again.RunFor(ModalPanel.ReadyAfter);
        again.Tap(screen.Parts.Continue.Owner);
        again.Step(2);
        Assert.False(screen.Puzzle(2).Root.ActiveSelf);
        Assert.False(screen.Puzzle(3).Root.ActiveSelf);
        Assert.True(screen.Puzzle(4).Root.ActiveSelf);
        // The key holds no row number, which is why moving a row does not lose its progress.
        Assert.Equal(1, store.Read("Pack.mine.Level1.CAT"));
    }

    [Fact]
    public void A_mended_word_after_the_last_solved_one_is_played_alone_and_its_solve_finishes_the_level()
    {
        using var pack = new PlayerPack();
        pack.Rows[6] = "MONO\tleaf";
        pack.Write();
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        // Leaves MOON out, as version 1 had MONO in its place, which is stored after the loop.
        // That makes twelve flags for a finished level.
        foreach (var word in PlayerPack.Words.Where(w => w != "MOON"))
        {
            store.Write("Pack.mine.Level1." + word, 1);
        }
        store.Write("Pack.mine.Level1.MONO", 1);
        // version 2 mends MONO, word 7 of 12, into MOON, after every word was solved
        pack.Rows[6] = "MOON\tleaf";
        pack.Write();
        var (catalog, source) = Load(pack);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        host.RunFor(ModalPanel.ReadyAfter);
        var button = Assert.Single(Assert.Single(watch.Menu.PacksPanel.Packs));
        // MONO's flag is still in the store but matches no row now, so 11 of the 12 current words
        // are solved.
        Assert.Equal("Level 1  11/12", button.Caption!.Text);
        host.Tap(button.Owner);
        host.Step(2);

        var screen = watch.Level!;
        // Gathers the numbers, from 1, of the puzzles on show: word 7 alone, with the solved words
        // on both sides of it hidden.
        Assert.Equal([7], screen.Puzzles.Select((p, k) => (p, k)).Where(x => x.p.Root.ActiveSelf).Select(x => x.k + 1));
        host.Type("moon");
        host.Step(3);
        host.RunFor(ModalPanel.ReadyAfter);
        // its solve is the level's last: the pack's end follows, and the panel shuts the finished level
        Assert.True(screen.MoreLevels!.ActiveInHierarchy);
        // The flags written by hand above did not count as a finished level; the solve just played
        // did, once.
        Assert.Equal(1, store.Read(StatKeys.Stat(Language.English, StatKeys.Levels)));
        host.Tap(screen.Parts.Continue.Owner);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        // Continue has loaded the menu anew, so the button is taken from the new menu and not from
        // the one tapped before.
        var finished = Assert.Single(Assert.Single(watch.Menu.PacksPanel.Packs));
        Assert.Equal("Level 1  12/12", finished.Caption!.Text);
        // A finished level can't be opened again from the panel, and its colour says so.
        Assert.False(finished.Button!.Interactable);
        Assert.Equal(host.World.Theme.LevelFinished, finished.Face!.Color);
    }

    [Fact]
    public void A_packs_second_level_opens_from_the_panel_once_its_first_is_finished()
    {
        using var pack = new PlayerPack();
        File.WriteAllText(Path.Combine(pack.Folder, "level-02.tsv"), string.Concat(
            new[] { "APPLE", "PEAR", "PLUM", "LIME", "LEMON", "MANGO", "KIWI", "GRAPE", "MELON", "PEACH" }.Select(w => $"{w}\tleaf\n")));
        var (catalog, _) = Load(pack);
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        // The first eleven words, which leaves BEAR, the twelfth, as the one that keeps level 2
        // shut.
        foreach (var word in PlayerPack.Words[..11])
        {
            store.Write("Pack.mine.Level1." + word, 1);
        }
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);
        var levels = Assert.Single(watch.Menu.PacksPanel.Packs);
        Assert.Equal(["Level 1  11/12", "Level 2  0/10"], levels.Select(l => l.Caption!.Text));
        Assert.False(levels[1].Button!.Interactable);

        // Solves the last word behind the open panel's back. The panel is then closed and opened
        // again, as opening it is what brings its buttons up to date.
        store.Write("Pack.mine.Level1.BEAR", 1);
        watch.Menu.PacksPanel.Close.Click();
        host.Step(2);
        host.Tap(watch.Menu.Packs.Owner);
        host.Step(2);
        // The same button object as before: the panel refreshes the buttons it has, so the list
        // taken earlier still serves.
        Assert.True(levels[1].Button!.Interactable);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(levels[1].Owner);
        host.Step(2);
        Assert.Equal(catalog.Sources[1].Scene(Alphabet.English, 2), host.World.LoadedSceneIndex);
    }

    [Fact]
    public void A_language_without_packs_says_how_to_add_one()
    {
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch));
        // Only the shipped content is loaded, so the Turkish menu has no pack to list.
        host.Store.Write(SaveKeys.TUR, 1);
        host.Load(SceneNumbers.Menu(Language.Turkish));
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);

        Assert.True(watch.Menu.PacksPanel.Panel.ActiveInHierarchy);
        Assert.Empty(watch.Menu.PacksPanel.Packs);
        // Compares the beginning only, leaving the instructions after it free to change.
        Assert.StartsWith("Henüz Türkçe paket yok.", watch.Menu.PacksPanel.None!.Text);
    }
}
