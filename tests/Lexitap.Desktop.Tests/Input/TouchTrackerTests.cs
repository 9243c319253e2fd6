/*
 * Feeds one TouchTracker a run of frames and checks the phase each point gets from comparison with
 * the frame before, so the order of the Frame calls matters.
 */
using System.Numerics;
using Lexitap.Desktop.Input;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Tests.Input;

public class TouchTrackerTests
{
    private static Touch[] Frame(TouchTracker tracker, params (int Id, Vector2 Position)[] points)
    {
        var input = new FrameInput();
        tracker.Next(points, input);
        return input.Touches.ToArray();
    }

    [Fact]
    public void Points_get_phases_from_frame_to_frame_and_fingers_after_the_mouse()
    {
        var tracker = new TouchTracker();
        var a = new Vector2(1, 1);
        var b = new Vector2(5, 5);

        Assert.Equal([new Touch(1, TouchPhase.Began, a)], Frame(tracker, (0, a)));
        // Point ids come out one higher: 0 becomes touch 1 and 2 becomes touch 3.
        Assert.Equal([new Touch(1, TouchPhase.Stationary, a), new Touch(3, TouchPhase.Began, b)], Frame(tracker, (0, a), (2, b)));
        // Point 0 is gone, so it ends once at its last position, listed after the finger still
        // down.
        Assert.Equal([new Touch(3, TouchPhase.Moved, a), new Touch(1, TouchPhase.Ended, a)], Frame(tracker, (2, a)));
        Assert.Equal([new Touch(3, TouchPhase.Ended, a)], Frame(tracker));
        Assert.Empty(Frame(tracker));
    }
}
