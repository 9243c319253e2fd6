using System.Numerics;

namespace Lexitap.Engine.Geometry;

/// <summary>
/// Maps the design canvas (origin at its centre, y up) onto a screen of pixels (origin at the lower-left corner,
/// y up): the canvas is scaled to fit and centred, the rest letterboxed. The canvas is the 1080 × 1920 portrait
/// one, or, once <see cref="FollowsWindow"/> is set and the window is clearly wider than tall, 1920 × 1080
/// landscape; a window near square keeps the shape it has, so that it does not flip back and forth.
/// </summary>
public sealed class CanvasGeometry
{
    /// <summary>The portrait canvas, on which the rules' positions and sizes hold.</summary>
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public const float LandscapeWidth = 1920f;
    public const float LandscapeHeight = 1080f;

    /// <summary>A window wider than this (width over height) turns the canvas landscape.</summary>
    public const float LandscapeAbove = 1.25f;

    /// <summary>A landscape canvas turns portrait again once the window is narrower than this.</summary>
    public const float PortraitBelow = 1.1f;

    public int ScreenWidth { get; private set; } = (int)CanvasWidth;
    public int ScreenHeight { get; private set; } = (int)CanvasHeight;

    /// <summary>Screen pixels per design unit.</summary>
    public float Scale { get; private set; } = 1f;

    public CanvasShape Shape { get; private set; } = CanvasShape.Portrait;

    /// <summary>Set by a host whose window may be any shape: each resize chooses the canvas's shape. Off, it stays as set.</summary>
    public bool FollowsWindow { get; set; }

    /// <summary>The canvas's width and height in design units, for its shape.</summary>
    public float Width => Shape == CanvasShape.Landscape ? LandscapeWidth : CanvasWidth;
    public float Height => Shape == CanvasShape.Landscape ? LandscapeHeight : CanvasHeight;

    /// <summary>The whole canvas.</summary>
    public CanvasRect Area => new(Vector2.Zero, Width, Height);

    /// <summary>The canvas took another shape: what is laid out on it is arranged for the new one.</summary>
    public event Action<CanvasShape>? ShapeChanged;

    public void Resize(int screenWidth, int screenHeight)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        var shape = FollowsWindow ? ShapeFor(ScreenWidth, ScreenHeight, Shape) : Shape;
        Fit(shape);
    }

    /// <summary>Sets the shape whatever the window (a test of the landscape layout, a host's choice).</summary>
    public void SetShape(CanvasShape shape) => Fit(shape);

    /// <summary>The shape a window of this size gets, coming from <paramref name="current"/>.</summary>
    public static CanvasShape ShapeFor(int screenWidth, int screenHeight, CanvasShape current)
    {
        float aspect = Math.Max(1, screenWidth) / (float)Math.Max(1, screenHeight);
        if (aspect > LandscapeAbove)
        {
            return CanvasShape.Landscape;
        }
        return aspect < PortraitBelow ? CanvasShape.Portrait : current;
    }

    private void Fit(CanvasShape shape)
    {
        bool changed = shape != Shape;
        Shape = shape;
        Scale = MathF.Min(ScreenWidth / Width, ScreenHeight / Height);
        if (changed)
        {
            ShapeChanged?.Invoke(shape);
        }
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
