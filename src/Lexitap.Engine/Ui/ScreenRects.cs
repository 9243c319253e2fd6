using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>
/// Where an object is on the screen: its image's size, or its label's laid-out box (measured by the world's text
/// service, so a headless run and the window agree), centred on its position; an object with neither is a point.
/// </summary>
public static class ScreenRects
{
    public static ScreenRect Of(SceneObject o)
    {
        var canvas = o.World.Canvas;
        var at = o.WorldPosition;
        var centre = new Vector2(at.X, at.Y);
        var image = o.GetComponent<Image>();
        if (image != null)
        {
            return canvas.RectOf(centre, image.Width, image.Height);
        }
        var label = o.GetComponent<TextLabel>();
        if (label != null)
        {
            var layout = TextLayout.Of(label, o.World.Services.Text);
            return canvas.RectOf(centre, layout.BoxWidth, layout.BoxHeight);
        }
        return canvas.RectOf(centre, 0, 0);
    }
}
