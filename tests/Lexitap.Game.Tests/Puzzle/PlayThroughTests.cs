/*
 * Plays the whole first English level from the shipped content, tapping each answer and continuing
 * from the success panel, then checks the totals in the store. It joins the loading of the pack,
 * the building of the scene and the saving of progress in one run.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class PlayThroughTests
{
    [Fact]
    public void A_player_solves_every_word_of_the_English_level_by_tapping_its_tiles()
    {
        var pack = PackFolder.Load(RepoPaths.Content, Alphabet.English, 1);
        Assert.True(pack.Loaded, pack.Reason);
        var level = pack.Level!;
        using var host = new HeadlessHost(options: new HeadlessOptions { Seed = 11 });
        host.Store.Write(SaveKeys.ENG, 1);
        LevelScreen screen = null!;
        host.Load(world => screen = LevelScene.Build(world, level, endOfGame: false), sceneIndex: SceneNumbers.Level(Language.English, 1));
        host.Step(2);

        // Summed from the answers as they are played: with no hint bought, each letter is worth a
        // point.
        int rating = 0;
        for (int k = 1; k <= level.Puzzles.Count; k++)
        {
            var puzzle = screen.Puzzle(k).Root;
            // Continue in the round before must have brought this word up, so a stuck panel fails
            // here with the word's number.
            Assert.True(puzzle.ActiveInHierarchy, $"word {k} is not on screen");
            LevelFixture.TapLetters(host, screen.Puzzle(k), level.Puzzles[k - 1].Answer);
            host.Step();
            Assert.False(puzzle.ActiveSelf);
            rating += level.Puzzles[k - 1].Answer.Length;
            host.RunFor(ModalPanel.ReadyAfter);
            host.Tap(screen.Parts.Continue.Owner);
        }

        for (int k = 1; k <= GameSize.WordsPerLevel; k++)
        {
            Assert.Equal(1, host.Store.Read("Level1SlovoENG" + k));
        }
        // The store began without gold, so this is one for each of the level's 100 words.
        Assert.Equal(100, host.Store.Read(SaveKeys.Golda));
        Assert.Equal(rating, host.Store.Read(SaveKeys.Rejting));
        Assert.Equal(0, host.Store.Read(SaveKeys.KolOtvetov));
        // Continuing after the last word must not mark a word beyond the end of the level.
        Assert.Equal(0, host.Store.Read("Level1SlovoENG101"));
    }
}
