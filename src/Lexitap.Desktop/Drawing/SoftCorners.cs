using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Round corners with smooth edges and no multisampling: a white disc with an antialiased rim, in a texture with
/// mipmaps, whose quarters are stretched over the corners of a rounded rectangle. The straight parts between them
/// are plain rectangles of raylib's own one-pixel white texture: on a software renderer, filling large areas from
/// the mipmapped disc costs more per pixel than the extra batch that the change of texture makes.
/// </summary>
internal sealed class SoftCorners : IDisposable
{
    private const int Size = 256;
    private const float Radius = Size / 2f;

    private readonly Texture2D disc;

    public unsafe SoftCorners()
    {
        var image = GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - Radius, dy = y + 0.5f - Radius;
                // coverage of the pixel by the disc, from its distance to the rim
                float cover = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                pixels[y * Size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(cover * 255f));
            }
        }
        ImageMipmaps(&image);
        disc = LoadTextureFromImage(image);
        UnloadImage(image);
        SmoothFilter.Set(disc);
        SetTextureWrap(disc, TextureWrap.Clamp);
    }

    /// <summary>The corners' radius: <paramref name="roundness"/> of half the shorter side, as raylib's own; none below half a pixel.</summary>
    public static float RadiusOf(WindowRect rect, float roundness)
    {
        float r = MathF.Min(rect.Width, rect.Height) * Math.Clamp(roundness, 0f, 1f) / 2f;
        return r < 0.5f ? 0f : r;
    }

    /// <summary>A rounded rectangle as raylib's own would be, its straight parts less the <paramref name="hidden"/> ones.</summary>
    public void Draw(WindowRect rect, float roundness, Color colour, ReadOnlySpan<WindowRect> hidden, BlendSwitch blend)
    {
        float r = RadiusOf(rect, roundness);
        if (r == 0f)
        {
            blend.ForFill(colour);
            FlatPieces.Draw(rect, colour, hidden);
            return;
        }
        blend.On();
        float left = rect.X, top = rect.Y, right = rect.X + rect.Width, bottom = rect.Y + rect.Height;
        Quarter(0f, 0f, left, top, r, colour);
        Quarter(Radius, 0f, right - r, top, r, colour);
        Quarter(0f, Radius, left, bottom - r, r, colour);
        Quarter(Radius, Radius, right - r, bottom - r, r, colour);
        Span<WindowRect> straight = stackalloc WindowRect[3];
        int parts = StraightParts(rect, r, straight);
        blend.ForFill(colour);
        for (int i = 0; i < parts; i++)
        {
            FlatPieces.Draw(straight[i], colour, hidden);
        }
    }

    /// <summary>
    /// The plain rectangles of a rounded one with corners of radius <paramref name="r"/>: the middle from top to
    /// bottom, and the two sides between the corners; how many of the three there are.
    /// </summary>
    public static int StraightParts(WindowRect rect, float r, Span<WindowRect> into)
    {
        int n = 0;
        float middle = rect.Width - 2f * r;
        if (middle > 0f)
        {
            into[n++] = new WindowRect(rect.X + r, rect.Y, middle, rect.Height);
        }
        float side = rect.Height - 2f * r;
        if (side > 0f)
        {
            into[n++] = new WindowRect(rect.X, rect.Y + r, r, side);
            into[n++] = new WindowRect(rect.X + rect.Width - r, rect.Y + r, r, side);
        }
        return n;
    }

    private void Quarter(float sourceX, float sourceY, float x, float y, float r, Color colour) =>
        DrawTexturePro(disc, new Rectangle(sourceX, sourceY, Radius, Radius), new Rectangle(x, y, r, r), Vector2.Zero, 0f, colour);

    public void Dispose() => UnloadTexture(disc);
}
