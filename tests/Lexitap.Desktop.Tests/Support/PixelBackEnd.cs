using System.Numerics;
using Lexitap.Desktop.Drawing;
using Raylib_cs;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>
/// Paints commands into a bitmap the way the window does, without one: a pixel belongs to a shape when its centre
/// lies inside, colours are blended by their alpha, a rounded shape is its four quarter discs and the straight parts
/// the window draws between them. Pictures and text are painted as half-transparent blocks, since their pixels may
/// let what is under them through, unless the painter is given the pictures' own pixels (<see cref="PictureTexels"/>)
/// or told to paint text as solid ink. Counts every pixel painted.
/// </summary>
internal sealed class PixelBackEnd : IDrawBackEnd
{
    private readonly int width;
    private readonly int height;
    private readonly Vector3[] pixels;
    private readonly bool leavesOutHidden;
    private WindowRect? clip;

    /// <summary>A picture's own pixels by its texture, when known: pictures are then painted from them, tinted.</summary>
    public Func<Texture2D, (Color[] Texels, int Width)?>? PictureTexels { get; init; }

    /// <summary>How opaque a line of text's block is painted: half by default, 1 for the ink of its strokes.</summary>
    public float TextOpacity { get; init; } = 0.5f;

    /// <param name="leavesOutHidden">Whether the parts a shape is told are hidden are left out, as the window does.</param>
    public PixelBackEnd(int width, int height, bool leavesOutHidden)
    {
        this.width = width;
        this.height = height;
        this.leavesOutHidden = leavesOutHidden;
        pixels = new Vector3[width * height];
    }

    /// <summary>Pixels painted so far, counting a pixel again each time it is painted over.</summary>
    public long Painted { get; private set; }

    public ReadOnlySpan<Vector3> Pixels => pixels;

    public void Clear(Color colour) => Array.Fill(pixels, new Vector3(colour.R, colour.G, colour.B));

    public void Fill(WindowRect rect, Color colour, ReadOnlySpan<WindowRect> hidden)
    {
        Span<WindowRect> pieces = stackalloc WindowRect[RectPieces.Capacity];
        int n = leavesOutHidden ? RectPieces.Subtract(rect, hidden, pieces) : One(rect, pieces);
        for (int i = 0; i < n; i++)
        {
            Paint(pieces[i], colour, 1f, null);
        }
    }

    public void Rounded(WindowRect rect, float roundness, Color colour, ReadOnlySpan<WindowRect> hidden)
    {
        float r = SoftCorners.RadiusOf(rect, roundness);
        if (r == 0f)
        {
            Fill(rect, colour, hidden);
            return;
        }
        float right = rect.X + rect.Width - r, bottom = rect.Y + rect.Height - r;
        Paint(new WindowRect(rect.X, rect.Y, r, r), colour, 1f, new Vector2(rect.X + r, rect.Y + r));
        Paint(new WindowRect(right, rect.Y, r, r), colour, 1f, new Vector2(right, rect.Y + r));
        Paint(new WindowRect(rect.X, bottom, r, r), colour, 1f, new Vector2(rect.X + r, bottom));
        Paint(new WindowRect(right, bottom, r, r), colour, 1f, new Vector2(right, bottom));
        Span<WindowRect> straight = stackalloc WindowRect[3];
        int parts = SoftCorners.StraightParts(rect, r, straight);
        for (int i = 0; i < parts; i++)
        {
            Fill(straight[i], colour, hidden);
        }
    }

    public void Picture(Texture2D texture, WindowRect source, WindowRect rect, Color tint)
    {
        if (PictureTexels?.Invoke(texture) is { } own)
        {
            PaintPicture(own.Texels, own.Width, source, rect, tint);
            return;
        }
        Paint(rect, tint, 0.5f, null);
    }

    public void Text(string line, bool bold, Vector2 topLeft, float size, Color colour) =>
        Paint(new WindowRect(topLeft.X, topLeft.Y, line.Length * size / 2f, size), colour, TextOpacity, null);

    public void Clip(WindowRect rect) => clip = rect;

    public void Unclip() => clip = null;

    private static int One(WindowRect rect, Span<WindowRect> into)
    {
        into[0] = rect;
        return 1;
    }

    // each pixel whose centre lies in the rectangle takes the picture's nearest texel, tinted, blended by its alpha
    private void PaintPicture(Color[] texels, int texelsWide, WindowRect source, WindowRect rect, Color tint)
    {
        var cut = clip is { } c ? rect.Intersect(c) : rect;
        int x0 = Math.Max(0, (int)MathF.Ceiling(cut.X - 0.5f)), x1 = Math.Min(width, (int)MathF.Ceiling(cut.X + cut.Width - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(cut.Y - 0.5f)), y1 = Math.Min(height, (int)MathF.Ceiling(cut.Y + cut.Height - 0.5f));
        int texelsHigh = texels.Length / texelsWide;
        for (int y = y0; y < y1; y++)
        {
            int ty = Math.Clamp((int)(source.Y + (y + 0.5f - rect.Y) / rect.Height * source.Height), 0, texelsHigh - 1);
            for (int x = x0; x < x1; x++)
            {
                int tx = Math.Clamp((int)(source.X + (x + 0.5f - rect.X) / rect.Width * source.Width), 0, texelsWide - 1);
                var t = texels[ty * texelsWide + tx];
                float alpha = t.A / 255f * tint.A / 255f;
                var colour = new Vector3(t.R * tint.R / 255f, t.G * tint.G / 255f, t.B * tint.B / 255f);
                ref var p = ref pixels[y * width + x];
                p = p * (1f - alpha) + colour * alpha;
                Painted++;
            }
        }
    }

    // the pixels whose centres lie in the rectangle (and, with a disc centre, within the corner's quarter disc)
    private void Paint(WindowRect rect, Color colour, float opacity, Vector2? discCentre)
    {
        float radius = rect.Width;
        if (clip is { } c)
        {
            rect = rect.Intersect(c);
        }
        int x0 = Math.Max(0, (int)MathF.Ceiling(rect.X - 0.5f)), x1 = Math.Min(width, (int)MathF.Ceiling(rect.X + rect.Width - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(rect.Y - 0.5f)), y1 = Math.Min(height, (int)MathF.Ceiling(rect.Y + rect.Height - 0.5f));
        float alpha = colour.A / 255f * opacity;
        var source = new Vector3(colour.R, colour.G, colour.B);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (discCentre is { } centre && Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) > radius)
                {
                    continue;
                }
                ref var p = ref pixels[y * width + x];
                p = p * (1f - alpha) + source * alpha;
                Painted++;
            }
        }
    }
}
