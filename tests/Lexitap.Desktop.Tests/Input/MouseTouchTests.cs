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

        Assert.Null(mouse.Next(downNow: false, changes: 0, A));
        Assert.Equal(new Touch(0, TouchPhase.Began, A), mouse.Next(downNow: true, changes: 1, A));
        Assert.Equal(new Touch(0, TouchPhase.Stationary, A), mouse.Next(downNow: true, changes: 0, A));
        Assert.Equal(new Touch(0, TouchPhase.Moved, B), mouse.Next(downNow: true, changes: 0, B));
        Assert.Equal(new Touch(0, TouchPhase.Ended, B), mouse.Next(downNow: false, changes: 1, B));
        Assert.Null(mouse.Next(downNow: false, changes: 0, B));
    }

    /// <summary>
    /// Polls as "down/changes" ("u2": the button up at the poll, two presses and releases since the last; "d-":
    /// down, and no count from the platform), and the phases handed on, one a frame: B, E, S (stationary), or
    /// "." for no touch. The frames after the scripted polls see the button as the last poll left it.
    /// </summary>
    [Theory]
    [InlineData("u2", "BE.")]
    [InlineData("u4", "BEBE.")]
    [InlineData("u2 u2", "BEBE.")]
    [InlineData("d3", "BEBS")]
    [InlineData("d1 d2", "BEBS")]
    [InlineData("d1 u0 u0", "BE.")]
    [InlineData("u- d- d- u-", ".BSE")]
    [InlineData("d- u- d- u-", "BEBE.")]
    // a count that disagrees with the state raylib reports is not believed: raylib's own change is taken
    [InlineData("u1 u0", "..")]
    [InlineData("d2 d0", "BS")]
    [InlineData("d1 u2", "BE.")]
    public void Every_press_and_release_a_poll_saw_is_handed_on_in_order_one_a_frame(string polls, string phases)
    {
        var mouse = new MouseTouch();
        var seen = new List<char>();
        var script = polls.Split(' ');
        for (int frame = 0; frame < phases.Length; frame++)
        {
            string poll = frame < script.Length ? script[frame] : script[^1][..1] + "0";
            bool down = poll[0] == 'd';
            int? changes = poll[1] == '-' ? null : poll[1] - '0';
            var touch = mouse.Next(down, changes, A);
            seen.Add(touch?.Phase switch
            {
                TouchPhase.Began => 'B',
                TouchPhase.Ended => 'E',
                TouchPhase.Stationary => 'S',
                null => '.',
                var other => throw new InvalidOperationException($"unexpected {other}"),
            });
        }
        Assert.Equal(phases, new string(seen.ToArray()));
    }

    [Fact]
    public void A_quick_click_ends_where_the_pointer_is_when_its_release_is_handed_on()
    {
        var mouse = new MouseTouch();

        Assert.Equal(new Touch(0, TouchPhase.Began, A), mouse.Next(downNow: false, changes: 2, A));
        Assert.Equal(new Touch(0, TouchPhase.Ended, B), mouse.Next(downNow: false, changes: 0, B));
    }
}
