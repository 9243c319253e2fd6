using Lexitap.Engine.Geometry;

namespace Lexitap.Desktop.Drawing;

/// <summary>A rectangle in window pixels the way windows count them: from the top-left corner, y growing downward.</summary>
internal readonly record struct WindowRect(float X, float Y, float Width, float Height)
{
    /// <summary>The same rectangle as a screen rectangle of the engine (from the lower-left corner, y up).</summary>
    public static WindowRect From(ScreenRect rect, int screenHeight) =>
        new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    public WindowRect Intersect(WindowRect other)
    {
        float left = MathF.Max(X, other.X), top = MathF.Max(Y, other.Y);
        float right = MathF.Min(X + Width, other.X + other.Width), bottom = MathF.Min(Y + Height, other.Y + other.Height);
        return new WindowRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
