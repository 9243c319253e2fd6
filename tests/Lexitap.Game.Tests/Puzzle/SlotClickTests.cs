using Lexitap.Engine.Input;
using Lexitap.Engine.Storage;
using Lexitap.Game.Core;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class SlotClickTests
{
    [Theory]
    // the last filled slot, an earlier one, the first: that letter goes with every letter after it
    [InlineData(0, "TIGE", 3, "TIG")]
    [InlineData(0, "TIGE", 1, "T")]
    [InlineData(0, "TIGE", 0, "")]
    // an empty slot gives nothing back
    [InlineData(0, "TI", 3, "TI")]
    // bought letters stay: a click on one does nothing, a click past them stops at them
    [InlineData(2, "GE", 0, "TIGE")]
    [InlineData(2, "GE", 1, "TIGE")]
    [InlineData(2, "GE", 2, "TI")]
    [InlineData(2, "GE", 3, "TIG")]
    public void A_click_on_a_slot_takes_back_its_letter_and_every_letter_after_it_but_never_a_bought_one(int bought, string typed, int slot, string left)
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write("TIGER", bought));
        level.Host.Step(30);
        level.TapLetters(1, typed);
        level.Host.Step(30);

        level.Host.Tap(level.Slots(1)[slot]);
        level.Host.Step();

        Assert.Equal(left, level.Input(1));
        var slots = level.Slots(1);
        var tiles = level.Tiles(1);
        for (int k = 0; k < 5; k++)
        {
            // TIGER has no letter twice, so the line is the answer's first letters in order
            Assert.Equal(k < left.Length, slots[k].Children.Count == 1);
            Assert.Equal(k >= left.Length, LevelFixture.Usable(tiles[k]));
            if (k < left.Length)
            {
                Assert.Equal("TIGER"[k].ToString(), LevelFixture.LetterOf(slots[k].Children[0]).Text);
            }
        }
        Assert.Equal(bought, level.Store.Read("TIGER"));
        Assert.False(level.Check(1).Solved);
    }

    [Fact]
    public void A_click_on_the_last_slot_leaves_the_puzzle_as_Backspace_does()
    {
        using var clicked = new LevelFixture(["BEAR"]);
        using var keyed = new LevelFixture(["BEAR"]);
        foreach (var level in new[] { clicked, keyed })
        {
            level.TapLetters(1, "BEA");
            level.Host.Step(30);
        }
        clicked.Host.Tap(clicked.Slots(1)[2]);
        keyed.Host.PressKey(Key.Backspace);
        clicked.Host.Step();
        keyed.Host.Step();

        foreach (var level in new[] { clicked, keyed })
        {
            Assert.Equal("BE", level.Input(1));
            Assert.Equal([1, 1, 0, 0], level.Slots(1).Select(s => s.Children.Count));
            Assert.Equal([false, false, true, true], level.Tiles(1).Select(LevelFixture.Usable));
        }
        // the letter taken back can be placed again, and the word still solves
        clicked.TapLetters(1, "AR");
        clicked.Host.Step();
        Assert.True(clicked.Check(1).Solved);
    }

    [Fact]
    public void A_click_on_a_slot_during_the_shake_of_a_wrong_word_takes_nothing_back()
    {
        using var level = new LevelFixture(["BEAR"], frameTime: 0.01f);
        level.TapLetters(1, "BAER");
        level.Host.Tap(level.Slots(1)[3]);
        Assert.Equal("BAER", level.Input(1));
        Assert.True(level.Check(1).Shaking);
    }
}
