using Lexitap.Engine.Ui;

namespace Lexitap.Game.Tests.Support;

/// <summary>The contrast of text on its backdrop, by the relative luminance of the web's accessibility guidelines.</summary>
public static class Contrast
{
    /// <summary>Text this size or larger (in design units) counts as large and needs less contrast.</summary>
    public const float LargeText = 90f;

    public static float Needed(float size) => size >= LargeText ? 3f : 4.5f;

    /// <summary>What the high-contrast theme gives every text, whatever its size.</summary>
    public const float Enhanced = 7f;

    /// <summary>What an edge, an icon or the focus ring needs against what it stands on.</summary>
    public const float Graphic = 3f;

    /// <summary><paramref name="top"/> blended by its alpha over an opaque <paramref name="below"/>.</summary>
    public static Color32 Over(Color32 top, Color32 below)
    {
        float a = top.A / 255f;
        byte Mix(byte t, byte b) => (byte)MathF.Round(t * a + b * (1f - a));
        return new Color32(Mix(top.R, below.R), Mix(top.G, below.G), Mix(top.B, below.B), 255);
    }

    public static float Ratio(Color32 a, Color32 b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color32 c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);

    private static float Channel(byte value)
    {
        float s = value / 255f;
        return s <= 0.03928f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}
