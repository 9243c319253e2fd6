using Lexitap.Engine.Input;

namespace Lexitap.Engine.Ads;

/// <summary>Copies a frame's input leaving out some of its touches; keys, typing and the wheel are kept.</summary>
internal static class InputWithout
{
    public static FrameInput Touches(FrameInput input, Func<Touch, bool> leaveOut)
    {
        var copy = new FrameInput { Typed = input.Typed, Wheel = input.Wheel };
        foreach (var touch in input.Touches)
        {
            if (!leaveOut(touch))
            {
                copy.AddTouch(touch);
            }
        }
        foreach (var key in input.KeysDown)
        {
            copy.AddKeyDown(key);
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (input.KeyHeld(key) && !input.KeyDown(key))
            {
                copy.AddKeyHeld(key);
            }
        }
        return copy;
    }
}
