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
    /// <summary>
    /// The places every screen's top bar shares across the landscape canvas's width: its first two buttons at the
    /// left end, and the counters' coin, so that they end at the right end.
    /// </summary>
    public const float BarFirstX = -875f;
    public const float BarSecondX = -745f;

    /// <summary>The settings' gear, third from the bar's left end, after the sound switch.</summary>
    public const float BarGearX = BarSecondX + 130f;
    public const float BarCoinX = CanvasGeometry.LandscapeWidth / 2f - 10f - Counters.Reach;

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

    /// <summary>A label keeps its place and takes a box of the given width in landscape (its height as it is).</summary>
    public static void Widen(TextLabel label, float width)
    {
        var scale = label.World.Scale;
        var at = label.Owner.LocalPosition;
        ShapeLayout.Of(label.Owner.Root).Place(label, new Vector2(at.X, at.Y), scale.Size(width), label.Height);
    }

    /// <summary>A button keeps its size and stands at the given place in landscape.</summary>
    public static void Move(Button button, float x, float y) => Move(button.Owner, x, y);

    /// <summary>A full-canvas image (a background, a shade) covers the landscape canvas too.</summary>
    public static void Cover(Image image) => Move(image, 0f, 0f, CanvasGeometry.LandscapeWidth, CanvasGeometry.LandscapeHeight);

    private static Vector2 At(World world, float x, float y) => new(world.Scale.Size(x), world.Scale.Size(y));
}
