using System.Numerics;
using Lexitap.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame into a <see cref="FrameInput"/>: the mouse as finger 0, real touch points
/// where raylib has them, the keys the game knows, typed characters and the wheel. Positions are screen pixels
/// with y growing upward, as the engine counts them. No press is lost to the poll's timing: every click
/// (<see cref="MouseTouch"/>) and key press (<see cref="KeyPresses"/>) reaches a frame, in order; those that
/// came together in one poll wait for the frames after it (<see cref="Waiting"/>).
/// </summary>
internal sealed class RaylibInput : IDisposable
{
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
        (KeyboardKey.F2, Key.F2),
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

    private static readonly Dictionary<int, Key> KnownKeys = Keys.ToDictionary(k => (int)k.From, k => k.To);

    private readonly MouseTouch mouse = new();
    private readonly TouchTracker touches = new();
    private readonly List<(int, Vector2)> points = new();
    private readonly KeyPresses presses = new();
    private readonly List<int> keyCodes = new();
    private readonly List<int> characters = new();
    private readonly X11ButtonEvents? buttons = X11ButtonEvents.Open();

    /// <summary>Whether presses or clicks of the last poll still wait for frames of their own.</summary>
    public bool Waiting => presses.Waiting || mouse.Waiting;

    public FrameInput Read()
    {
        var input = new FrameInput();
        int height = GetScreenHeight();

        // the window system's count of presses and releases is taken while the pointer is over the window;
        // elsewhere they are another window's, and raylib's own state tells all there is
        int? changes = buttons?.TakeLeftButtonChanges();
        if (!IsCursorOnScreen())
        {
            changes = null;
        }
        var touch = mouse.Next(IsMouseButtonDown(MouseButton.Left), changes, Flip(GetMousePosition(), height));
        if (touch is Touch t)
        {
            input.AddTouch(t);
        }

        // raylib also reports the held mouse as a touch point; those are not extra fingers
        points.Clear();
        if (!mouse.Held)
        {
            int count = GetTouchPointCount();
            for (int i = 0; i < count; i++)
            {
                points.Add((GetTouchPointId(i), Flip(GetTouchPosition(i), height)));
            }
        }
        touches.Next(points, input);

        keyCodes.Clear();
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            keyCodes.Add(code);
        }
        characters.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            characters.Add(c);
        }
        presses.Add(keyCodes, characters, code => KnownKeys.TryGetValue(code, out var key) ? key : null,
            IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift));
        presses.Fill(input);
        foreach (var (from, to) in Keys)
        {
            if (!input.KeyDown(to) && IsKeyDown(from))
            {
                input.AddKeyHeld(to);
            }
        }

        input.Wheel = GetMouseWheelMove();
        input.Pointer = Flip(GetMousePosition(), height);
        return input;
    }

    /// <summary>
    /// With a height of 960, a window y of 0 becomes 960 and 960 becomes 0.
    /// </summary>
    private static Vector2 Flip(Vector2 window, int height) => new(window.X, height - window.Y);

    public void Dispose() => buttons?.Dispose();
}
