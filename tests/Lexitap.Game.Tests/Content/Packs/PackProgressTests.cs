using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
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
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        var (catalog, source) = Load(pack);
        var watch = new SceneWatch();
        using (var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store }))
        {
            host.Load(source.Scene(Alphabet.English, 1));
            host.Step(2);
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
        pack.Rows.Insert(0, "OWL\tleaf");
        pack.Write();
        (catalog, source) = Load(pack);
        watch = new SceneWatch();
        using var again = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        again.Load(SceneNumbers.EnglishMenu);
        again.Step(2);
        var menu = watch.Menu!;
        again.Tap(menu.Packs.Owner);
        again.Step(2);
        var level = Assert.Single(Assert.Single(menu.PacksPanel.Packs));
        Assert.Equal("Level 1  2/13", level.Caption!.Text);

        again.RunFor(ModalPanel.ReadyAfter);
        again.Tap(level.Owner);
        again.Step(3);
        Assert.Equal(source.Scene(Alphabet.English, 1), again.World.LoadedSceneIndex);
        // CAT and DOG are words 2 and 3 now: the level goes on at word 4
        Assert.True(watch.Level!.Puzzle(4).Root.ActiveSelf);
        Assert.False(watch.Level.Puzzle(1).Root.ActiveSelf);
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

        store.Write("Pack.mine.Level1.BEAR", 1);
        watch.Menu.PacksPanel.Close.Click();
        host.Step(2);
        host.Tap(watch.Menu.Packs.Owner);
        host.Step(2);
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
        host.Store.Write(SaveKeys.TUR, 1);
        host.Load(SceneNumbers.Menu(Language.Turkish));
        host.Step(2);
        host.Tap(watch.Menu!.Packs.Owner);
        host.Step(2);

        Assert.True(watch.Menu.PacksPanel.Panel.ActiveInHierarchy);
        Assert.Empty(watch.Menu.PacksPanel.Packs);
        Assert.StartsWith("Henüz Türkçe paket yok.", watch.Menu.PacksPanel.None!.Text);
    }
}
