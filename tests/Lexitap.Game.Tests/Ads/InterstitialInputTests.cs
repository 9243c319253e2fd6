/*
 * Checks that an interstitial keeps taps from the screen beneath it and gives them back once
 * closed. A stored count of 3 makes a single CountSolve bring the advert up, and the clicks
 * recorded for the play button tell which taps got through.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Ads;

public sealed class InterstitialInputTests
{
    public enum Closing
    {
        CloseButton,
        Escape,
    }

    [Theory]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.Escape)]
    public void A_shown_interstitial_blocks_a_tap_on_the_button_under_it_and_closing_it_lets_the_next_tap_through(Closing closing)
    {
        using var game = new AdGame();
        game.Store.Write(SaveKeys.KolOtvetov, 3);
        game.StartService();
        game.LoadScreen(sceneIndex: SceneNumbers.Level(Language.Russian, 2));
        game.Host.RunFor(1f);
        game.TapPlay();
        Assert.Equal(["Play"], game.Clicks);

        InterstitialCounter.CountSolve(game.World);
        game.TapPlay();
        Assert.Equal(["Play"], game.Clicks);

        if (closing == Closing.CloseButton)
        {
            // This tap comes before InterstitialCloseDelay has passed and must do nothing; Escape
            // closes the advert without that wait.
            game.TapCloseButton();
            Assert.NotNull(game.HouseAds.Screen);
            game.Host.RunFor(HouseAds.InterstitialCloseDelay);
            game.TapCloseButton();
        }
        else
        {
            game.Host.PressKey(Key.Escape);
        }
        Assert.Null(game.HouseAds.Screen);

        game.TapPlay();
        Assert.Equal(["Play", "Play"], game.Clicks);
    }
}
