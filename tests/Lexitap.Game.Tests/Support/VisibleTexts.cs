using System.Numerics;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Tests.Support;

/// <summary>
/// A label a player sees: where its ink lies (the lines' own width, not the wrap box), its colour and size, and what
/// it is drawn on: the colour that the images below it in drawing order blend to there, the nearest of them that
/// holds the whole ink, and whether that one is a picture (whose colours the walk cannot know).
/// </summary>
public sealed record SeenText(string Path, SceneObject Object, string Text, Box Ink, Color32 Colour, float Size,
    Color32 Backdrop, SceneObject? Under, bool OnPicture)
{
    /// <summary>The label's ink blended over its backdrop.</summary>
    public Color32 Drawn => Contrast.Over(Colour, Backdrop);
}

/// <summary>
/// The labels on the current screen, in drawing order, each with what lies beneath it; a label wholly under an image
/// drawn later that catches taps (the shade of a panel that is up) is not among them.
/// </summary>
public static class VisibleTexts
{
    public static IReadOnlyList<SeenText> Of(World world)
    {
        var drawn = new List<(SceneObject Object, Box Box, Image? Image, TextLabel? Label)>();
        foreach (var root in world.Roots)
        {
            Visit(world, root, [], drawn);
        }
        var seen = new List<SeenText>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var (o, ink, _, label) = drawn[i];
            if (label == null || ink.IsEmpty || label.Color.A == 0 || string.IsNullOrWhiteSpace(label.Text))
            {
                continue;
            }
            bool covered = false;
            for (int j = i + 1; j < drawn.Count && !covered; j++)
            {
                covered = drawn[j].Image is { CatchesTaps: true } && drawn[j].Box.Covers(ink);
            }
            if (covered)
            {
                continue;
            }
            // every image below that holds the ink paints the backdrop, each blended over those before it
            var backdrop = new Color32(0, 0, 0, 255);
            SceneObject? under = null;
            bool picture = false;
            for (int j = 0; j < i; j++)
            {
                var (below, box, image, _) = drawn[j];
                if (image == null || !box.Covers(ink))
                {
                    continue;
                }
                backdrop = Contrast.Over(image.Color, backdrop);
                under = below;
                picture = image.Picture != null;
            }
            seen.Add(new SeenText(PathOf(o), o, label.Text, ink, label.Color, label.FontSize, backdrop, under, picture));
        }
        return seen;
    }

    /// <summary>Where a label's lines are drawn, on the canvas in design units.</summary>
    public static Box InkOf(World world, SceneObject o, TextLabel label)
    {
        var layout = TextLayout.Of(label, world.Services.Text);
        float width = layout.LineWidths.Count == 0 ? 0f : layout.LineWidths.Max();
        var box = VisibleButtons.BoxOf(world, o);
        float left = label.Align switch
        {
            TextAlign.Left => box.Left,
            TextAlign.Right => box.Right - width,
            _ => (box.Left + box.Right - width) / 2f,
        };
        return new Box(left, box.Bottom, left + width, box.Top);
    }

    private static void Visit(World world, SceneObject o, List<Box> clips, List<(SceneObject, Box, Image?, TextLabel?)> drawn)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        var image = o.GetComponent<Image>();
        var label = o.GetComponent<TextLabel>();
        bool clipping = false;
        if (image is { Enabled: true } && image.Color.A > 0)
        {
            var box = VisibleButtons.BoxOf(world, o);
            drawn.Add((o, Clip(box, clips), image, null));
            if (image.ClipsChildren)
            {
                clips.Add(box);
                clipping = true;
            }
        }
        else if (image is { Enabled: true, ClipsChildren: true })
        {
            clips.Add(VisibleButtons.BoxOf(world, o));
            clipping = true;
        }
        if (label is { Enabled: true })
        {
            drawn.Add((o, Clip(InkOf(world, o, label), clips), null, label));
        }
        foreach (var child in o.Children)
        {
            Visit(world, child, clips, drawn);
        }
        if (clipping)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }

    private static Box Clip(Box box, List<Box> clips) => clips.Aggregate(box, (b, clip) => b.Intersect(clip));

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
