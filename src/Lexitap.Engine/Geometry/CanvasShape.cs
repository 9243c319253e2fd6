namespace Lexitap.Engine.Geometry;

/// <summary>The canvas's shape: the rules' portrait canvas, or the landscape one a wide window gets.</summary>
public enum CanvasShape
{
    Portrait,
    Landscape,
}
