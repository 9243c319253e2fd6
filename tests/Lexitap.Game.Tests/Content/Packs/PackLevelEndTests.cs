/*
 * Plays pack levels in a headless game and checks the top bar and what follows the last word.
 * TwoLevels builds a pack of two levels in the asked language, loads it beside the shipped content
 * and returns the host with the watch, the pack's levels and the saved state. SolveLast then marks
 * the other words solved in that saved state, opens the level and taps out the last word. The
 * watch gives the tests the screen now open, so it is read after a scene has been loaded and
 * stepped.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Content.Packs;

/// <summary>
/// A pack level's screen and its last word: the top bar names the pack and the level; a pack with a next level
/// offers it, as the shipped levels offer theirs, and the selector opens the pack's own next scene; the pack's last
/// level says the pack is finished, never that more levels are coming, and never ends the game.
/// </summary>
public sealed class PackLevelEndTests
{
    /// <summary>Each language's two levels: twelve words and ten.</summary>
    private static readonly Dictionary<string, (string[] First, string[] Second)> Words = new()
    {
        ["en"] = (PlayerPack.Words, ["APPLE", "PEAR", "PLUM", "LIME", "LEMON", "MANGO", "KIWI", "GRAPE", "MELON", "PEACH"]),
        ["ru"] = (["КОТ", "ДОМ", "ЛЕС", "САД", "МЯЧ", "СОК", "НОС", "ЛУК", "ДУБ", "СЫР", "КИТ", "РАК"],
            ["ЛИСА", "ВОЛК", "ЗАЯЦ", "ЛОСЬ", "ЕНОТ", "КРОТ", "БЕЛКА", "МЫШЬ", "ОВЦА", "КОЗА"]),
        ["tr"] = (["KEDİ", "KÖPEK", "GÜNEŞ", "AĞAÇ", "KUŞ", "BALIK", "AY", "YILDIZ", "YAPRAK", "GÜL", "KURBAĞA", "AYI"],
            ["ELMA", "ARMUT", "ERİK", "LİMON", "MUZ", "KİRAZ", "ÜZÜM", "KAVUN", "KARPUZ", "İNCİR"]),
    };

    /// <summary>A pack "mine" titled "My words" of two levels in the language, in a game whose menu is that language's.</summary>
    private static (HeadlessHost Host, SceneWatch Watch, SourceLevels Pack, MemorySavedState Store) TwoLevels(PlayerPack pack, string code = "en")
    {
        var alphabet = Alphabet.ForCode(code)!;
        var (first, second) = Words[code];
        // The manifest starts out English, so for "en" this changes nothing.
        pack.Manifest = pack.Manifest.Replace("\"language\": \"en\"", $"\"language\": \"{code}\"");
        pack.Rows.Clear();
        pack.Rows.AddRange(first.Select(w => $"{w}\tleaf"));
        pack.Write();
        // The second level is written straight to disk in the form of the first: answer, tab,
        // picture. Its ten words are the fewest a level may hold.
        File.WriteAllText(Path.Combine(pack.Folder, "level-02.tsv"), string.Concat(second.Select(w => $"{w}\tleaf\n")));
        var report = PackCheck.Check(pack.Folder);
        // A mistake in the word lists above stops here with the checker's messages, before it can
        // show up as a puzzling failure on screen.
        Assert.True(report.Passed, string.Join('\n', report.Messages));
        var source = ContentSource.Pack("mine", alphabet, pack.Folder, "My words");
        // The order matters: the shipped content is source 0 and the pack is source 1, which is
        // the one returned below.
        var catalog = LevelCatalog.Load([ContentSource.Shipped(RepoPaths.Content), source]);
        var store = new MemorySavedState();
        // Sets the flag of the pack's language before the host starts, so the game runs in that
        // language.
        store.Write(LanguageFlags.FlagOf(alphabet.Language), 1);
        var watch = new SceneWatch();
        // The host is handed over open; the calling test disposes it.
        var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch), new HeadlessOptions { Store = store });
        return (host, watch, catalog.Sources[1], store);
    }

    /// <summary>Every word of the level but the last solved already: the level opens at its last word, whose tiles are then tapped.</summary>
    private static LevelScreen SolveLast(HeadlessHost host, SceneWatch watch, SourceLevels pack, MemorySavedState store, int level)
    {
        var language = pack.Source.Languages[0];
        // Levels are numbered from 1 and the list from 0, hence level - 1.
        var words = pack.Levels(language)[level - 1].Level!.Puzzles.Select(p => p.Answer).ToArray();
        foreach (var word in words[..^1])
        {
            // The flags have to be in the store before the scene loads below, for the level to
            // open at its last word.
            store.Write(pack.Source.SolvedFlag(level, language, word)!, 1);
        }
        host.Load(pack.Scene(language, level));
        host.Step(2);
        var screen = watch.Level!;
        // Puzzles count from 1, so the number of words is also the number of the last puzzle.
        LevelFixture.TapLetters(host, screen.Puzzle(words.Length), words[^1]);
        host.Step(3);
        Assert.True(screen.Puzzle(words.Length).Check.Solved);
        // Lets the panel that follows the solve become ready, so the callers can tap it at once.
        host.RunFor(ModalPanel.ReadyAfter);
        return screen;
    }

    [Fact]
    public void The_top_bar_names_the_pack_and_its_level()
    {
        using var pack = new PlayerPack();
        var (host, watch, source, store) = TwoLevels(pack);
        using (host)
        {
            // Opens level 2 directly, though no word of level 1 is solved: the lock belongs to the
            // menu's panel, not to the scene.
            host.Load(source.Scene(Alphabet.English, 2));
            host.Step(2);
            var bar = watch.Level!.Parts.TopMenu;
            // In a pack level the title label holds the pack's name and a second label holds the
            // level. In a shipped level the title label holds the level and the second one does
            // not exist.
            Assert.Equal("My words", bar.Child(LevelScene.TitleName)!.GetComponent<TextLabel>()!.Text);
            Assert.Equal("Level 2", bar.Child("Pack Level")!.GetComponent<TextLabel>()!.Text);
        }
    }

    [Fact]
    public void A_shipped_levels_top_bar_still_says_its_level_alone()
    {
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.Level(Language.English, 1));
        host.Step(2);
        var bar = watch.Level!.Parts.TopMenu;
        Assert.Equal("Level 1", bar.Child(LevelScene.TitleName)!.GetComponent<TextLabel>()!.Text);
        Assert.Null(bar.Child("Pack Level"));
    }

    [Fact]
    public void A_packs_first_level_offers_its_second_and_the_selector_opens_the_packs_scene()
    {
        using var pack = new PlayerPack();
        var (host, watch, source, store) = TwoLevels(pack);
        using (host)
        {
            var screen = SolveLast(host, watch, source, store, 1);

            // The two endings exclude each other: with a next level there is a selector and no
            // "more levels" panel, and after the last level it is the other way round.
            Assert.Null(screen.MoreLevels);
            var selector = screen.Selector!;
            Assert.True(selector.Next.Owner.ActiveInHierarchy);
            // One button for each of the pack's two levels, so Open[1] is level 2.
            Assert.Equal(2, selector.Open.Count);
            host.Tap(selector.Next.Owner);
            host.Step(2);
            Assert.True(selector.Selector.ActiveInHierarchy);
            // The selector has just opened and needs its own wait before a button in it is tapped.
            host.RunFor(ModalPanel.ReadyAfter);
            host.Tap(selector.Open[1]);
            host.Step(2);

            Assert.Equal(source.Scene(Alphabet.English, 2), host.World.LoadedSceneIndex);
            // The scene number alone would not show whose words were loaded; APPLE is the first
            // word of the pack's second level.
            Assert.Equal("APPLE", watch.Level!.Puzzle(1).Check.PravilnyOtvet);
        }
    }

    /// <summary>
    /// The frame of the message follows the language, while the pack's title stays as its manifest
    /// gives it.
    /// </summary>
    [Theory]
    [InlineData("en", "Pack finished!", "You have solved every word of “My words”.", SceneNumbers.EnglishMenu)]
    [InlineData("ru", "Набор пройден!", "Вы отгадали все слова набора «My words».", SceneNumbers.RussianMenu)]
    [InlineData("tr", "Paket bitti!", "“My words” paketinin bütün kelimelerini buldunuz.", SceneNumbers.TurkishMenu)]
    public void A_packs_last_word_says_the_pack_is_finished_and_leaves_the_shipped_progress(string code, string title, string body, int menu)
    {
        using var pack = new PlayerPack();
        var (host, watch, source, store) = TwoLevels(pack, code);
        // A flag of shipped progress, set beforehand so the end of the pack can be shown to leave
        // it alone.
        store.Write("Level3SlovoENG7", 1);
        using (host)
        {
            var screen = SolveLast(host, watch, source, store, 2);

            Assert.Null(screen.Selector);
            Assert.True(screen.MoreLevels!.ActiveInHierarchy);
            Assert.Equal(title, screen.MoreLevelsTitle!.Text);
            Assert.StartsWith(body, screen.MoreLevels.Child("Body")!.GetComponent<TextLabel>()!.Text);
            // The panel that ends the game must stay shut, as finishing a pack is not finishing
            // the shipped levels.
            Assert.False(screen.Parts.EndPanel.ActiveInHierarchy);
            Assert.Equal(1, store.Read("Level3SlovoENG7"));
            // Continue leads back to the menu of the pack's language.
            host.Tap(screen.Parts.Continue.Owner);
            host.Step(2);
            Assert.Equal(menu, host.World.LoadedSceneIndex);
        }
    }
}
