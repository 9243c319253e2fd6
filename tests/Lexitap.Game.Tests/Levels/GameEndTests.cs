/*
 * Plays the last word of a level in a headless host and checks what the save store and the screen
 * hold afterwards. `LastWordOf` fills the store before the level scene loads, so the scene comes
 * up on word 100, and `Solve` then types that word's answer. The tests differ in the catalogue
 * behind the level: content shipped only up to the level played, all levels shipped, and the
 * repository's own content with level 1 played. The host belongs to the test that asked for it and
 * is disposed there.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Content;
using Lexitap.Game.Tests.Support;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Levels;

/// <summary>Only the last word of level 21 ends the game; the last level shipped before it keeps everything.</summary>
public sealed class GameEndTests
{
    /// <summary>
    /// Every value is non-zero, so a wiped key, which must read 0, cannot be mistaken for a kept
    /// one. One test expects each key kept or raised by the solve, another expects 0 for all of
    /// them.
    /// </summary>
    private static readonly (string Key, int Value)[] Progress =
    [
        (SaveKeys.Golda, 40),
        (SaveKeys.Rejting, 300),
        (SaveKeys.KolOtvetov, 2),
        (SaveKeys.Zvuk, 1),
        ("Level2SlovoENG17", 1),
        ("Level1Slovo100", 1),
        ("Level3SlovoTUR55", 1),
        ("ELEPHANT", 2),
    ];

    /// <summary>The level scene of the catalogue with words 1 to 99 solved, so that word 100 is the one on screen.</summary>
    private static HeadlessHost LastWordOf(LevelCatalog catalog, int level, out LevelScreen screen)
    {
        var watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch));
        host.Store.Write(SaveKeys.ENG, 1);
        foreach (var (key, value) in Progress)
        {
            host.Store.Write(key, value);
        }
        // Stops one short of `WordsPerLevel`, so the last word stays unsolved. These writes must
        // come before the load, because the scene picks its word from the flags.
        for (int word = 1; word < GameSize.WordsPerLevel; word++)
        {
            host.Store.Write(SaveKeys.SolvedFlag(level, SaveKeys.EnglishPart, word), 1);
        }
        host.Load(SceneNumbers.Level(Language.English, level));
        host.Step(2);
        screen = watch.Level!;
        // Fails here if the seeding did not lead to word 100; otherwise the typed answer would go
        // to some other word and the later checks would mislead.
        Assert.True(screen.Puzzle(100).Root.ActiveSelf);
        return host;
    }

    private static void Solve(HeadlessHost host, LevelCatalog catalog, int level)
    {
        // Both lists count from zero while levels and words count from one: level 3 is index 2 and
        // word 100 is index 99. The answer is typed in lower case, so the solve also relies on the
        // game taking lower-case letters.
        host.Type(catalog.Levels(Alphabet.English)[level - 1].Level!.Puzzles[99].Answer.ToLowerInvariant());
        host.Step(3);
    }

    [Fact]
    public void The_last_word_of_the_last_shipped_level_keeps_every_value_says_more_levels_are_coming_and_goes_to_the_menu()
    {
        // a language shipped up to level 3 of the 21 (the shipped content now holds them all)
        using var content = new ContentFolder();
        const int last = 3;
        for (int level = 1; level <= last; level++)
        {
            content.Write(Alphabet.English, level, PackText.Good(Alphabet.English, last: level));
        }
        var catalog = LevelCatalog.Load(content.Dir);
        // Makes sure the three written packs, and no others, were accepted. A refused pack would
        // change which level counts as the last shipped one.
        Assert.Equal(last, catalog.Levels(Alphabet.English).Count(l => l.Loaded));
        using var host = LastWordOf(catalog, last, out var screen);

        Solve(host, catalog, last);

        Assert.Equal(1, host.Store.Read(SaveKeys.LevelFinished(last, SaveKeys.EnglishPart)));
        Assert.Equal(1, host.Store.Read(SaveKeys.SolvedFlag(last, SaveKeys.EnglishPart, 1)));
        Assert.Equal(1, host.Store.Read(SaveKeys.ENG));
        foreach (var (key, value) in Progress)
        {
            // The solve itself raises three of the seeded values: `Golda` goes from 40 to 41,
            // `KolOtvetov` from 2 to 3, and `Rejting` by the length of the answer, so a
            // five-letter word gives 305. The other keys must read as written.
            int expected = key switch
            {
                SaveKeys.Golda => value + 1,
                SaveKeys.Rejting => value + catalog.Levels(Alphabet.English)[last - 1].Level!.Puzzles[99].Answer.Length,
                SaveKeys.KolOtvetov => value + 1,
                _ => value,
            };
            Assert.True(expected == host.Store.Read(key), $"{key} reads {host.Store.Read(key)}, not {expected}");
        }
        Assert.True(screen.MoreLevels!.ActiveInHierarchy);
        Assert.False(screen.Parts.EndPanel.ActiveSelf);
        Assert.Equal("More levels are coming!", screen.MoreLevelsTitle!.Text);

        host.RunFor(ModalPanel.ReadyAfter);
        host.Tap(screen.Parts.Continue.Owner);
        host.Step();
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
    }

    [Fact]
    public void Word_100_of_level_21_wipes_all_progress_but_the_language_and_shows_the_end_panel()
    {
        using var content = new ContentFolder();
        for (int level = 1; level <= GameSize.Levels; level++)
        {
            content.Write(Alphabet.English, level, PackText.Good(Alphabet.English, last: level));
        }
        var catalog = LevelCatalog.Load(content.Dir);
        using var host = LastWordOf(catalog, GameSize.Levels, out var screen);

        Solve(host, catalog, GameSize.Levels);

        Assert.Equal(1, host.Store.Read(SaveKeys.ENG));
        Assert.All(Progress, p => Assert.Equal(0, host.Store.Read(p.Key)));
        // The flag of the level just finished must read 0 too, whereas the same flag reads 1 after
        // the last shipped level in the test above.
        Assert.Equal(0, host.Store.Read(SaveKeys.LevelFinished(GameSize.Levels, SaveKeys.EnglishPart)));
        Assert.True(screen.Parts.EndPanel.ActiveInHierarchy);
        Assert.Null(screen.MoreLevels);
    }

    [Fact]
    public void A_level_before_21_whose_next_level_is_shipped_neither_wipes_nor_says_more_are_coming()
    {
        var catalog = LevelCatalog.Load(RepoPaths.Content);
        using var host = LastWordOf(catalog, 1, out var screen);

        Solve(host, catalog, 1);

        // The seeded 40 plus the one this word earns: the solve was counted and no wipe followed
        // it.
        Assert.Equal(41, host.Store.Read(SaveKeys.Golda));
        Assert.Null(screen.MoreLevels);
        Assert.True(screen.Selector!.Next.Owner.ActiveSelf);
    }
}
