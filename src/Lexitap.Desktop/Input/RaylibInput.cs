/*
 * Gathers one frame of mouse, touch, keyboard, typed text and wheel into a new FrameInput. Read
 * does it all in one pass: the mouse goes through MouseTouch first, since whether it is held
 * decides if raylib's touch points are passed on to TouchTracker. Both trackers remember the
 * previous frame to work out phases, so Read must run once per frame, no more and no less.
 */
using System.Numerics;
using System.Text;
using Lexitap.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame into a <see cref="FrameInput"/>: the mouse as finger 0, real touch points
/// where raylib has them, the keys the game knows, typed characters and the wheel. Positions are screen pixels
/// with y growing upward, as the engine counts them.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Several physical keys may share one game key, so holding left Shift while pressing right
    /// Shift reports Key.Shift both as held and as down in that frame.
    /// </summary>
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.Zero, Key.Digit0),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4),
        (KeyboardKey.Kp5, Key.Digit5),
        (KeyboardKey.Kp6, Key.Digit6),
        (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8),
        (KeyboardKey.Kp9, Key.Digit9),
    ];

    private readonly MouseTouch mouse = new();
    private readonly TouchTracker touches = new();
    /// <summary>
    /// The list and the builder below are scratch space, emptied and refilled by each Read to spare
    /// allocations.
    /// </summary>
    private readonly List<(int, Vector2)> points = new();
    private readonly StringBuilder typed = new();

    public FrameInput Read()
    {
        var input = new FrameInput();
        int height = GetScreenHeight();

        var touch = mouse.Next(
            IsMouseButtonPressed(MouseButton.Left),
            IsMouseButtonDown(MouseButton.Left),
            IsMouseButtonReleased(MouseButton.Left),
            Flip(GetMousePosition(), height));
        if (touch is Touch t)
        {
            input.AddTouch(t);
        }

        // raylib also reports the held mouse as a touch point; those are not extra fingers
        points.Clear();
        // Held already reflects this frame, because mouse.Next ran above.
        if (!mouse.Held)
        {
            int count = GetTouchPointCount();
            for (int i = 0; i < count; i++)
            {
                points.Add((GetTouchPointId(i), Flip(GetTouchPosition(i), height)));
            }
        }
        // Called even with an empty list: that is how fingers lifted since the last frame get
        // their Ended touch.
        touches.Next(points, input);

        foreach (var (from, to) in Keys)
        {
            // The frame of the press counts as down only; held starts with the next frame.
            if (IsKeyPressed(from))
            {
                input.AddKeyDown(to);
            }
            else if (IsKeyDown(from))
            {
                input.AddKeyHeld(to);
            }
        }

        typed.Clear();
        // GetCharPressed takes one character off raylib's queue and gives 0 once it is empty, so
        // the loop collects everything typed since the last frame.
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            // The validity test must come first, as the Rune constructor throws on surrogates and
            // out-of-range values.
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
            {
                typed.Append(char.ConvertFromUtf32(c));
            }
        }
        input.Typed = typed.ToString();
        input.Wheel = GetMouseWheelMove();
        input.Pointer = Flip(GetMousePosition(), height);
        return input;
    }

    /// <summary>
    /// With a height of 960, a window y of 0 becomes 960 and 960 becomes 0.
    /// </summary>
    private static Vector2 Flip(Vector2 window, int height) => new(window.X, height - window.Y);
}
