/*
 * Solves one word with the advert service running and checks the stored counter and whether an
 * interstitial came up. In scene 11 a count below 3 goes up by one; at 3 the advert shows and the
 * count returns to 0, or stays at 3 if none could load. Scene 10 leaves the count alone.
 */
using Lexitap.Engine.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class SolveAdvertTests
{
    private static void Solve(AdGame game, LevelScreen screen, string answer, int number)
    {
        LevelFixture.TapLetters(game.Host, screen.Puzzle(number), answer);
        game.Host.Step();
    }

    [Theory]
    [InlineData(11, 3, true, true, 0)]
    [InlineData(11, 3, false, false, 3)]
    [InlineData(11, 1, true, false, 2)]
    [InlineData(10, 3, true, false, 3)]
    public void A_solved_word_counts_towards_an_interstitial_and_shows_one_when_due_and_loaded(
        int scene, int counter, bool loaded, bool shown, int after)
    {
        using var game = new AdGame();
        game.Store.Write(SaveKeys.KolOtvetov, counter);
        if (!loaded)
        {
            // Set before the service starts, so that no interstitial can load first.
            game.HouseAds.FailingKinds.Add(AdKind.Interstitial);
        }
        game.StartService();
        var level = new PackLevel(Alphabet.English, 2, [new PackPuzzle("CAT", null, null), new PackPuzzle("DOG", null, null)]);
        LevelScreen screen = null!;
        game.Host.Load(world => screen = LevelScene.Build(world, level, endOfGame: false), scene);
        game.Host.RunFor(2.5f);

        Solve(game, screen, "CAT", 1);

        Assert.Equal(1, game.Store.Read("Level2SlovoENG1"));
        // With no advert up, Screen is null and the comparison gives false.
        Assert.Equal(shown, game.HouseAds.Screen?.Kind == AdKind.Interstitial);
        Assert.Equal(after, game.Store.Read(SaveKeys.KolOtvetov));
    }
}
