namespace Lexitap.Engine.Ui.Focus;

/// <summary>Where a key asks the keyboard focus to go.</summary>
public enum FocusMove
{
    /// <summary>The next button in reading order (Tab).</summary>
    Next,

    /// <summary>The previous button in reading order (Shift+Tab).</summary>
    Previous,

    Up,
    Down,
    Left,
    Right,

    /// <summary>A screenful up; only an area with pages of its own (a list) moves by it.</summary>
    PageUp,

    /// <summary>A screenful down; only an area with pages of its own (a list) moves by it.</summary>
    PageDown,

    /// <summary>The first button in reading order.</summary>
    First,

    /// <summary>The last button in reading order.</summary>
    Last,
}
