using Lexitap.Desktop.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The game's two faces, Comfortaa Regular and Bold, rasterised once at a large size with mipmaps so that text
/// stays sharp at any scale of the window. Also measures text for layout.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 96;

    public const string RegularFile = "Comfortaa-Regular.ttf";
    public const string BoldFile = "Comfortaa-Bold.ttf";

    private readonly bool ownsFonts;

    private FontSet(Font regular, Font bold, bool ownsFonts)
    {
        Regular = regular;
        Bold = bold;
        this.ownsFonts = ownsFonts;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Loads both faces from the fonts folder; without them, text falls back to raylib's own small font.</summary>
    public static FontSet Load(string folder, HostLog log)
    {
        var regular = LoadFace(Path.Combine(folder, RegularFile), log);
        var bold = LoadFace(Path.Combine(folder, BoldFile), log);
        if (regular is Font r && bold is Font b)
        {
            return new FontSet(r, b, ownsFonts: true);
        }
        if (regular is Font only)
        {
            return new FontSet(only, only, ownsFonts: true);
        }
        var fallback = GetFontDefault();
        return new FontSet(fallback, fallback, ownsFonts: false);
    }

    private static Font? LoadFace(string path, HostLog log)
    {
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
        var font = LoadFontFromMemory(".ttf", data, BaseSize, characters, characters.Length);
        if (!IsFontValid(font) || font.GlyphCount == 0)
        {
            log.Write($"cannot load the font {Path.GetFileName(path)}");
            return null;
        }
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
        font.Texture = texture;
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public Font For(bool bold) => bold ? Bold : Regular;

    public float Width(string line, float lineHeight, bool bold) => MeasureTextEx(For(bold), line, lineHeight, 0f).X;

    public void Dispose()
    {
        if (!ownsFonts)
        {
            return;
        }
        UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id)
        {
            UnloadFont(Bold);
        }
    }
}
