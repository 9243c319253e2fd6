using StbImageSharp;

namespace Lexitap.Content.Tests;

/// <summary>
/// What a shipped picture must be: a readable 384 × 384 PNG with an alpha channel, a clear margin of 16 px on
/// every side (so that bilinear filtering bleeds nothing in from the edges) and a drawing inside it.
/// </summary>
public static class ShippedPicture
{
    public const int Size = 384;
    public const int Margin = 16;

    /// <summary>What is wrong with the PNG bytes, or null when they make a good picture.</summary>
    public static string? Problem(byte[] png)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return $"cannot be decoded as a PNG ({e.GetType().Name})";
        }

        if (image.Width != Size || image.Height != Size)
        {
            return $"{image.Width} × {image.Height}; a picture is {Size} × {Size}";
        }

        if (image.SourceComp != ColorComponents.RedGreenBlueAlpha)
        {
            return $"saved as {image.SourceComp}, without the alpha channel its transparent background needs";
        }

        bool solid = false;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                byte alpha = image.Data[(y * Size + x) * 4 + 3];
                bool inMargin = x < Margin || y < Margin || x >= Size - Margin || y >= Size - Margin;
                if (inMargin && alpha != 0)
                {
                    return $"pixel ({x}, {y}) of the {Margin} px margin is not transparent: render it again with the picture tool";
                }

                solid |= alpha == 255;
            }
        }

        return solid ? null : "no opaque pixel: the drawing is missing";
    }
}
