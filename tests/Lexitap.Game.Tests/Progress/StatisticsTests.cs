/*
 * Plays short scripted runs on a simulated host and compares the saved statistics with figures
 * worked out by hand. Two tests play a level built from given words, buying letters and solving
 * through real taps or just letting time pass; the third reloads the English menu under a clock it
 * sets itself. Saved values are read back from the host's store, and the backups from its
 * in-memory copies. Within a test the checks build on one another, because the store carries over
 * from step to step.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Progress;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Progress;

/// <summary>The statistics are counted exactly: a scripted run of known solves and hints gives known figures.</summary>
public sealed class StatisticsTests
{
    /// <summary>
    /// Looks under English keys, so it fits only runs that play English levels or the English menu.
    /// </summary>
    private static int Stat(ISavedState store, string name) => store.Read(StatKeys.Stat(Language.English, name));

    private static void BuyLetter(LevelFixture level, int word)
    {
        level.Host.Tap(level.Screen.Puzzle(word).Letter.Owner);
        level.Host.Step(4);
    }

    /// <summary>
    /// The panel accepts Continue only after ModalPanel.ReadyAfter, hence the wait before the tap.
    /// The last word of a level is solved without this helper, as no next word follows it.
    /// </summary>
    private static void SolveAndContinue(LevelFixture level, int word, string letters)
    {
        level.TapLetters(word, letters);
        level.Host.Step(3);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        level.Host.Step(3);
    }

    [Fact]
    public void Three_words_one_bought_letter_then_none_then_two_give_the_figures_played()
    {
        using var level = new LevelFixture(["CAT", "DOG", "SUN"], frameTime: 0.05f, before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.Golda, 20);
        });

        // The hint reveals from the front of the word: here it gives C, so the player taps AT. In
        // word 3 two purchases give S and U and leave N.
        BuyLetter(level, 1);
        SolveAndContinue(level, 1, "AT");
        SolveAndContinue(level, 2, "DOG");
        BuyLetter(level, 3);
        BuyLetter(level, 3);
        level.TapLetters(3, "N");
        level.Host.Step(3);

        var store = level.Store;
        Assert.Equal(3, Stat(store, StatKeys.Words));
        // DOG alone was solved without a bought letter.
        Assert.Equal(1, Stat(store, StatKeys.Clean));
        Assert.Equal(3, Stat(store, StatKeys.Letters));
        Assert.Equal(1, Stat(store, StatKeys.Levels));
        // Help is a mark and not a count: word 3 had two letters bought and still reads 1.
        Assert.Equal([1, 0, 1], new[] { 1, 2, 3 }.Select(word => store.Read(StatKeys.Help(Language.English, 1, word))));
        // the game's own figures are as the rules have them: 3 gold a letter, a gold and a rating point a letter found
        Assert.Equal(20 - 9 + 3, store.Read(SaveKeys.Golda));
        // Bought letters earn no rating: AT gives 2, DOG 3 and N 1.
        Assert.Equal(2 + 3 + 1, store.Read(SaveKeys.Rejting));
        // the first start of the day and the finished level each backed the progress up, the latter with the level in it
        var backups = level.Host.MemoryCopies!.Backups();
        // The newest backup comes first, so index 0 is the one made at the end of the level.
        Assert.Equal(2, backups.Count);
        Assert.Equal(1, backups[0].Values![StatKeys.Stat(Language.English, StatKeys.Levels)]);
        Assert.Equal(1, backups[0].Values![SaveKeys.SolvedFlag(1, SaveKeys.EnglishPart, 3)]);
    }

    [Fact]
    public void Time_played_is_saved_in_whole_seconds_every_ten_and_a_replaced_progress_loses_what_was_not_saved()
    {
        using var level = new LevelFixture(["CAT"], frameTime: 0.05f);
        var record = level.World.Find("Play Record")!.GetComponent<PlayRecord>()!;

        level.Host.RunFor(25f);
        // Two full tens are saved; the remaining five seconds wait in the record.
        Assert.Equal(20, Stat(level.Store, StatKeys.Seconds));

        // Forget drops those five seconds. Had they stayed, the next 9 seconds would make 14 and
        // the saved figure would already read 30. Instead 9 leaves it at 20, and 10.1 brings the
        // next ten.
        record.Forget();
        level.Host.RunFor(9f);
        Assert.Equal(20, Stat(level.Store, StatKeys.Seconds));
        level.Host.RunFor(1.1f);
        Assert.Equal(30, Stat(level.Store, StatKeys.Seconds));
    }

    [Fact]
    public void Days_in_a_row_grow_day_by_day_start_again_after_a_gap_and_the_best_run_stays()
    {
        var catalog = LevelCatalog.Load(RepoPaths.Content);
        using var host = new HeadlessHost(GameScenes.Create(catalog));
        var clock = (ManualWallClock)host.Clock;
        host.Store.Write(SaveKeys.ENG, 1);
        // Days are offsets from this moment. The rows run in order on one store, so each expects
        // what the rows before it left behind: day 5 comes after day 2, which breaks the run to 1
        // while the best stays 3.
        var first = new DateTimeOffset(2027, 3, 1, 23, 50, 0, TimeSpan.FromHours(3));
        (int Day, int Run, int Best, int Backups)[] expected =
        [
            (0, 1, 1, 1),
            // the same day again: nothing new, no second backup that day
            (0, 1, 1, 1),
            (1, 2, 2, 2),
            (2, 3, 3, 3),
            (5, 1, 3, 4),
            (6, 2, 3, 5),
            // a clock set back counts as no new day
            (4, 2, 3, 5),
        ];
        foreach (var (day, run, best, backups) in expected)
        {
            clock.Now = first.AddDays(day);
            host.Load(SceneNumbers.EnglishMenu);
            host.Step(2);
            Assert.Equal((run, best, backups), (Stat(host.Store, StatKeys.Run), Stat(host.Store, StatKeys.BestRun), host.MemoryCopies!.Backups().Count));
        }
        // The clock was last set to day 4, yet the stored day is still day 6, so going back does
        // not move it. It is kept as a day number of the calendar date at the clock's own offset.
        Assert.Equal(DateOnly.FromDateTime(first.AddDays(6).DateTime).DayNumber, Stat(host.Store, StatKeys.LastDay));
    }
}
