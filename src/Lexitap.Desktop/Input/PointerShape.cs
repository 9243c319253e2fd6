using Lexitap.Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Input;

/// <summary>The mouse pointer's shape: a hand over a button that would take a click, the arrow everywhere else.</summary>
internal sealed class PointerShape
{
    private bool hand;

    /// <summary>Sets the shape for what the world's last step found under the pointer; raylib is told only of a change.</summary>
    public void Follow(World world)
    {
        bool over = world.Taps?.Hovered != null;
        if (over != hand)
        {
            hand = over;
            SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }
}
