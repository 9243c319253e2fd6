using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui.Focus;

/// <summary>
/// A marker on an object whose buttons are read as one block (a list in a view of its own): the keyboard's reading
/// order takes them together, row by row within the block, after every button wholly above the block or wholly to its
/// left (a column beside it) and before the rest, as the eye reads a screen laid out in columns. The block is its
/// object's image, or, on an object without one (a column of a card's lines), the rectangle round its buttons in view.
/// </summary>
public sealed class ReadingBlock : Component
{
}
