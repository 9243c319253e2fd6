using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

internal enum DrawKind : byte
{
    /// <summary>A plain rectangle.</summary>
    Fill,

    /// <summary>A rectangle with round corners, <see cref="DrawCommand.Roundness"/> as raylib counts it.</summary>
    Rounded,

    /// <summary>The <see cref="DrawCommand.Source"/> part of a texture stretched over the rectangle, tinted.</summary>
    Picture,

    /// <summary>One line of text from the rectangle's top-left corner, <see cref="DrawCommand.Size"/> high.</summary>
    Text,

    /// <summary>Everything up to the matching <see cref="Unclip"/> is cut to the rectangle.</summary>
    Clip,

    /// <summary>Back to the clip before the last <see cref="Clip"/>, or none.</summary>
    Unclip,
}

/// <summary>
/// One thing to draw, already placed in window pixels: what the renderer decided, kept apart from the raylib calls
/// so that two frames can be compared and the drawing can be checked without a window.
/// </summary>
internal readonly record struct DrawCommand(
    DrawKind Kind,
    WindowRect Rect,
    Color Colour,
    float Roundness = 0f,
    Texture2D Texture = default,
    string? Text = null,
    float Size = 0f,
    bool Bold = false,
    WindowRect Source = default)
{
    /// <summary>Same drawing; texts compare by reference first, so an unchanged label costs nothing to compare.</summary>
    public bool SameAs(in DrawCommand other) =>
        Kind == other.Kind && Rect == other.Rect
        && Colour.R == other.Colour.R && Colour.G == other.Colour.G && Colour.B == other.Colour.B && Colour.A == other.Colour.A
        && Roundness == other.Roundness && Texture.Id == other.Texture.Id && Size == other.Size && Bold == other.Bold
        && Source == other.Source && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
