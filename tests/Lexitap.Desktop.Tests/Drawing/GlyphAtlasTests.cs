/*
 * Packs the glyphs of a real font with GlyphAtlas.Pack and checks the resulting image pixel by
 * pixel. raylib first draws the characters, their bitmaps are copied, and Pack then builds the
 * atlas and the rectangles. An ownership map shows that padded places do not overlap, the copies
 * show that coverage arrived unchanged, and a last pass checks what lies between the glyphs.
 */
using Lexitap.Desktop.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Tests.Drawing;

public unsafe class GlyphAtlasTests
{
    private const int Padding = 4;

    [Theory]
    [InlineData(FontSet.RegularFile)]
    [InlineData(FontSet.BoldFile)]
    public void Each_glyph_sits_in_its_own_padded_place_with_its_coverage_and_clear_white_around_it(string file)
    {
        byte[] data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));
        int[] characters = FontCharacters.PresentIn(data);
        fixed (byte* bytes = data)
        fixed (int* wanted = characters)
        {
            var glyphs = LoadFontData(bytes, data.Length, FontSet.BaseSize, wanted, characters.Length, FontType.Default);
            var coverage = new byte[characters.Length][];
            for (int i = 0; i < characters.Length; i++)
            {
                var image = glyphs[i].Image;
                // The copy has to be made before Pack, which frees the glyph bitmaps. They hold
                // one byte of coverage per pixel.
                coverage[i] = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
            }

            var atlas = GlyphAtlas.Pack(glyphs, characters.Length, Padding, out var recs);
            try
            {
                // Two bytes per pixel: gray at the even index, alpha at the odd one.
                var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
                // Zero means free and glyph i is stored as i + 1, so that glyph 0 can be told from
                // an empty place; the message below takes the 1 off again.
                var owner = new int[atlas.Width * atlas.Height];
                for (int i = 0; i < characters.Length; i++)
                {
                    var rec = recs[i];
                    int width = (int)rec.Width, height = (int)rec.Height;
                    Assert.True(rec.X >= Padding && rec.Y >= Padding, $"glyph {i} has no room before it");
                    Assert.True(rec.X + width + Padding <= atlas.Width && rec.Y + height + Padding <= atlas.Height, $"glyph {i} has no room after it");
                    // The margins are claimed along with the glyph, so neighbours cannot share
                    // them: with 4 pixels each, two glyphs lie at least 8 apart.
                    for (int y = (int)rec.Y - Padding; y < rec.Y + height + Padding; y++)
                    {
                        for (int x = (int)rec.X - Padding; x < rec.X + width + Padding; x++)
                        {
                            Assert.True(owner[y * atlas.Width + x] == 0, $"glyphs {owner[y * atlas.Width + x] - 1} and {i} overlap at {x},{y}");
                            owner[y * atlas.Width + x] = i + 1;
                        }
                    }
                    for (int y = 0; y < height; y++)
                    {
                        for (int x = 0; x < width; x++)
                        {
                            int at = ((int)rec.Y + y) * atlas.Width + (int)rec.X + x;
                            Assert.Equal(coverage[i][y * width + x], pixels[at * 2 + 1]);
                        }
                    }
                    // UnloadFontData below frees glyph images too, so a pointer left here would be
                    // freed twice.
                    Assert.True(glyphs[i].Image.Data == null, "the glyph's own bitmap is freed");
                }
                for (int at = 0; at < owner.Length; at++)
                {
                    // White holds for the whole atlas, glyphs included; the shape lies in the
                    // alpha alone, so blending across an edge mixes in no dark colour.
                    Assert.Equal(255, pixels[at * 2]);
                    if (!Inside(recs, characters.Length, at % atlas.Width, at / atlas.Width))
                    {
                        Assert.Equal(0, pixels[at * 2 + 1]);
                    }
                }
                Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);
            }
            finally
            {
                // This is native memory, out of the garbage collector's reach, so it is released
                // even when an assertion throws.
                UnloadImage(atlas);
                UnloadFontData(glyphs, characters.Length);
                MemFree(recs);
            }
        }
    }

    private static bool Inside(Rectangle* recs, int count, int x, int y)
    {
        for (int i = 0; i < count; i++)
        {
            if (x >= recs[i].X && x < recs[i].X + recs[i].Width && y >= recs[i].Y && y < recs[i].Y + recs[i].Height)
            {
                return true;
            }
        }
        return false;
    }
}
