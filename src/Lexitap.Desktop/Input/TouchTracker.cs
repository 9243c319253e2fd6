using System.Numerics;
using Lexitap.Engine.Input;

namespace Lexitap.Desktop.Input;

/// <summary>
/// Gives phases to the touch points a platform reports as a plain list of what is down now: a new point is
/// Began, a known one Moved or Stationary, and one that is gone Ended where it was last seen.
/// Finger ids start at 1, since finger 0 is the mouse.
/// </summary>
internal sealed class TouchTracker
{
    private Dictionary<int, Vector2> down = new();
    private Dictionary<int, Vector2> next = new();

    public IReadOnlyCollection<int> Down => down.Keys;

    public void Next(IReadOnlyList<(int Id, Vector2 Position)> points, FrameInput into)
    {
        next.Clear();
        foreach (var (id, position) in points)
        {
            int finger = id + 1;
            if (!next.TryAdd(finger, position))
            {
                continue;
            }
            var phase = !down.TryGetValue(finger, out var was) ? TouchPhase.Began
                : was == position ? TouchPhase.Stationary
                : TouchPhase.Moved;
            into.AddTouch(new Touch(finger, phase, position));
        }
        foreach (var (finger, position) in down)
        {
            if (!next.ContainsKey(finger))
            {
                into.AddTouch(new Touch(finger, TouchPhase.Ended, position));
            }
        }
        (down, next) = (next, down);
    }
}
