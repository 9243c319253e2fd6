using System.Numerics;
using Image = Lexitap.Engine.Ui.Image;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Turns the scene tree into a frame's <see cref="DrawList"/>. Objects go in hierarchy order, each as its image,
/// then its label, then its children; an image that clips its children limits them to its rectangle. Nothing of
/// the scene is drawn without an active camera; notices for the player go on top of everything. The window is
/// cleared to the camera's colour, and only the bars beside the canvas are painted darker; an image of exactly
/// that colour over the whole canvas is already there and is left out, as is whatever falls outside the window.
/// Pictures come from the <see cref="PictureCache"/>, which also gets the next puzzle's pictures to prepare.
/// Building a frame of an unchanged scene allocates nothing.
/// </summary>
internal sealed class SceneRenderer
{
    // how much darker a held button and the letterbox bars are
    private const float PressedShade = 0.85f;
    private const float LetterboxShade = 0.6f;

    private readonly TextLayoutCache layouts;
    private readonly PictureCache pictures;
    private readonly UpcomingPictures upcoming;
    private readonly NoticeView noticeView = new();
    private ITapRouter? taps;
    private readonly Stack<WindowRect> clips = new();
    private DrawList list = new();
    private CanvasGeometry geometry = new();
    private Color paper;
    private WindowRect canvas;

    public SceneRenderer(TextLayoutCache layouts, PictureCache pictures)
    {
        this.layouts = layouts;
        this.pictures = pictures;
        upcoming = new UpcomingPictures();
    }

    /// <summary>Fills <paramref name="into"/> with the frame the world shows now, adverts and notices included.</summary>
    public void Build(World world, DrawList into, HouseAds? ads = null, HouseAdView? adverts = null)
    {
        list = into;
        geometry = world.Canvas;
        canvas = CanvasRect(geometry);
        clips.Clear();
        var camera = MainCamera(world.Roots);
        if (camera == null || !camera.Enabled)
        {
            list.Reset(Color.Black);
            Notices(world);
            return;
        }

        paper = ToColor(camera.Background);
        list.Reset(paper);
        Letterbox(ToColor(camera.Background, LetterboxShade));

        taps = world.Taps;
        upcoming.BeginFrame();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
        upcoming.Prefetch(pictures);
        if (adverts != null && ads != null)
        {
            adverts.Add(this, ads, geometry);
        }
        Notices(world);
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

    private void Letterbox(Color shade)
    {
        float width = geometry.ScreenWidth, height = geometry.ScreenHeight;
        float right = canvas.X + canvas.Width, bottom = canvas.Y + canvas.Height;
        if (canvas.X >= 0.5f)
        {
            Add(new DrawCommand(DrawKind.Fill, new WindowRect(0f, 0f, canvas.X, height), shade));
        }
        if (width - right >= 0.5f)
        {
            Add(new DrawCommand(DrawKind.Fill, new WindowRect(right, 0f, width - right, height), shade));
        }
        if (canvas.Y >= 0.5f)
        {
            Add(new DrawCommand(DrawKind.Fill, new WindowRect(0f, 0f, width, canvas.Y), shade));
        }
        if (height - bottom >= 0.5f)
        {
            Add(new DrawCommand(DrawKind.Fill, new WindowRect(0f, bottom, width, height - bottom), shade));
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
            var rect = WindowRect.From(ScreenRects.Of(o), geometry.ScreenHeight);
            AddImage(image, rect, taps?.IsHeld(o) == true);
            if (image.ClipsChildren)
            {
                var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
                clips.Push(clip);
                Add(new DrawCommand(DrawKind.Clip, rect, default));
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
            clips.Pop();
            Add(new DrawCommand(DrawKind.Unclip, default, default));
        }
    }

    private void AddImage(Image image, WindowRect rect, bool held)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || image.Color.A == 0 || !Visible(rect))
        {
            return;
        }
        var color = ToColor(image.Color, held ? PressedShade : 1f);
        if (image.Picture != null && pictures.Get(image.Picture) is Texture2D texture)
        {
            Add(new DrawCommand(DrawKind.Picture, rect, color, Texture: texture));
            return;
        }
        float roundness = Math.Clamp(image.Roundness, 0f, 1f);
        if (roundness <= 0f)
        {
            // the window is already cleared to this: a full-canvas backdrop of the camera's colour adds nothing
            if (SameColour(color, paper) && Covers(rect, canvas) && clips.Count == 0)
            {
                return;
            }
            Add(new DrawCommand(DrawKind.Fill, rect, color));
        }
        else
        {
            Add(new DrawCommand(DrawKind.Rounded, rect, color, roundness));
        }
    }

    private void AddLabel(SceneObject o, TextLabel label)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || label.Color.A == 0)
        {
            return;
        }
        var layout = layouts.Of(label.Text, label.FontSize, label.Width, label.Bold);
        var position = o.WorldPosition;
        var centre = geometry.ToScreen(new Vector2(position.X, position.Y));
        float scale = geometry.Scale;
        float left = centre.X - layout.BoxWidth * scale / 2f;
        float top = geometry.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        Lines(layout, label.Align, label.Bold, left, top, scale, ToColor(label.Color));
    }

    /// <summary>A line or lines of text centred on a canvas point, for what the host draws itself (adverts).</summary>
    public void Text(CanvasGeometry on, string text, Vector2 canvasCentre, float size, bool bold, Color32 colour, TextAlign align, float width)
    {
        if (text.Length == 0)
        {
            return;
        }
        var layout = layouts.Of(text, size, width, bold);
        var centre = on.ToScreen(canvasCentre);
        float scale = on.Scale;
        float left = align == TextAlign.Left ? centre.X : centre.X - layout.BoxWidth * scale / 2f;
        float top = on.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        Lines(layout, align, bold, left, top, scale, ToColor(colour));
    }

    /// <summary>A box of the host's own (adverts), in canvas units.</summary>
    public void Box(CanvasGeometry on, Vector2 centre, float width, float height, Color32 colour, float roundness)
    {
        var rect = WindowRect.From(on.RectOf(centre, width, height), on.ScreenHeight);
        if (!Visible(rect))
        {
            return;
        }
        var kind = roundness <= 0f ? DrawKind.Fill : DrawKind.Rounded;
        Add(new DrawCommand(kind, rect, ToColor(colour), roundness));
    }

    /// <summary>A square picture of the host's own (adverts), in canvas units.</summary>
    public void Picture(CanvasGeometry on, string name, Vector2 centre, float size)
    {
        var rect = WindowRect.From(on.RectOf(centre, size, size), on.ScreenHeight);
        if (Visible(rect) && pictures.Get(name) is Texture2D texture)
        {
            Add(new DrawCommand(DrawKind.Picture, rect, Color.White, Texture: texture));
        }
    }

    private void Lines(TextLayout layout, TextAlign align, bool bold, float left, float top, float scale, Color color)
    {
        float lineHeight = layout.LineHeight * scale;
        if (lineHeight <= 0f)
        {
            return;
        }
        // only the lines that can be seen: a very long text costs what the window shows of it
        var view = clips.Count > 0 ? clips.Peek() : new WindowRect(0f, 0f, geometry.ScreenWidth, geometry.ScreenHeight);
        int first = Math.Max(0, (int)MathF.Floor((view.Y - top) / lineHeight));
        int last = Math.Min(layout.Lines.Count - 1, (int)MathF.Ceiling((view.Y + view.Height - top) / lineHeight));
        for (int i = first; i <= last; i++)
        {
            string line = layout.Lines[i];
            if (line.Length == 0)
            {
                continue;
            }
            // whole pixels keep the glyphs crisp
            var rect = new WindowRect(
                MathF.Round(left + layout.LineOffset(i, align) * scale), MathF.Round(top + i * lineHeight),
                layout.LineWidths[i] * scale, lineHeight);
            Add(new DrawCommand(DrawKind.Text, rect, color, Text: line, Size: lineHeight, Bold: bold));
        }
    }

    /// <summary>The notices go on top of everything.</summary>
    private void Notices(World world) => noticeView.Add(this, world.Services.Notices, world.Services.Text, geometry);

    private void Add(in DrawCommand command) => list.Add(command);

    private bool Visible(WindowRect rect)
    {
        var view = clips.Count > 0 ? clips.Peek() : new WindowRect(0f, 0f, geometry.ScreenWidth, geometry.ScreenHeight);
        return rect.X < view.X + view.Width && rect.X + rect.Width > view.X && rect.Y < view.Y + view.Height && rect.Y + rect.Height > view.Y;
    }

    private static bool Covers(WindowRect outer, WindowRect inner) =>
        outer.X <= inner.X + 0.5f && outer.Y <= inner.Y + 0.5f
        && outer.X + outer.Width >= inner.X + inner.Width - 0.5f && outer.Y + outer.Height >= inner.Y + inner.Height - 0.5f;

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A && a.A == 255;

    private static WindowRect CanvasRect(CanvasGeometry geometry) =>
        WindowRect.From(geometry.RectOf(Vector2.Zero, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight), geometry.ScreenHeight);

    private static Color ToColor(Color32 c, float shade = 1f) =>
        new((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), c.A);
}
