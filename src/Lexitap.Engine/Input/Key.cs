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
}
