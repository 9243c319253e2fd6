/*
 * Drives the progress panel in a headless host from the menu: restoring a backup, exporting,
 * importing, and recovering from the wipe at the end of the game. Each test fills the store, acts
 * through taps, and compares snapshots of the store from ValuesOf with the backups kept in memory.
 * Restoring and importing share one path: a button raises the question, Yes replaces the progress
 * and backs up what was there, and No leaves it alone. Backups are listed newest first, so index 0
 * is the latest one in both the rows and the copies.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Content;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Progress;

/// <summary>
/// The progress panel through the player's hands: the backups listed, one restored after asking (what it
/// replaces backed up first), an export imported back, a bad one refused; and the end of the game, whose
/// backup brings every value back.
/// </summary>
public sealed class ProgressPanelTests
{
    private static readonly LevelCatalog Shipped = LevelCatalog.Load(RepoPaths.Content);

    /// <summary>
    /// Makes a new dictionary, so a snapshot stays as it was while the game goes on writing to the
    /// store.
    /// </summary>
    private static Dictionary<string, int> ValuesOf(HeadlessHost host) => new(((MemorySavedState)host.Store).Values, StringComparer.Ordinal);

    /// <summary>
    /// Lets ModalPanel.ReadyAfter pass before the tap, since many presses here follow the opening
    /// of a panel, and then steps two frames for the press to work through.
    /// </summary>
    private static void Press(HeadlessHost host, Engine.Ui.Button button)
    {
        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(button.Owner);
        host.Step(2);
    }

    /// <summary>
    /// Loads the menu afresh, so the screen returned belongs to this load; one kept from an earlier
    /// load should not be used after it.
    /// </summary>
    private static MenuScreen OpenProgress(HeadlessHost host, SceneWatch watch)
    {
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        Press(host, watch.Menu!.Progress);
        Assert.True(watch.Menu.ProgressPanel.Panel.ActiveInHierarchy);
        return watch.Menu;
    }

    [Fact]
    public void A_backup_restored_after_a_further_solve_gives_its_state_exactly_and_the_state_it_replaced_is_backed_up()
    {
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(Shipped, watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        host.Store.Write(SaveKeys.Golda, 7);
        host.Store.Write(SaveKeys.SolvedFlag(1, SaveKeys.EnglishPart, 1), 1);
        // as every backup of the game is, made after a screen has counted today as a day played (a backup of
        // an earlier day, once restored, has today counted on the menu it opens)
        host.Load(SceneNumbers.EnglishMenu);
        host.Step(2);
        host.MemoryCopies!.BackUpNow();
        // No frame runs between the backup and this snapshot, so the two hold the same values.
        var backedUp = ValuesOf(host);
        // a further solve after the backup
        host.Load(SceneNumbers.Level(Language.English, 1));
        host.Step(2);
        // Puzzle counts from one and Puzzles from zero, so both mean the second word of level 1.
        LevelFixture.TapLetters(host, watch.Level!.Puzzle(2), Shipped.Levels(Alphabet.English)[0].Level!.Puzzles[1].Answer);
        host.Step(3);
        // Taken before the menu opens again. The last assertion expects the same values in the
        // backup made on restoring, so opening the menu must not change the store here: today is
        // already counted.
        var beforeRestore = ValuesOf(host);
        Assert.NotEqual(backedUp, beforeRestore);

        var menu = OpenProgress(host, watch);
        var panel = menu.ProgressPanel;
        // the newest first: ours, then the one the menu made on the first start of the day
        var rows = panel.Rows.Where(r => r.Row.ActiveInHierarchy).ToList();
        // Only rows in use are active, so they are counted after filtering.
        Assert.Equal(host.MemoryCopies.Backups().Count, rows.Count);
        // One English word, from the flag written at the start; the second solve came after this
        // backup.
        Assert.Equal("gold 7 · rating 0 · words ru 0 en 1 tr 0", rows[0].Figures.Text);
        Press(host, rows[0].Restore);
        Assert.True(panel.Confirm.ActiveInHierarchy);
        Assert.Contains("Restore the backup of", panel.Question.Text);
        Press(host, panel.Yes);
        host.Step(2);

        // Whole dictionaries are compared, so keys that only the later solve wrote must be gone,
        // not just old values put back.
        Assert.Equal(backedUp, ValuesOf(host));
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
        Assert.Contains(host.Services.Notices.Current, n => n.Text.StartsWith("Your progress was replaced by backup-", StringComparison.Ordinal));
        Assert.Equal(beforeRestore, host.MemoryCopies.Backups()[0].Values);
    }

    [Fact]
    public void Cancel_leaves_everything_and_a_bad_export_is_refused_with_the_reason_and_changes_nothing()
    {
        var watch = new SceneWatch();
        var clock = new ManualWallClock();
        var store = new MemorySavedState();
        // The copies read the store through a function at the time of each backup, and the host
        // gets the same store and clock, so they see what the game has written. Holding the object
        // here also lets the test plant exports of its own.
        var copies = new MemoryProgressCopies(() => store.Values, clock);
        using var host = new HeadlessHost(GameScenes.Create(Shipped, watch: watch), new HeadlessOptions { Store = store, Clock = clock, Copies = copies });
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, 5);
        store.Write(SaveKeys.Golda, 5);
        var panel = OpenProgress(host, watch).ProgressPanel;

        Press(host, panel.Import);
        Assert.Equal("No exported progress was found in your Documents or Downloads folder.", panel.Status.Text);
        Press(host, panel.Export);
        Assert.StartsWith("Progress saved to /memory/export-0", panel.Status.Text);
        // Changed after the export of 5, so that a real import can be told from one that did
        // nothing.
        store.Write(SaveKeys.Golda, 9);
        var now = ValuesOf(host);
        Press(host, panel.Import);
        Press(host, panel.No);
        Assert.False(panel.Confirm.ActiveInHierarchy);
        Assert.Equal(now, ValuesOf(host));

        // Added at the end, where Import picks it up. The -4 is refused before any question is
        // asked, so the confirm panel stays closed.
        copies.Exports.Add(new ProgressCopy("bad", "/memory/bad", clock.Now, new Dictionary<string, int> { [SaveKeys.ENG] = 1, [SaveKeys.Golda] = -4 }, null));
        Press(host, panel.Import);
        Assert.Equal("This file cannot be imported: the value under \"Golda\" is -4, and the game only ever keeps 0 or more there. Nothing was changed.", panel.Status.Text);
        Assert.False(panel.Confirm.ActiveInHierarchy);
        Assert.Equal(now, ValuesOf(host));

        // Putting the good export at the end again makes it the one Import takes, past the bad
        // one.
        copies.Exports.Add(copies.Exports[0]);
        Press(host, panel.Import);
        // The confirm panel serves imports as well as restores, so the label on its Yes button has
        // to name the action at hand.
        Assert.Equal("Import", panel.Yes.Owner.GetComponentInChildren<Engine.Ui.TextLabel>()!.Text);
        Press(host, panel.Yes);
        host.Step(2);
        Assert.Equal(5, store.Read(SaveKeys.Golda));
        // The 9 that the import replaced is kept in the newest backup.
        Assert.Equal(9, copies.Backups()[0].Values![SaveKeys.Golda]);
    }

    [Fact]
    public void The_last_word_of_level_21_backs_up_then_wipes_as_the_rules_say_and_the_backup_brings_every_value_back()
    {
        using var content = new ContentFolder();
        for (int level = 1; level <= GameSize.Levels; level++)
        {
            content.Write(Alphabet.English, level, PackText.Good(Alphabet.English, last: level));
        }
        var catalog = LevelCatalog.Load(content.Dir);
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        host.Store.Write(SaveKeys.Golda, 40);
        host.Store.Write(SaveKeys.Rejting, 300);
        host.Store.Write(SaveKeys.Zvuk, 1);
        host.Store.Write(SaveKeys.Otzyv, 1);
        host.Store.Write("ELEPHANT", 2);
        // One short of the full game: 21 levels of 100 words make 2100, and the last is solved
        // below.
        host.Store.Write(StatKeys.Stat(Language.English, StatKeys.Words), 2099);
        for (int level = 1; level <= GameSize.Levels; level++)
        {
            // The last level gets one flag fewer, which leaves its word 100 as the only one
            // unsolved.
            for (int word = 1; word <= (level < GameSize.Levels ? GameSize.WordsPerLevel : GameSize.WordsPerLevel - 1); word++)
            {
                host.Store.Write(SaveKeys.SolvedFlag(level, SaveKeys.EnglishPart, word), 1);
            }
        }
        host.Load(SceneNumbers.Level(Language.English, GameSize.Levels));
        host.Step(2);
        var screen = watch.Level!;
        var lastAnswer = catalog.Levels(Alphabet.English)[^1].Level!.Puzzles[99].Answer;
        // Counted after the level has loaded, so a backup made on the way in is not taken for the
        // one made at the end.
        int backupsBefore = host.MemoryCopies!.Backups().Count;

        LevelFixture.TapLetters(host, screen.Puzzle(100), lastAnswer);
        host.Step(3);

        // the rules' wipe: only the language and, beside the rules' keys, the statistics stay
        Assert.Equal(1, host.Store.Read(SaveKeys.ENG));
        Assert.All(new[] { SaveKeys.Golda, SaveKeys.Rejting, SaveKeys.Zvuk, SaveKeys.Otzyv, "ELEPHANT" }, key => Assert.Equal(0, host.Store.Read(key)));
        Assert.Equal(0, host.Store.Read(SaveKeys.LevelFinished(1, SaveKeys.EnglishPart)));
        // The last solve is still counted, 2099 + 1, and the count outlives the wipe.
        Assert.Equal(2100, host.Store.Read(StatKeys.Stat(Language.English, StatKeys.Words)));
        // one backup, made just before the wipe, with the last solve in it
        var backups = host.MemoryCopies.Backups();
        Assert.Equal(backupsBefore + 1, backups.Count);
        var end = backups[0].Values!;
        // 40 and the 1 earned by the last word. With the level's finished flag this shows that the
        // backup comes after the solve is written and before the wipe.
        Assert.Equal(41, end[SaveKeys.Golda]);
        Assert.Equal(1, end[SaveKeys.LevelFinished(GameSize.Levels, SaveKeys.EnglishPart)]);
        Assert.True(screen.Parts.EndPanel.ActiveInHierarchy);
        Assert.EndsWith("A backup was made first: Progress in the menu brings it all back.", screen.Parts.EndPanel.Child("Body")!.GetComponent<Engine.Ui.TextLabel>()!.Text);

        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(screen.Parts.Continue.Owner);
        host.Step(2);
        var panel = OpenProgress(host, watch).ProgressPanel;
        // The first row must still be the backup from the end of the game, though the menu has
        // been opened since.
        Press(host, panel.Rows[0].Restore);
        Press(host, panel.Yes);
        host.Step(2);

        // Compares every key, including those the wipe cleared, such as gold, rating and the
        // revealed letters of ELEPHANT.
        Assert.Equal(end, ValuesOf(host));
    }
}
