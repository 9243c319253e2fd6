using System.Numerics;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Input;

/// <summary>
/// The left mouse button as finger 0: Began on the press, Moved or Stationary while held, Ended on the release.
/// A click quicker than a frame, where the platform reports it at all (a press or a release seen while the
/// button is already up again), still gives Began, then Ended in the next frame, so that it reaches the button
/// it was made on. Raylib itself misses a press and release that arrive in the same batch of events (a
/// synthetic click); a real click holds the button for several frames.
/// </summary>
internal sealed class MouseTouch
{
    public const int FingerId = 0;

    private bool held;
    private bool releaseNext;
    private Vector2 last;

    public bool Held => held;

    /// <summary>The touch of this frame, or null while the button is up.</summary>
    public Touch? Next(bool pressed, bool down, bool released, Vector2 position)
    {
        if (!held)
        {
            if (!pressed && !down && !released)
            {
                return null;
            }
            held = true;
            releaseNext = !down;
            last = position;
            return new Touch(FingerId, TouchPhase.Began, position);
        }
        if (releaseNext || released || !down)
        {
            held = false;
            releaseNext = false;
            var at = released || !down ? position : last;
            return new Touch(FingerId, TouchPhase.Ended, at);
        }
        var phase = position == last ? TouchPhase.Stationary : TouchPhase.Moved;
        last = position;
        return new Touch(FingerId, phase, position);
    }
}
