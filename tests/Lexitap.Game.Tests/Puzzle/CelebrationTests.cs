/*
 * Checks the show that follows a solved word: the answer's tiles hop and an echo of the gold and
 * rating counters climbs to the new totals. The solve saves its result at once, and the real
 * counters show it from then on, while the echo starts from the old totals and catches up. The
 * first test therefore samples the animation frame by frame and compares the store before and
 * after it. The second covers the end of a level, where the top menu and the echo are hidden.
 */
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class CelebrationTests
{
    [Fact]
    public void A_solved_word_hops_its_tiles_in_turn_and_counts_the_counters_up_without_touching_what_the_solve_saved()
    {
        // One letter of PLANT is stored as revealed, so the player supplies four. That solve turns
        // 5 gold into 6 and 10 rating into 14.
        using var level = new LevelFixture(["PLANT", "HOUSE", "TREE"], frameTime: 0.01f, before: s =>
        {
            s.Write(SaveKeys.ENG, 1);
            s.Write(SaveKeys.Golda, 5);
            s.Write(SaveKeys.Rejting, 10);
            s.Write("PLANT", 1);
        });
        // Gives the revealed P time to settle into its slot before the remaining letters are
        // tapped.
        level.Host.Step(40);
        var display = level.Check(1).PrO!;
        level.TapLetters(1, "LANT");
        level.Host.Step();

        // the panel is up in the frame of the solve, as before
        Assert.True(level.Success.ActiveSelf);
        // ToDictionary copies the values, so a write during the animation would show up as a
        // difference from this snapshot.
        var saved = ((MemorySavedState)level.Store).Values.ToDictionary();
        var row = display.Child(ShowAnswerOnArrival.AnswerRowName)!;
        var bounce = row.GetComponent<AnswerBounce>()!;
        var echo = level.Screen.Echo;
        var gold = level.Screen.Parts.Gold;
        var rating = level.Screen.Parts.Rating;
        Assert.True(echo.Owner.ActiveInHierarchy);
        Assert.Equal(("5", "10"), (echo.GoldText!.Text, echo.RatingText!.Text));

        var firstHop = new List<float>();
        var lastHop = new List<float>();
        var golds = new List<string>();
        var ratings = new List<string>();
        var coinSeen = false;
        // Runs until both the hop and the echo have ended, since either may outlast the other. The
        // limit of 500 frames, 5 seconds at this frame time, turns an endless animation into a
        // failure.
        while (!bounce.Done || echo.Running)
        {
            firstHop.Add(bounce.Tiles[0].Owner.LocalPosition.Y);
            lastHop.Add(bounce.Tiles[^1].Owner.LocalPosition.Y);
            golds.Add(echo.GoldText.Text);
            ratings.Add(echo.RatingText.Text);
            coinSeen |= echo.Coin!.ActiveInHierarchy;
            // what the counters hold and show is the saved state's all along
            Assert.Equal((6, 14), (gold.Golda, rating.IntRejting));
            Assert.Equal(("6", "14"), (gold.TextGolda!.Text, rating.TextRejting!.Text));
            level.Host.Step();
            Assert.True(firstHop.Count < 500);
        }
        // The loop samples before it steps, so the values reached in its last step have to be
        // added here.
        golds.Add(echo.GoldText.Text);
        ratings.Add(echo.RatingText.Text);

        // the first tile hops before the last, and both come back to rest in the success colour
        int firstUp = firstHop.FindIndex(y => y > 0f);
        int lastUp = lastHop.FindIndex(y => y > 0f);
        // A low bound of 1 means the first tile was at rest in the first sample. FindIndex gives
        // -1 for a tile that did not hop, which fails the range on either side.
        Assert.InRange(firstUp, 1, lastUp - 1);
        Assert.Equal(0f, bounce.Tiles[0].Owner.LocalPosition.Y, 0.01f);
        Assert.All(bounce.Tiles, t => Assert.Equal(Theme.Standard.Success, t.Color));
        Assert.Equal(["P", "L", "A", "N", "T", "!"], row.Children.Select(c => c.GetComponent<TextLabel>()!.Text));

        // the echo counts from before the solve to after it, in order, and a coin flew
        Assert.True(coinSeen);
        // Distinct keeps the order of first appearance, so these lists show that no value in
        // between was skipped.
        Assert.Equal(["5", "6"], golds.Distinct());
        Assert.Equal(["10", "11", "12", "13", "14"], ratings.Distinct());
        Assert.Equal(saved, ((MemorySavedState)level.Store).Values.ToDictionary());

        // the next word's solve celebrates afresh
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        Assert.False(level.Success.ActiveSelf);
        level.TapLetters(2, "HOUSE");
        level.Host.Step();
        Assert.True(level.Check(2).Solved);
        // The second echo begins where the first ended, not at the totals the level opened with.
        // HOUSE has no revealed letters, so it adds 1 gold and 5 rating, giving 7 and 19.
        Assert.Equal(("6", "14"), (echo.GoldText.Text, echo.RatingText.Text));
        level.Host.RunFor(CounterEcho.Lasts + 0.1f);
        Assert.Equal(("7", "19"), (echo.GoldText.Text, echo.RatingText.Text));
    }

    [Fact]
    public void After_a_levels_last_word_the_top_menu_is_gone_and_so_is_its_echo()
    {
        // With a single word, this solve is also the end of the level.
        using var level = new LevelFixture(["GO"], before: s => s.Write(SaveKeys.ENG, 1));
        level.TapLetters(1, "GO");
        level.Host.Step();
        Assert.True(level.Success.ActiveSelf);
        Assert.False(level.Screen.Parts.TopMenu.ActiveSelf);
        Assert.False(level.Screen.Echo.Owner.ActiveInHierarchy);
    }
}
