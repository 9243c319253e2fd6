/*
 * Checks when InterstitialCounter.CountSolve counts a solved word under SaveKeys.KolOtvetov and
 * when it brings up an interstitial. The tests store a count, start the service and load a screen
 * under a chosen scene number, because the scene decides whether a solve counts. They then read
 * back the stored count and the house adverts' screen. Adverts load over simulated time, so the
 * host has to run before one can come up.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Ads;

public sealed class InterstitialCounterTests
{
    /// <summary>A game whose service has loaded its adverts, in a screen loaded as <paramref name="scene"/>.</summary>
    private static AdGame InScene(int scene, int counter)
    {
        var game = new AdGame();
        game.Store.Write(SaveKeys.KolOtvetov, counter);
        game.StartService();
        game.LoadScreen(sceneIndex: scene);
        // One simulated second lets the adverts finish loading; without it a due solve would find
        // none and leave the count alone.
        game.Host.RunFor(1f);
        return game;
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(10, 3)]
    [InlineData(18, 3)]
    [InlineData(18, 1)]
    // a player's pack's level 1, in the first and the third pack's block of scenes
    [InlineData(1000, 3)]
    [InlineData(3000, 2)]
    public void Solves_in_each_languages_and_each_packs_first_level_neither_count_nor_show_an_interstitial(int scene, int counter)
    {
        using var game = InScene(scene, counter);

        // A stored 3 makes this solve the fourth, so an unchanged 3 shows that the scene alone
        // stopped it.
        InterstitialCounter.CountSolve(game.World);

        Assert.Equal(counter, game.Store.Read(SaveKeys.KolOtvetov));
        Assert.Null(game.HouseAds.Screen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(25)]
    // a pack's level 2 and level 1000, and the scene just before the packs' first block
    [InlineData(1001)]
    [InlineData(1999)]
    [InlineData(999)]
    public void Elsewhere_every_fourth_solve_shows_an_interstitial_and_starts_the_count_again(int scene)
    {
        using var game = InScene(scene, 0);
        var shownAt = new List<int>();

        for (int solve = 1; solve <= 8; solve++)
        {
            InterstitialCounter.CountSolve(game.World);
            if (game.HouseAds.Screen != null)
            {
                shownAt.Add(solve);
                // The advert must be closed and the next one loaded before solve 8, and a screen
                // left up would be recorded again at solve 5.
                game.Host.PressKey(Key.Escape);
                game.Host.RunFor(1f);
            }
        }

        Assert.Equal([4, 8], shownAt);
        Assert.Equal(0, game.Store.Read(SaveKeys.KolOtvetov));
    }

    [Fact]
    public void With_no_interstitial_loaded_when_one_is_due_the_count_stays_and_the_next_solve_tries_again()
    {
        using var game = new AdGame();
        game.Store.Write(SaveKeys.KolOtvetov, 3);
        game.StartService();
        game.LoadScreen(sceneIndex: SceneNumbers.Level(Language.Russian, 3));

        // The interstitial is still loading, so the due solve keeps 3 instead of storing 4 or 0.
        InterstitialCounter.CountSolve(game.World);
        Assert.Equal(3, game.Store.Read(SaveKeys.KolOtvetov));
        Assert.Null(game.HouseAds.Screen);

        game.Host.RunFor(1f);
        InterstitialCounter.CountSolve(game.World);
        Assert.Equal(0, game.Store.Read(SaveKeys.KolOtvetov));
        Assert.Equal(AdKind.Interstitial, game.HouseAds.Screen!.Kind);
    }
}
