using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// A picture as the frame draws it: its texture, and the part of it that is not fully transparent. Clue pictures
/// and icons lie in clear margins (a cat is wider than it is tall), so only the visible part is drawn: the pixels
/// left out would have been filtered from nothing but transparent texels and changed nothing on screen.
/// </summary>
internal readonly record struct PictureTexture(Texture2D Texture, WindowRect Visible)
{
    /// <summary>
    /// The part of the texture to draw into <paramref name="dest"/> (in texels), and where on screen it goes: the
    /// visible part widened by what the filter reaches at this scale (two texels of the mipmap level it reads, a
    /// level's texel being up to twice as many of the picture's as one window pixel shows), so that each pixel drawn
    /// reads the texture exactly where drawing the whole picture would.
    /// </summary>
    public (WindowRect Source, WindowRect Dest) Crop(WindowRect dest)
    {
        float width = Texture.Width, height = Texture.Height;
        var whole = new WindowRect(0f, 0f, width, height);
        if (dest.Width <= 0f || dest.Height <= 0f)
        {
            return (whole, dest);
        }
        float perPixel = MathF.Max(width / dest.Width, height / dest.Height);
        float reach = 4f * MathF.Max(1f, perPixel) + 1f;
        float left = MathF.Max(0f, MathF.Floor(Visible.X - reach)), top = MathF.Max(0f, MathF.Floor(Visible.Y - reach));
        float right = MathF.Min(width, MathF.Ceiling(Visible.X + Visible.Width + reach));
        float bottom = MathF.Min(height, MathF.Ceiling(Visible.Y + Visible.Height + reach));
        var source = new WindowRect(left, top, right - left, bottom - top);
        float sx = dest.Width / width, sy = dest.Height / height;
        return (source, new WindowRect(dest.X + left * sx, dest.Y + top * sy, source.Width * sx, source.Height * sy));
    }
}
