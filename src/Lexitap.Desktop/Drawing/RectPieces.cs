namespace Lexitap.Desktop.Drawing;

/// <summary>A rectangle less some holes, as the few rectangles that are left; without allocating.</summary>
internal static class RectPieces
{
    /// <summary>Room for the pieces of one shape: the level list less its buttons needs under eighty.</summary>
    public const int Capacity = 128;

    /// <summary>
    /// Writes into <paramref name="into"/> rectangles that together cover <paramref name="rect"/> outside the holes;
    /// returns how many. When the room runs out the holes left over are not cut, so the pieces may cover more,
    /// never less.
    /// </summary>
    public static int Subtract(WindowRect rect, ReadOnlySpan<WindowRect> holes, Span<WindowRect> into)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return 0;
        }
        into[0] = rect;
        int count = 1;
        Span<WindowRect> cut = stackalloc WindowRect[4];
        foreach (var hole in holes)
        {
            // a piece the hole touches becomes up to four: the hole is cut only while there is room for that
            int touched = 0;
            for (int i = 0; i < count; i++)
            {
                touched += Overlaps(into[i], hole) ? 1 : 0;
            }
            if (count + 3 * touched > into.Length)
            {
                break;
            }
            int end = count;
            for (int i = 0; i < end; i++)
            {
                if (!Overlaps(into[i], hole))
                {
                    continue;
                }
                int made = Cut(into[i], hole, cut);
                // the first piece takes the old one's place (none: an empty one, dropped below), the rest go last
                into[i] = made > 0 ? cut[0] : default;
                for (int k = 1; k < made; k++)
                {
                    into[count++] = cut[k];
                }
            }
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                if (into[i].Width > 0f)
                {
                    into[kept++] = into[i];
                }
            }
            count = kept;
            if (count == 0)
            {
                break;
            }
        }
        return count;
    }

    private static bool Overlaps(WindowRect a, WindowRect b) =>
        MathF.Max(a.X, b.X) < MathF.Min(a.X + a.Width, b.X + b.Width) && MathF.Max(a.Y, b.Y) < MathF.Min(a.Y + a.Height, b.Y + b.Height);

    // piece less hole: a band above, a band below, and the two sides level with the hole
    private static int Cut(WindowRect piece, WindowRect hole, Span<WindowRect> into)
    {
        float left = MathF.Max(piece.X, hole.X), right = MathF.Min(piece.X + piece.Width, hole.X + hole.Width);
        float top = MathF.Max(piece.Y, hole.Y), bottom = MathF.Min(piece.Y + piece.Height, hole.Y + hole.Height);
        if (right <= left || bottom <= top)
        {
            into[0] = piece;
            return 1;
        }
        int n = 0;
        float pieceRight = piece.X + piece.Width, pieceBottom = piece.Y + piece.Height;
        if (top > piece.Y)
        {
            into[n++] = new WindowRect(piece.X, piece.Y, piece.Width, top - piece.Y);
        }
        if (bottom < pieceBottom)
        {
            into[n++] = new WindowRect(piece.X, bottom, piece.Width, pieceBottom - bottom);
        }
        if (left > piece.X)
        {
            into[n++] = new WindowRect(piece.X, top, left - piece.X, bottom - top);
        }
        if (right < pieceRight)
        {
            into[n++] = new WindowRect(right, top, pieceRight - right, bottom - top);
        }
        return n;
    }
}
