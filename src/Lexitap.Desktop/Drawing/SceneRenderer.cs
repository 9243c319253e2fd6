using System.Numerics;
using Image = Lexitap.Engine.Ui.Image;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Looks;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Paints the scene tree into a frame. Objects go in hierarchy order, each as its image, then its label, then its
/// children; an image that clips its children limits them to its rectangle. Nothing of the scene is drawn without
/// an active camera. The window is cleared to the camera's colour, and the bars beside the canvas shade it deeper
/// toward the window's edges, so that the canvas lies on the game's own paper like a page on a desk; an image of
/// exactly that colour over the whole canvas is already there and is left out, as is whatever falls outside the
/// window. A button that would take a click under the pointer shows a light veil, a held one is darker, and the
/// keyboard's focus ring is two bands of the game's colours round the focused button, so that it shows on light
/// and dark backgrounds alike. Pictures come from the painter's cache, which also gets the next puzzle's pictures
/// to prepare; when a new scene has been built, all the pictures it shows are started together first, so that they
/// decode side by side instead of one after another in the walk. Painting an unchanged scene allocates nothing.
/// </summary>
internal sealed class SceneRenderer
{
    // how much darker a held button is
    private const float PressedShade = 0.85f;

    // the bars beside the canvas: bands from the paper at the canvas's edge to this much darker at the window's,
    // after a thin shadow along the canvas
    private const int LetterboxBands = 48;
    private const float LetterboxDeepest = 0.88f;
    private const float EdgeShadow = 0.8f;
    private const float EdgeShadowPixels = 3f;

    // the focus ring's two bands in design units beyond the button's edge
    private const float RingOuter = 18f;
    private const float RingInner = 9f;

    private readonly UpcomingPictures upcoming = new();
    private FramePainter painter = null!;
    private ITapRouter? taps;
    private SceneObject? hovered;
    private SceneObject? ringed;
    private Color paper;
    private Color hoverVeil;
    private Color ringColour;
    private Color ringGap;
    private int picturesStartedFor = -1;

    /// <summary>Paints what the world shows now; the adverts and the notices go over it afterwards.</summary>
    public void Add(World world, FramePainter into)
    {
        painter = into;
        var camera = MainCamera(world.Roots);
        if (camera == null || !camera.Enabled)
        {
            return;
        }

        paper = FramePainter.ToColor(camera.Background);
        var theme = world.Theme;
        hoverVeil = FramePainter.ToColor(theme.HoverVeil);
        ringColour = FramePainter.ToColor(theme.Indigo);
        ringGap = FramePainter.ToColor(theme.White);
        painter.ClearColour = paper;
        Letterbox(camera.Background);

        taps = world.Taps;
        hovered = taps?.Hovered;
        ringed = KeyFocus.In(world)?.Ringed?.Owner;
        upcoming.BeginFrame();
        var roots = world.Roots;
        if (world.ScenesBuilt != picturesStartedFor)
        {
            picturesStartedFor = world.ScenesBuilt;
            StartPictures(world, painter.Pictures);
        }
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
        upcoming.Prefetch(painter.Pictures);
    }

    /// <summary>The camera of the first active object tagged as the main camera, in hierarchy order (as the world finds it, without its enumerators).</summary>
    private static Camera? MainCamera(IReadOnlyList<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveSelf || o.IsDestroyed)
            {
                continue;
            }
            if (o.Tag == Camera.MainCameraTag)
            {
                return o.GetComponent<Camera>();
            }
            if (MainCamera(o.Children) is { } below)
            {
                return below;
            }
        }
        return null;
    }

    private void Letterbox(Color32 background)
    {
        var geometry = painter.Geometry;
        var canvas = painter.Canvas;
        float width = geometry.ScreenWidth, height = geometry.ScreenHeight;
        float right = canvas.X + canvas.Width, bottom = canvas.Y + canvas.Height;
        if (canvas.X >= 0.5f)
        {
            Bar(background, new WindowRect(0f, 0f, canvas.X, height), towardCanvas: 1, across: true);
        }
        if (width - right >= 0.5f)
        {
            Bar(background, new WindowRect(right, 0f, width - right, height), towardCanvas: -1, across: true);
        }
        if (canvas.Y >= 0.5f)
        {
            Bar(background, new WindowRect(0f, 0f, width, canvas.Y), towardCanvas: 1, across: false);
        }
        if (height - bottom >= 0.5f)
        {
            Bar(background, new WindowRect(0f, bottom, width, height - bottom), towardCanvas: -1, across: false);
        }
    }

    // one bar in bands, deepest at the window's edge; towardCanvas is +1 when the canvas lies after the bar
    private void Bar(Color32 background, WindowRect bar, int towardCanvas, bool across)
    {
        float length = across ? bar.Width : bar.Height;
        float band = length / LetterboxBands;
        for (int i = 0; i < LetterboxBands; i++)
        {
            // band 0 is at the window's edge
            float depth = LetterboxDeepest + (1f - LetterboxDeepest) * i / LetterboxBands;
            float start = towardCanvas > 0 ? i * band : length - (i + 1) * band;
            painter.Add(new DrawCommand(DrawKind.Fill, Slice(bar, start, band, across), FramePainter.ToColor(background, depth)));
        }
        float edge = MathF.Min(EdgeShadowPixels, length);
        float at = towardCanvas > 0 ? length - edge : 0f;
        painter.Add(new DrawCommand(DrawKind.Fill, Slice(bar, at, edge, across), FramePainter.ToColor(background, EdgeShadow)));
    }

    private static WindowRect Slice(WindowRect bar, float start, float size, bool across) => across
        ? new WindowRect(bar.X + start, bar.Y, size, bar.Height)
        : new WindowRect(bar.X, bar.Y + start, bar.Width, size);

    /// <summary>Starts decoding every picture the world's scene shows now, all side by side.</summary>
    public static void StartPictures(World world, PictureCache pictures)
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            StartPictures(roots[i], pictures);
        }
    }

    private static void StartPictures(SceneObject o, PictureCache pictures)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (o.GetComponent<Image>() is { Enabled: true, Picture: string picture })
        {
            pictures.Prefetch(picture);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            StartPictures(children[i], pictures);
        }
    }

    private void Walk(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        Image? image = null;
        TextLabel? label = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image found when image == null:
                    image = found;
                    break;
                case TextLabel found when label == null:
                    label = found;
                    break;
                default:
                    upcoming.Look(components[i]);
                    break;
            }
        }
        bool clipped = false;
        if (image != null && image.Enabled)
        {
            var rect = WindowRect.From(ScreenRects.Of(o), painter.Geometry.ScreenHeight);
            bool held = taps?.IsHeld(o) == true;
            if (o == ringed)
            {
                AddRing(image, rect);
            }
            AddImage(image, rect, held);
            if (o == hovered && !held)
            {
                Shape(image, rect, hoverVeil);
            }
            if (image.ClipsChildren)
            {
                painter.PushClip(rect);
                clipped = true;
            }
        }
        if (label != null && label.Enabled)
        {
            AddLabel(o, label);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i]);
        }
        if (clipped)
        {
            painter.PopClip();
        }
    }

    private void AddImage(Image image, WindowRect rect, bool held)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || image.Color.A == 0 || !painter.Visible(rect))
        {
            return;
        }
        var color = FramePainter.ToColor(image.Color, held ? PressedShade : 1f);
        if (image.Picture != null && painter.Pictures.Get(image.Picture) is { } picture)
        {
            painter.Add(picture, rect, color);
            return;
        }
        float roundness = Math.Clamp(image.Roundness, 0f, 1f);
        if (roundness <= 0f)
        {
            // the window is already cleared to this: a full-canvas backdrop of the camera's colour adds nothing
            if (SameColour(color, paper) && Covers(rect, painter.Canvas) && !painter.Clipped)
            {
                return;
            }
            painter.Add(new DrawCommand(DrawKind.Fill, rect, color));
        }
        else
        {
            painter.Add(new DrawCommand(DrawKind.Rounded, rect, color, roundness));
        }
    }

    // behind the button, so that its face and caption stay as they are
    private void AddRing(Image image, WindowRect rect)
    {
        float scale = painter.Geometry.Scale;
        Shape(image, Grow(rect, RingOuter * scale), ringColour);
        Shape(image, Grow(rect, RingInner * scale), ringGap);
    }

    private void Shape(Image image, WindowRect rect, Color colour)
    {
        if (!painter.Visible(rect))
        {
            return;
        }
        float roundness = Math.Clamp(image.Roundness, 0f, 1f);
        painter.Add(roundness <= 0f
            ? new DrawCommand(DrawKind.Fill, rect, colour)
            : new DrawCommand(DrawKind.Rounded, rect, colour, roundness));
    }

    private static WindowRect Grow(WindowRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private void AddLabel(SceneObject o, TextLabel label)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || label.Color.A == 0)
        {
            return;
        }
        var geometry = painter.Geometry;
        var layout = painter.Layouts.Of(label.Text, label.FontSize, label.Width, label.Bold, label.Height, label.SmallestShare);
        var position = o.WorldPosition;
        var centre = geometry.ToScreen(new Vector2(position.X, position.Y));
        float scale = geometry.Scale;
        float left = centre.X - layout.BoxWidth * scale / 2f;
        float top = geometry.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        painter.Lines(layout, label.Align, label.Bold, left, top, scale, FramePainter.ToColor(label.Color));
    }

    private static bool Covers(WindowRect outer, WindowRect inner) =>
        outer.X <= inner.X + 0.5f && outer.Y <= inner.Y + 0.5f
        && outer.X + outer.Width >= inner.X + inner.Width - 0.5f && outer.Y + outer.Height >= inner.Y + inner.Height - 0.5f;

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A && a.A == 255;
}
