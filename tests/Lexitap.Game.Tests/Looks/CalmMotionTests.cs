/*
 * Plays short levels with calm motion and checks that each event shows its result at once, with
 * positions and sizes unchanged over the following frames. Two cases run with motion on, for
 * contrast. Levels start with motion on and are switched through World.Looks.Motion, often after
 * some frames have let the scene come to rest. With a frame time of 0.01 seconds, a hundred steps
 * make one second.
 */
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Looks;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Looks;

/// <summary>With calm motion nothing in a level moves on its own and nothing waits for a movement: the events show by still cues.</summary>
public sealed class CalmMotionTests
{
    /// <summary>
    /// Asks for activity in the hierarchy, so an object under a hidden parent counts as not shown.
    /// The order is kept, which lets a test compare slot by slot.
    /// </summary>
    private static bool[] Shown(IEnumerable<SceneObject> objects) => objects.Select(o => o.ActiveInHierarchy).ToArray();

    [Fact]
    public void A_wrong_word_is_taken_away_in_its_own_frame_and_the_slots_hold_the_red_and_the_cross_without_moving()
    {
        // The saved "BEAR" entry makes the level start with its first letter bought, so B already
        // fills slot one. Tapping A, E and R then completes the wrong word BAER, and a refusal
        // gives back the three tapped letters but keeps the B.
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f, before: s => s.Write("BEAR", 1));
        level.Host.Step(40);
        level.World.Looks.Motion = MotionChoice.Off;
        var looks = level.Screen.Puzzle(1).SlotLooks;
        var board = level.Screen.Puzzle(1).Board;
        // Taken after the opening frames, as the place the board must not leave while the refusal
        // is shown.
        float restX = board.LocalPosition.X;
        level.TapLetters(1, "AER");

        // the frame of the last tap: no shake, the word gone, the bought B back, taps on, the cue on every slot
        Assert.False(level.Check(1).Shaking);
        Assert.Equal("B", level.Input(1));
        Assert.True(SceneLinks.FindUiRoot(level.World)!.GetComponent<TapReceiver>()!.Enabled);
        Assert.Contains(level.Host.SoundsPlayed, s => s.Sound == "sound/wrong");
        // The word is cleared in the frame of the tap, but the washes and crosses are read one
        // step later, once the slots have been redrawn.
        level.Host.Step();
        Assert.True(level.Check(1).Refused);
        Assert.Equal([true, true, true, true], Shown(looks.Washes.Select(w => w.Owner)));
        Assert.All(looks.Washes, w => Assert.Equal(Theme.Standard.RefusedFlash, w.Color));
        Assert.Equal([true, true, true, true], Shown(looks.Crosses));

        var held = 0;
        while (level.Check(1).Refused)
        {
            Assert.Equal(restX, board.LocalPosition.X);
            Assert.All(looks.Crosses, c => Assert.True(c.ActiveInHierarchy));
            held++;
            level.Host.Step();
        }
        // the cue is held for a moment, then the bought letter's own look comes back
        Assert.InRange(held * 0.01f, PravilnyiOtvet.CalmRefusalHold - 0.05f, PravilnyiOtvet.CalmRefusalHold + 0.02f);
        // The slots follow the end of the refusal one step later. Only the first keeps a wash, in
        // the colour of a bought letter.
        level.Host.Step();
        Assert.Equal([true, false, false, false], Shown(looks.Washes.Select(w => w.Owner)));
        Assert.Equal(Theme.Standard.BoughtWash, looks.Washes[0].Color);
        Assert.Equal([false, false, false, false], Shown(looks.Crosses));
    }

    [Fact]
    public void After_a_wrong_word_with_calm_motion_the_right_one_can_be_played_at_once()
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        level.Host.Step(40);
        level.World.Looks.Motion = MotionChoice.Off;
        // A full but wrong word, BERA, with no letter bought, so the refusal empties all four
        // slots.
        level.TapLetters(1, "BERA");
        // the very next taps land: nothing waits for a shake
        level.TapLetters(1, "BEAR");
        Assert.True(level.Check(1).Solved);
    }

    [Fact]
    public void With_motion_on_the_shaken_word_wears_the_cross_with_its_red_on_the_slots_it_filled()
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        level.Host.Step(40);
        var looks = level.Screen.Puzzle(1).SlotLooks;
        level.TapLetters(1, "BERA");
        level.Host.Step();
        Assert.True(level.Check(1).Shaking);
        Assert.Equal([true, true, true, true], Shown(looks.Crosses));
        // Waits for the shake to end by itself; the crosses are taken away in the step after that.
        while (level.Check(1).Shaking)
        {
            level.Host.Step();
        }
        level.Host.Step();
        Assert.Equal([false, false, false, false], Shown(looks.Crosses));
    }

    [Fact]
    public void Calm_motion_chosen_while_a_word_shakes_ends_the_shake_at_its_next_step_and_follows_the_desktop_when_asked()
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        level.Host.Step(40);
        var board = level.Screen.Puzzle(1).Board;
        float restX = board.LocalPosition.X;
        level.TapLetters(1, "BERA");
        level.Host.Step(2);
        Assert.True(level.Check(1).Shaking);

        // Following a desktop whose animations are off counts as calm. The choice is made in the
        // middle of a shake, which must not run on to its usual end.
        level.World.Looks.Motion = MotionChoice.FollowDesktop;
        level.World.Looks.DesktopAnimations = false;
        level.Host.Step(5);
        Assert.False(level.Check(1).Shaking);
        Assert.Equal(restX, board.LocalPosition.X);
        // No letter was bought in this level, so the input goes back to empty.
        Assert.Equal("", level.Input(1));
    }

    [Theory]
    [InlineData(MotionChoice.On, false)]
    [InlineData(MotionChoice.Off, true)]
    public void A_placed_letter_is_in_its_slot_at_full_size_at_once_only_with_calm_motion(MotionChoice motion, bool atOnce)
    {
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        level.Host.Step(40);
        level.World.Looks.Motion = motion;
        var tile = level.Tiles(1).First(t => LevelFixture.LetterOf(t).Text == "B");
        // The tile's own x is the width its copy must reach in the slot.
        float full = tile.GetComponent<BukvaVSlovo>()!.x;
        level.TapLetters(1, "B");
        level.Host.Step();

        var copy = level.Slots(1)[0].Children[0].GetComponent<Image>()!;
        // Compared exactly after a single step: with motion on, the copy has not yet reached its
        // full width.
        Assert.Equal(atOnce, copy.Width == full);
        // the tile it came from is faded to its used look at once too, or on its way there
        Assert.Equal(atOnce, LevelFixture.ColourOf(tile).A == 75);
        // One second is enough for the animated copy to grow, so both cases end at the same size.
        level.Host.Step(100);
        Assert.Equal(full, copy.Width);
    }

    [Fact]
    public void The_success_panel_comes_in_its_place_with_its_tiles_green_and_its_counters_counted_in_the_frame_of_the_solve()
    {
        // The starting totals are chosen so that the reward shows: the solve adds 1 gold and 5
        // rating, and the counters must read 6 and 15 at once instead of counting up.
        using var level = new LevelFixture(["PLANT", "HOUSE"], frameTime: 0.01f, before: s =>
        {
            s.Write(SaveKeys.Golda, 5);
            s.Write(SaveKeys.Rejting, 10);
        });
        level.Host.Step(40);
        level.World.Looks.Motion = MotionChoice.Off;
        var card = level.Success.Child("Card")!;
        // Read before the solve, so a card that started lower and rose into place would be caught.
        float cardY = card.LocalPosition.Y;
        var display = level.Check(1).PrO!;
        level.TapLetters(1, "PLANT");
        level.Host.Step();

        var bounce = display.Child(ShowAnswerOnArrival.AnswerRowName)!.GetComponent<AnswerBounce>()!;
        var echo = level.Screen.Echo;
        var rise = card.GetComponent<RiseIntoPlace>()!;
        var rest = bounce.Tiles.Select(t => t.Owner.LocalPosition.Y).ToArray();
        // Thirty frames, 0.3 seconds, are watched because one look could miss a movement that
        // starts late.
        for (int f = 0; f < 30; f++)
        {
            Assert.Equal(cardY, card.LocalPosition.Y);
            Assert.False(rise.Rising);
            Assert.True(bounce.Done);
            Assert.All(bounce.Tiles, t => Assert.Equal(Theme.Standard.Success, t.Color));
            Assert.Equal(rest, bounce.Tiles.Select(t => t.Owner.LocalPosition.Y));
            Assert.Equal(("6", "15"), (echo.GoldText!.Text, echo.RatingText!.Text));
            Assert.False(echo.Coin!.ActiveInHierarchy || echo.Star!.ActiveInHierarchy);
            level.Host.Step();
        }
    }

    [Fact]
    public void A_hint_the_gold_cannot_pay_leaves_its_button_still_and_says_why()
    {
        // No gold is put in the store, so the tap on the letter hint cannot be paid for.
        using var level = new LevelFixture(["BEAR", "LION"], frameTime: 0.01f);
        level.Host.Step(40);
        level.World.Looks.Motion = MotionChoice.Off;
        var letter = level.Screen.Puzzle(1).Letter.Owner;
        float x = letter.LocalPosition.X;
        level.Host.Tap(letter);
        // The button is checked before each step, from the very frame of the tap, so even a short
        // shake would be seen.
        for (int f = 0; f < 30; f++)
        {
            Assert.Equal(x, letter.LocalPosition.X);
            level.Host.Step();
        }
        Assert.True(level.Screen.Parts.GoldNotice.Message!.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_levels_end_with_calm_motion_keeps_its_stars_in_place_and_the_opened_level_at_its_size_at_once()
    {
        using var level = new LevelFixture(["GO"], sceneIndex: SceneNumbers.Level(Language.English, 1), selectorLevels: 3, before: s => s.Write(SaveKeys.ENG, 1));
        level.World.Looks.Motion = MotionChoice.Off;
        level.TapLetters(1, "GO");
        level.Host.Step(2);
        var burst = level.Screen.End.Title.Owner.GetComponent<StarBurst>()!;
        // The burst does run with calm motion, so its stars are on show; only their movement is
        // left out.
        Assert.True(burst.Running);
        var places = burst.Stars.Select(s => s.Owner.LocalPosition).ToArray();
        level.Host.Step(10);
        Assert.Equal(places, burst.Stars.Select(s => s.Owner.LocalPosition));
        // the end's echo has nothing to fly either: the card's counters show the solve at once
        Assert.False(level.Screen.End.Echo.Coin!.ActiveInHierarchy);

        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Selector!.Next.Owner);
        var two = level.Screen.Selector!.Open[1];
        level.Host.Step();
        // One step after the tap the opened item is already at its resting width, with no frames
        // spent on growing or shrinking.
        Assert.Equal(200f, two.GetComponent<Image>()!.Width);
    }
}
