/*
 * Checks the washes and coin marks drawn over a puzzle's answer slots. Each test plays a
 * LevelFixture, steps its host until the look has settled, and then compares slot by slot which
 * overlays are active in the hierarchy and what colour they have in Theme.Standard. One test opens
 * the same level twice over one saved state, the other follows a refused word through its shake
 * and out again.
 */
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class SlotLookTests
{
    private static bool[] Shown(IEnumerable<Lexitap.Engine.Scene.SceneObject> objects) => objects.Select(o => o.ActiveInHierarchy).ToArray();

    [Fact]
    public void Letters_saved_as_bought_wear_the_gold_wash_and_the_coin_when_the_level_is_opened_again()
    {
        // The store is made outside both fixtures, so what the first one saves is still there when
        // the second opens.
        var store = new Lexitap.Engine.Storage.MemorySavedState();
        store.Write(SaveKeys.Golda, 9);
        using (var first = new LevelFixture(["TIGER", "LION"], store: store))
        {
            first.Host.Tap(first.Screen.Puzzle(1).Letter.Owner);
            first.Host.Tap(first.Screen.Puzzle(1).Letter.Owner);
            first.Host.Step(40);
            Assert.Equal(2, store.Read("TIGER"));
        }

        using var again = new LevelFixture(["TIGER", "LION"], store: store);
        again.Host.Step(30);
        var looks = again.Screen.Puzzle(1).SlotLooks;
        Assert.Equal([true, true, false, false, false], Shown(looks.Marks));
        Assert.Equal([true, true, false, false, false], Shown(looks.Washes.Select(w => w.Owner)));
        Assert.All(looks.Washes.Take(2), w => Assert.Equal(Theme.Standard.BoughtWash, w.Color));
        // the copies in the slots keep their own full colour under the wash
        Assert.All(again.Slots(1).Take(2), s => Assert.Equal(Theme.Standard.TileRest, LevelFixture.ColourOf(s.Children[0])));

        // a letter the player places is no bought one
        again.TapLetters(1, "G");
        again.Host.Step(30);
        Assert.Equal([true, true, false, false, false], Shown(looks.Marks));
    }

    [Fact]
    public void A_refused_word_flashes_its_slots_red_through_the_shake_and_not_after()
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f, before: s => s.Write("BEAR", 1));
        level.Host.Step(40);
        var looks = level.Screen.Puzzle(1).SlotLooks;
        // The bought B already stands in slot 0, so AER fills the line to BAER, a full but wrong
        // word, and that starts the shake.
        level.TapLetters(1, "AER");
        level.Host.Step();

        Assert.True(level.Check(1).Shaking);
        Assert.Equal([true, true, true, true], Shown(looks.Washes.Select(w => w.Owner)));
        Assert.All(looks.Washes, w => Assert.Equal(Theme.Standard.RefusedFlash, w.Color));
        // the flash is all the bought letter shows while it lasts
        Assert.All(looks.Marks, m => Assert.False(m.ActiveInHierarchy));

        // Each frame is sampled before the step that follows it, so the frame on which Shaking
        // turns false is left out. Slot 3 holds a typed letter, not a bought one, so its wash can
        // only be there for the refusal.
        var flashing = new List<bool>();
        while (level.Check(1).Shaking)
        {
            flashing.Add(looks.Washes[3].Owner.ActiveInHierarchy && looks.Washes[3].Color == Theme.Standard.RefusedFlash);
            level.Host.Step();
        }
        Assert.All(flashing, Assert.True);
        level.Host.Step(40);
        // The typed letters have gone back to their tiles and the bought B stays, so slot 0 alone
        // keeps a wash, now gold again.
        Assert.Equal("B", level.Input(1));
        Assert.Equal([true, false, false, false], Shown(looks.Washes.Select(w => w.Owner)));
        Assert.Equal(Theme.Standard.BoughtWash, looks.Washes[0].Color);
        Assert.Equal([true, false, false, false], Shown(looks.Marks));
    }
}
