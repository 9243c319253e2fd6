/*
 * Checks how per-frame mouse button flags and positions become touches with a phase. MouseTouch
 * keeps state between calls, one call a frame, and gives at most one touch for each. When two
 * events fall in one frame the second is therefore held over to the next call, which the later
 * tests check.
 */
using System.Numerics;
using Lexitap.Desktop.Input;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Tests.Input;

public class MouseTouchTests
{
    private static readonly Vector2 A = new(10, 20), B = new(30, 40);

    [Fact]
    public void A_press_hold_drag_and_release_give_the_four_phases()
    {
        var mouse = new MouseTouch();

        Assert.Null(mouse.Next(pressed: false, down: false, released: false, A));
        Assert.Equal(new Touch(0, TouchPhase.Began, A), mouse.Next(pressed: true, down: true, released: false, A));
        Assert.Equal(new Touch(0, TouchPhase.Stationary, A), mouse.Next(pressed: false, down: true, released: false, A));
        // The button is held in both calls; only the changed position makes this Moved and not
        // Stationary.
        Assert.Equal(new Touch(0, TouchPhase.Moved, B), mouse.Next(pressed: false, down: true, released: false, B));
        Assert.Equal(new Touch(0, TouchPhase.Ended, B), mouse.Next(pressed: false, down: false, released: true, B));
        Assert.Null(mouse.Next(pressed: false, down: false, released: false, B));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_click_within_one_frame_still_ends_on_the_next(bool pressed, bool released)
    {
        var mouse = new MouseTouch();

        // The button is already up, yet a press or release flag alone still begins a touch. Its
        // end comes on the next call, though no flag is set there.
        Assert.Equal(new Touch(0, TouchPhase.Began, A), mouse.Next(pressed, down: false, released, A));
        Assert.Equal(new Touch(0, TouchPhase.Ended, A), mouse.Next(pressed: false, down: false, released: false, A));
        Assert.Null(mouse.Next(pressed: false, down: false, released: false, A));
    }

    [Fact]
    public void A_release_and_a_new_press_in_one_frame_end_the_old_touch_first()
    {
        var mouse = new MouseTouch();
        mouse.Next(pressed: true, down: true, released: false, A);

        // The old touch ends first and the press waits. The next call reports it as Began although
        // its pressed flag is false.
        Assert.Equal(TouchPhase.Ended, mouse.Next(pressed: true, down: true, released: true, B)!.Value.Phase);
        Assert.Equal(new Touch(0, TouchPhase.Began, B), mouse.Next(pressed: false, down: true, released: false, B));
    }
}
