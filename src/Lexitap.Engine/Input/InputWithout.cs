namespace Lexitap.Engine.Input;

/// <summary>Copies a frame's input leaving out some of its touches (and a key, when one is given); other keys, typing, the wheel and the pointer are kept.</summary>
internal static class InputWithout
{
    public static FrameInput Touches(FrameInput input, Func<Touch, bool> leaveOut, Key? keyLeftOut = null)
    {
        var copy = new FrameInput { Typed = input.Typed, Wheel = input.Wheel, Pointer = input.Pointer };
        foreach (var touch in input.Touches)
        {
            if (!leaveOut(touch))
            {
                copy.AddTouch(touch);
            }
        }
        foreach (var key in input.KeysDown)
        {
            if (key != keyLeftOut)
            {
                copy.AddKeyDown(key);
            }
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != keyLeftOut && input.KeyHeld(key) && !input.KeyDown(key))
            {
                copy.AddKeyHeld(key);
            }
        }
        return copy;
    }
}
