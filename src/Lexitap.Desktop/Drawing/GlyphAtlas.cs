using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Packs a face's glyph bitmaps into one atlas just tall enough for them: rows of glyphs, tallest first, in a
/// fixed width. raylib's own packer rounds the atlas up to a square power of two, which at the game's glyph size
/// is up to three times the pixels the glyphs need, and on a software renderer every texture pixel is process
/// memory. The glyphs' own bitmaps are freed once copied in: text is drawn from the atlas alone.
/// </summary>
internal static unsafe class GlyphAtlas
{
    public const int Width = 1024;

    /// <summary>
    /// The atlas (white, its alpha the glyphs' coverage, as raylib's text drawing expects) and each glyph's
    /// rectangle in it, in the glyphs' order, with <paramref name="padding"/> clear pixels around each.
    /// Both are allocated by raylib, so the font they become frees them.
    /// </summary>
    public static Image Pack(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var order = new int[count];
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            if (glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
            {
                ImageFormat(&glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            }
        }
        // tallest first, so that each row wastes little above its shorter glyphs
        Array.Sort(order, (a, b) => glyphs[b].Image.Height != glyphs[a].Image.Height
            ? glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height)
            : a.CompareTo(b));

        recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int w = glyphs[i].Image.Width + 2 * padding, h = glyphs[i].Image.Height + 2 * padding;
            if (x + w > Width && x > 0)
            {
                y += row;
                x = 0;
                row = 0;
            }
            recs[i] = new Rectangle(x + padding, y + padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            row = Math.Max(row, h);
        }
        // a height the first mipmaps halve exactly
        int height = Math.Max(8, (y + row + 7) / 8 * 8);

        int pixels = Width * height;
        var data = (ushort*)MemAlloc((uint)(pixels * 2));
        // white everywhere (the first byte), so that filtering at a glyph's edge fades it out without darkening it
        new Span<ushort>(data, pixels).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        var bytes = (byte*)data;
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var coverage = (byte*)glyph.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int gy = 0; gy < glyph.Height && coverage != null; gy++)
            {
                byte* line = bytes + ((top + gy) * Width + left) * 2 + 1;
                for (int gx = 0; gx < glyph.Width; gx++)
                {
                    line[gx * 2] = coverage[gy * glyph.Width + gx];
                }
            }
            UnloadImage(glyph);
            glyphs[i].Image = default;
        }
        return new Image
        {
            Data = data,
            Width = Width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
    }
}
