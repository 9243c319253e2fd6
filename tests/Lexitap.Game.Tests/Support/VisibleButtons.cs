using System.Numerics;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Tests.Support;

/// <summary>A rectangle on the canvas, in design units, y up.</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public Box Intersect(Box other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));

    public bool Overlaps(Box other) => !Intersect(other).IsEmpty;

    public bool Covers(Box other) => Left <= other.Left && Bottom <= other.Bottom && Right >= other.Right && Top >= other.Top;

    public override string ToString() => $"({Left:0}, {Bottom:0})–({Right:0}, {Top:0})";
}

/// <summary>A button the player can see: its path and the part of its rectangle that shows.</summary>
public sealed record SeenButton(string Path, SceneObject Object, Box Box);

/// <summary>
/// The buttons a player sees on the current screen: active, inside every clipping parent (only the part inside
/// counts), and not wholly under an image drawn later that catches taps (the shade of a panel that is up).
/// </summary>
public static class VisibleButtons
{
    public static IReadOnlyList<SeenButton> Of(World world)
    {
        var drawn = new List<(SceneObject Object, Box Box, bool Catches, bool Button)>();
        foreach (var root in world.Roots)
        {
            Visit(world, root, root.Name, [], drawn);
        }
        var seen = new List<SeenButton>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var (o, box, _, button) = drawn[i];
            if (!button || box.IsEmpty)
            {
                continue;
            }
            bool covered = false;
            for (int j = i + 1; j < drawn.Count && !covered; j++)
            {
                covered = drawn[j].Catches && !IsBelow(drawn[j].Object, o) && drawn[j].Box.Covers(box);
            }
            if (!covered)
            {
                seen.Add(new SeenButton(PathOf(o), o, box));
            }
        }
        return seen;
    }

    /// <summary>An object's rectangle on the canvas.</summary>
    public static Box BoxOf(World world, SceneObject o)
    {
        var rect = ScreenRects.Of(o);
        var low = world.Canvas.ToCanvas(new Vector2(rect.X, rect.Y));
        var high = world.Canvas.ToCanvas(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        return new Box(low.X, low.Y, high.X, high.Y);
    }

    private static void Visit(World world, SceneObject o, string path, List<Box> clips, List<(SceneObject, Box, bool, bool)> drawn)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        var image = o.GetComponent<Image>();
        bool clipping = false;
        if (image is { Enabled: true })
        {
            var box = BoxOf(world, o);
            var shown = clips.Aggregate(box, (b, clip) => b.Intersect(clip));
            drawn.Add((o, shown, image.CatchesTaps, o.GetComponent<Button>() is { Enabled: true }));
            if (image.ClipsChildren)
            {
                clips.Add(box);
                clipping = true;
            }
        }
        foreach (var child in o.Children)
        {
            Visit(world, child, path + "/" + child.Name, clips, drawn);
        }
        if (clipping)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }

    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
