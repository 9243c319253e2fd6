using System.Diagnostics;
using Lexitap.Desktop.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>One face's glyphs and their atlas, made without a window.</summary>
internal sealed unsafe class FontFace
{
    // room around each glyph in the atlas, so that filtering does not bleed neighbours in
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private readonly int baseSize;
    private Raylib_cs.Image atlas;

    private FontFace(GlyphInfo* glyphs, Rectangle* recs, int count, int baseSize, Raylib_cs.Image atlas, TimeSpan took)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.baseSize = baseSize;
        this.atlas = atlas;
        Took = took;
    }

    public TimeSpan Took { get; }

    public static FontFace? Rasterise(string path, int baseSize, HostLog log)
    {
        long start = Stopwatch.GetTimestamp();
        byte[] data;
        int[] characters;
        try
        {
            data = File.ReadAllBytes(path);
            characters = FontCharacters.PresentIn(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Write($"cannot read the font {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
        fixed (byte* file = data)
        fixed (int* wanted = characters)
        {
            var glyphs = LoadFontData(file, data.Length, baseSize, wanted, characters.Length, FontType.Default);
            if (glyphs == null)
            {
                log.Write($"cannot load the font {Path.GetFileName(path)}");
                return null;
            }
            var atlas = GlyphAtlas.Pack(glyphs, characters.Length, Padding, out var recs);
            // the mipmaps are made here too: on a software renderer the GPU's own would hold up the first frame
            ImageMipmaps(&atlas);
            return new FontFace(glyphs, recs, characters.Length, baseSize, atlas, Stopwatch.GetElapsedTime(start));
        }
    }

    /// <summary>Uploads the atlas with its mipmaps as a texture; the font then owns the glyphs and the texture.</summary>
    public Font ToFont()
    {
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        atlas = default;
        SmoothFilter.Set(texture);
        return new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
