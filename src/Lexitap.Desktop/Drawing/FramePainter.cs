using System.Numerics;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// What every part of a frame paints with: boxes, pictures and text in canvas units or window pixels, added to
/// the frame's <see cref="DrawList"/>, with clipping and the window's edges left out. The scene, then the adverts,
/// then the notices paint over one another in that order; the text goes through one layout cache.
/// </summary>
internal sealed class FramePainter
{
    private readonly TextLayoutCache layouts;
    private readonly PictureCache pictures;
    private readonly Stack<WindowRect> clips = new();
    private DrawList list = new();

    public FramePainter(TextLayoutCache layouts, PictureCache pictures)
    {
        this.layouts = layouts;
        this.pictures = pictures;
    }

    public CanvasGeometry Geometry { get; private set; } = new();

    /// <summary>The canvas's rectangle in the window.</summary>
    public WindowRect Canvas { get; private set; }

    public PictureCache Pictures => pictures;

    public TextLayoutCache Layouts => layouts;

    /// <summary>The colours of the world this frame shows.</summary>
    public Theme Theme { get; private set; } = Theme.Standard;

    /// <summary>Starts a frame in <paramref name="into"/> over the window cleared to the theme's first colour, until a part says otherwise.</summary>
    public void Begin(DrawList into, CanvasGeometry geometry, Theme theme)
    {
        list = into;
        Geometry = geometry;
        Theme = theme;
        Canvas = WindowRect.From(geometry.RectOf(Vector2.Zero, geometry.Width, geometry.Height), geometry.ScreenHeight);
        clips.Clear();
        list.Reset(ToColor(theme.WindowClear));
    }

    /// <summary>The colour the whole window is cleared to first.</summary>
    public Color ClearColour
    {
        get => list.Clear;
        set => list.Clear = value;
    }

    public bool Clipped => clips.Count > 0;

    public void Add(in DrawCommand command) => list.Add(command);

    public void PushClip(WindowRect rect)
    {
        clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);
        Add(new DrawCommand(DrawKind.Clip, rect, default));
    }

    public void PopClip()
    {
        clips.Pop();
        Add(new DrawCommand(DrawKind.Unclip, default, default));
    }

    /// <summary>Whether any of the rectangle can be seen, inside the clip and the window.</summary>
    public bool Visible(WindowRect rect)
    {
        var view = View;
        return rect.X < view.X + view.Width && rect.X + rect.Width > view.X && rect.Y < view.Y + view.Height && rect.Y + rect.Height > view.Y;
    }

    /// <summary>A line or lines of text centred on a canvas point.</summary>
    public void Text(string text, Vector2 canvasCentre, float size, bool bold, Color32 colour, TextAlign align, float width)
    {
        if (text.Length == 0)
        {
            return;
        }
        var layout = layouts.Of(text, size, width, bold);
        var centre = Geometry.ToScreen(canvasCentre);
        float scale = Geometry.Scale;
        float left = align == TextAlign.Left ? centre.X : centre.X - layout.BoxWidth * scale / 2f;
        float top = Geometry.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        Lines(layout, align, bold, left, top, scale, ToColor(colour));
    }

    /// <summary>A box in canvas units.</summary>
    public void Box(Vector2 centre, float width, float height, Color32 colour, float roundness)
    {
        var rect = WindowRect.From(Geometry.RectOf(centre, width, height), Geometry.ScreenHeight);
        if (!Visible(rect))
        {
            return;
        }
        var kind = roundness <= 0f ? DrawKind.Fill : DrawKind.Rounded;
        Add(new DrawCommand(kind, rect, ToColor(colour), roundness));
    }

    /// <summary>A square picture in canvas units.</summary>
    public void Picture(string name, Vector2 centre, float size)
    {
        var rect = WindowRect.From(Geometry.RectOf(centre, size, size), Geometry.ScreenHeight);
        if (Visible(rect) && pictures.Get(name) is { } picture)
        {
            Add(picture, rect, ToColor(Theme.PictureTint));
        }
    }

    /// <summary>A picture over a window rectangle: only its visible part is drawn.</summary>
    public void Add(PictureTexture picture, WindowRect rect, Color tint)
    {
        var (source, dest) = picture.Crop(rect);
        Add(new DrawCommand(DrawKind.Picture, dest, tint, Texture: picture.Texture, Source: source));
    }

    /// <summary>The lines of a layout from a window point: only those that can be seen, so a very long text costs what the window shows of it.</summary>
    public void Lines(TextLayout layout, TextAlign align, bool bold, float left, float top, float scale, Color color)
    {
        float lineHeight = layout.LineHeight * scale;
        if (lineHeight <= 0f)
        {
            return;
        }
        var view = View;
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

    public static Color ToColor(Color32 c, float shade = 1f) =>
        new((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), c.A);

    private WindowRect View => clips.Count > 0 ? clips.Peek() : new WindowRect(0f, 0f, Geometry.ScreenWidth, Geometry.ScreenHeight);
}
