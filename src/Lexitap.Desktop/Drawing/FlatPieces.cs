/*
 * Draws the rectangle whole when nothing hides it, and otherwise only the pieces that
 * RectPieces.Subtract leaves, each in the same colour.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>A plain rectangle drawn with raylib, less the parts that something drawn later hides.</summary>
internal static class FlatPieces
{
    public static void Draw(WindowRect rect, Color colour, ReadOnlySpan<WindowRect> hidden)
    {
        if (hidden.IsEmpty)
        {
            DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), colour);
            return;
        }
        Span<WindowRect> pieces = stackalloc WindowRect[RectPieces.Capacity];
        // Only the first n entries of the stack buffer are drawn; with n at 0 nothing is.
        int n = RectPieces.Subtract(rect, hidden, pieces);
        for (int i = 0; i < n; i++)
        {
            var p = pieces[i];
            DrawRectangleRec(new Rectangle(p.X, p.Y, p.Width, p.Height), colour);
        }
    }
}
