using System.Numerics;

namespace Lexitap.Engine.Geometry;

/// <summary>
/// Maps the 1080 × 1920 design canvas (origin at its centre, y up) onto a screen of pixels
/// (origin at the lower-left corner, y up): the canvas is scaled to fit and centred, the rest letterboxed.
/// </summary>
public sealed class CanvasGeometry
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public int ScreenWidth { get; private set; } = (int)CanvasWidth;
    public int ScreenHeight { get; private set; } = (int)CanvasHeight;

    /// <summary>Screen pixels per design unit.</summary>
    public float Scale { get; private set; } = 1f;

    public void Resize(int screenWidth, int screenHeight)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        Scale = MathF.Min(ScreenWidth / CanvasWidth, ScreenHeight / CanvasHeight);
    }

    public Vector2 ToScreen(Vector2 canvas) =>
        new(ScreenWidth / 2f + canvas.X * Scale, ScreenHeight / 2f + canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - ScreenWidth / 2f) / Scale, (screen.Y - ScreenHeight / 2f) / Scale);

    /// <summary>The screen rectangle of a box of the given size centred on a canvas point.</summary>
    public ScreenRect RectOf(Vector2 canvasCentre, float width, float height)
    {
        var centre = ToScreen(canvasCentre);
        float w = width * Scale, h = height * Scale;
        return new ScreenRect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
    }
}
