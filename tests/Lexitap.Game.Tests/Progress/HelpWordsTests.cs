/*
 * Plays the help list through a headless host: the store is filled with help marks, the menu is
 * loaded, and the list is opened by way of the statistics panel. SceneWatch hands over the parts
 * of the loaded screen, which the tests read and tap. The first test goes on to replay a listed
 * word and compares the whole store before and after; the second looks at the empty list.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Progress;

/// <summary>The words that needed help: listed with their pictures from the statistics panel, and played again for nothing.</summary>
public sealed class HelpWordsTests
{
    private static readonly LevelCatalog Shipped = LevelCatalog.Load(RepoPaths.Content);

    /// <summary>
    /// Waits out ModalPanel.ReadyAfter first, so that a panel opened by the press before is ready
    /// for this one, and then steps two frames for the result to appear.
    /// </summary>
    private static void Press(HeadlessHost host, Engine.Ui.Button button)
    {
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(button.Owner);
        host.Step(2);
    }

    [Fact]
    public void A_word_that_needed_help_is_listed_with_its_picture_and_played_again_pays_nothing_twice()
    {
        // The list counts from zero and the save keys from one: Puzzles[1] is word 2 and
        // Puzzles[4] is word 5.
        var level = Shipped.Levels(Alphabet.English)[0].Level!;
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(Shipped, watch: watch), new HeadlessOptions { FrameTime = 0.05f });
        var store = host.Store;
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, 5);
        store.Write(SaveKeys.Rejting, 10);
        store.Write(SaveKeys.SolvedFlag(1, SaveKeys.EnglishPart, 2), 1);
        store.Write(SaveKeys.RevealedCount(level.Puzzles[1].Answer), 2);
        // Words 2 and 5 of English are marked, only the first of them solved, and both must be
        // listed. The Russian mark must stay out of the English list.
        store.Write(StatKeys.Help(Language.English, 1, 2), 1);
        store.Write(StatKeys.Help(Language.English, 1, 5), 1);
        store.Write(StatKeys.Help(Language.Russian, 1, 3), 1);
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        var menu = watch.Menu!;
        Press(host, menu.Statistics);
        Press(host, menu.StatisticsPanel.Help);

        var help = menu.HelpPanel;
        var shown = help.Cells.Where(c => c.Button.Owner.ActiveInHierarchy).ToList();
        Assert.Equal([level.Puzzles[1].Answer, level.Puzzles[4].Answer], shown.Select(c => c.Answer.Text));
        Assert.Equal(level.Puzzles[1].CluePicture, shown[0].Picture.Picture);
        Assert.False(help.Empty.Owner.ActiveInHierarchy);

        // A copy, taken once the menu and its panels are open, so that the comparison below covers
        // the replay alone.
        var before = new Dictionary<string, int>(((MemorySavedState)store).Values);
        Press(host, shown[0].Button);
        host.Step(2);
        var replay = watch.Level!;
        Assert.Equal(SceneNumbers.Replay(Language.English), host.World.LoadedSceneIndex);
        // The replay scene shows the chosen word as its puzzle 1, although it is word 2 of its
        // level.
        var puzzle = replay.Puzzle(1);
        Assert.True(puzzle.Root.ActiveSelf);
        // no letter shown for what was bought, and none for sale
        Assert.Equal("", puzzle.Input.Text);
        Assert.False(puzzle.Letter.Owner.ActiveInHierarchy);
        LevelFixture.TapLetters(host, puzzle, level.Puzzles[1].Answer);
        host.Step(3);

        Assert.True(replay.Parts.SuccessPanel.ActiveInHierarchy);
        Assert.Equal("", replay.Parts.RatingReward.Text);
        // Gold, rating, solved flags and help marks are all compared, so the replay may neither
        // pay nor leave a trace.
        Assert.Equal(before, ((MemorySavedState)store).Values);
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(replay.Parts.Continue.Owner);
        host.Step(2);
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void With_no_word_helped_the_list_says_so()
    {
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(Shipped, watch: watch));
        host.Store.Write(SaveKeys.TUR, 1);
        host.Load(SceneNumbers.TurkishMenu);
        host.Step(2);
        Press(host, watch.Menu!.Statistics);
        Press(host, watch.Menu.StatisticsPanel.Help);

        Assert.True(watch.Menu.HelpPanel.Empty.Owner.ActiveInHierarchy);
        Assert.Equal("Henüz yardım alınmadı.", watch.Menu.HelpPanel.Empty.Text);
        // The cells are there even when the list is empty, so they are checked for being hidden.
        Assert.All(watch.Menu.HelpPanel.Cells, c => Assert.False(c.Button.Owner.ActiveInHierarchy));
    }
}
