using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The filter of every texture the game draws: bilinear within the mipmap level nearest the drawn size (raylib's
/// bilinear filter on a texture with mipmaps). Blending two levels as well (trilinear) looks the same at the sizes
/// the game draws, and on a software renderer costs more for every pixel of every picture, glyph and corner.
/// </summary>
internal static class SmoothFilter
{
    public static void Set(Texture2D texture) => SetTextureFilter(texture, TextureFilter.Bilinear);
}
