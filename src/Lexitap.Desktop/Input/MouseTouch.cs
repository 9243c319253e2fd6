using System.Numerics;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Input;

/// <summary>
/// The left mouse button as finger 0: Began on a press, Moved or Stationary while held, Ended on the release.
/// Every press and release a poll saw reaches the engine, in order and one a frame, so that a click quicker
/// than a poll (a press and its release together) is Began in one frame and Ended in the next and lands on the
/// button it was made on. raylib tells only whether the button is down at each poll; how often it changed in
/// between comes from the window system where it can say (<see cref="X11ButtonEvents"/>), and is believed when
/// it agrees with the state raylib reports.
/// </summary>
internal sealed class MouseTouch
{
    public const int FingerId = 0;

    // the button as the last poll left it, and its presses and releases not yet handed on, oldest first; the
    // engine's finger is down while held, and after the waiting ones it is where the button is
    private bool down;
    private int waiting;
    private bool held;
    private Vector2 last;

    public bool Held => held;

    /// <summary>Whether presses or releases wait for frames of their own.</summary>
    public bool Waiting => waiting > 0;

    /// <summary>
    /// The touch of this frame, or null while the button is up and nothing waits: <paramref name="downNow"/> is
    /// the button at this poll, <paramref name="changes"/> how many presses and releases came since the last
    /// one when the platform counts them (null where it cannot).
    /// </summary>
    public Touch? Next(bool downNow, int? changes, Vector2 position)
    {
        bool changed = downNow != down;
        // an odd count leaves the button the other way: one that disagrees with raylib is not believed
        waiting += changes is int n && n >= 0 && (n % 2 == 1) == changed ? n : changed ? 1 : 0;
        down = downNow;
        if (waiting > 0)
        {
            waiting--;
            held = !held;
            last = position;
            return new Touch(FingerId, held ? TouchPhase.Began : TouchPhase.Ended, position);
        }
        if (!held)
        {
            return null;
        }
        var phase = position == last ? TouchPhase.Stationary : TouchPhase.Moved;
        last = position;
        return new Touch(FingerId, phase, position);
    }
}
