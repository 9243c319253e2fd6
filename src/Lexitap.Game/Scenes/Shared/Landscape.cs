using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// Where the builders' objects go on the landscape canvas, written in design units like the rest of the kit (it
/// lays them out times the world's scale) into the screen's <see cref="ShapeLayout"/> on its UI root.
/// </summary>
public static class Landscape
{
    public static void Move(SceneObject o, float x, float y) =>
        ShapeLayout.Of(o.Root).Place(o, At(o.World, x, y));

    public static void Move(Image image, float x, float y, float width, float height)
    {
        var scale = image.World.Scale;
        ShapeLayout.Of(image.Owner.Root).Place(image, At(image.World, x, y), scale.Size(width), scale.Size(height));
    }

    public static void Move(TextLabel label, float x, float y, float width, float height)
    {
        var scale = label.World.Scale;
        ShapeLayout.Of(label.Owner.Root).Place(label, At(label.World, x, y), scale.Size(width), scale.Size(height));
    }

    /// <summary>A full-canvas image (a background, a shade) covers the landscape canvas too.</summary>
    public static void Cover(Image image) => Move(image, 0f, 0f, CanvasGeometry.LandscapeWidth, CanvasGeometry.LandscapeHeight);

    private static Vector2 At(World world, float x, float y) => new(world.Scale.Size(x), world.Scale.Size(y));
}
