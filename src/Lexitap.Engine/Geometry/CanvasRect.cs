using System.Numerics;

namespace Lexitap.Engine.Geometry;

/// <summary>A rectangle in canvas design units (origin at the canvas centre, y up), given by its centre and size.</summary>
public readonly record struct CanvasRect(Vector2 Centre, float Width, float Height)
{
    public float Left => Centre.X - Width / 2f;

    public float Right => Centre.X + Width / 2f;

    public float Bottom => Centre.Y - Height / 2f;

    public float Top => Centre.Y + Height / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;
}
