namespace Lexitap.Engine.Input;

/// <summary>The keys the game listens to; letters arrive as typed characters instead.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Space,
    Tab,
    Up,
    Down,
    Left,
    Right,
    PageUp,
    PageDown,
    Home,
    End,
    F1,
    F11,

    /// <summary>The settings panel's key.</summary>
    F2,

    /// <summary>Either Shift key; a host reports it held while it is down, so Shift+Tab reads as Tab with Shift held.</summary>
    Shift,

    /// <summary>The digit keys of the main row and the keypad.</summary>
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
