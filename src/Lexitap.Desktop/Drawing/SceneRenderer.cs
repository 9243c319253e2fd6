using System.Numerics;
using Image = Lexitap.Engine.Ui.Image;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Turns the scene tree into pixels. Objects are drawn in hierarchy order, each as its image, then its label,
/// then its children; an image that clips its children limits them to its rectangle. Nothing of the scene is
/// drawn without an active camera; notices for the player go on top of everything.
/// </summary>
internal sealed class SceneRenderer
{
    // how much darker a held button and the letterbox bars are
    private const float PressedShade = 0.85f;
    private const float LetterboxShade = 0.6f;

    private readonly FontSet fonts;
    private readonly PictureRegistry pictures;
    private readonly Stack<WindowRect> clips = new();

    public SceneRenderer(FontSet fonts, PictureRegistry pictures)
    {
        this.fonts = fonts;
        this.pictures = pictures;
    }

    public void Draw(World world, HouseAdView? adverts = null, HouseAds? ads = null)
    {
        var geometry = world.Canvas;
        var camera = world.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        if (camera == null || !camera.Enabled)
        {
            ClearBackground(Color.Black);
            DrawNotices(world.Services.Notices, geometry);
            return;
        }

        // the background fills the canvas; the bars around it are a darker shade of it
        ClearBackground(ToColor(camera.Background, LetterboxShade));
        var canvas = CanvasRect(geometry);
        DrawRectangleRec(ToRectangle(canvas), ToColor(camera.Background));

        clips.Clear();
        foreach (var root in world.Roots)
        {
            DrawObject(root, geometry);
        }
        if (adverts != null && ads != null)
        {
            adverts.Draw(ads, geometry);
        }
        DrawNotices(world.Services.Notices, geometry);
    }

    private void DrawObject(SceneObject o, CanvasGeometry geometry)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        var image = o.GetComponent<Image>();
        WindowRect? clip = null;
        if (image != null && image.Enabled)
        {
            var rect = WindowRect.From(ScreenRects.Of(o), geometry.ScreenHeight);
            DrawImage(image, rect, o.World.Taps?.IsHeld(o) == true);
            if (image.ClipsChildren)
            {
                clip = rect;
            }
        }
        var label = o.GetComponent<TextLabel>();
        if (label != null && label.Enabled)
        {
            DrawLabel(o, label, geometry);
        }
        if (clip is WindowRect limit)
        {
            PushClip(limit);
        }
        foreach (var child in o.Children)
        {
            DrawObject(child, geometry);
        }
        if (clip != null)
        {
            PopClip();
        }
    }

    private void DrawImage(Image image, WindowRect rect, bool held)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || image.Color.A == 0)
        {
            return;
        }
        var color = ToColor(image.Color, held ? PressedShade : 1f);
        if (image.Picture != null && pictures.Get(image.Picture) is Texture2D texture)
        {
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0f, color);
            return;
        }
        float roundness = Math.Clamp(image.Roundness, 0f, 1f);
        if (roundness <= 0f)
        {
            DrawRectangleRec(ToRectangle(rect), color);
        }
        else
        {
            DrawRectangleRounded(ToRectangle(rect), roundness, 0, color);
        }
    }

    /// <summary>
    /// Makes every picture the scene shows before the frame is drawn: some are drawn into textures of their own,
    /// which cannot happen in the middle of drawing the frame.
    /// </summary>
    public void Prepare(World world)
    {
        foreach (var o in world.ActiveObjectsInOrder())
        {
            if (o.GetComponent<Image>() is { Enabled: true, Picture: { } picture })
            {
                pictures.Get(picture);
            }
        }
    }

    /// <summary>A line or lines of text centred on a canvas point, for what the host draws itself (adverts).</summary>
    public void Text(CanvasGeometry geometry, string text, Vector2 canvasCentre, float size, bool bold, Color32 colour, TextAlign align, float width)
    {
        if (text.Length == 0)
        {
            return;
        }
        var layout = TextLayout.Of(text, size, width, bold, fonts);
        var centre = geometry.ToScreen(canvasCentre);
        float scale = geometry.Scale;
        float left = align == TextAlign.Left ? centre.X : centre.X - layout.BoxWidth * scale / 2f;
        float top = geometry.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        DrawLines(layout, align, fonts.For(bold), left, top, scale, ToColor(colour));
    }

    private void DrawLabel(SceneObject o, TextLabel label, CanvasGeometry geometry)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || label.Color.A == 0)
        {
            return;
        }
        var layout = TextLayout.Of(label, fonts);
        var centre = geometry.ToScreen(new Vector2(o.WorldPosition.X, o.WorldPosition.Y));
        float scale = geometry.Scale;
        float left = centre.X - layout.BoxWidth * scale / 2f;
        float top = geometry.ScreenHeight - centre.Y - layout.BoxHeight * scale / 2f;
        DrawLines(layout, label.Align, fonts.For(label.Bold), left, top, scale, ToColor(label.Color));
    }

    private static void DrawLines(TextLayout layout, TextAlign align, Font font, float left, float top, float scale, Color color)
    {
        float lineHeight = layout.LineHeight * scale;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            if (layout.Lines[i].Length == 0)
            {
                continue;
            }
            // whole pixels keep the glyphs crisp
            var at = new Vector2(MathF.Round(left + layout.LineOffset(i, align) * scale), MathF.Round(top + i * lineHeight));
            DrawTextEx(font, layout.Lines[i], at, lineHeight, 0f, color);
        }
    }

    /// <summary>Each notice as a dark strip across the top of the canvas, fading out in its last half second.</summary>
    private void DrawNotices(NoticeBoard notices, CanvasGeometry geometry)
    {
        if (notices.Current.Count == 0)
        {
            return;
        }
        const float textSize = 40f, padding = 24f, gap = 12f, wrap = 980f;
        var canvas = CanvasRect(geometry);
        float scale = geometry.Scale;
        float y = canvas.Y + gap * scale;
        foreach (var notice in notices.Current)
        {
            float fade = Math.Clamp(notice.SecondsLeft / 0.5f, 0f, 1f);
            var layout = TextLayout.Of(notice.Text, textSize, wrap, false, fonts);
            float height = (layout.BoxHeight + padding * 2f) * scale;
            var strip = new WindowRect(canvas.X + gap * scale, y, canvas.Width - gap * 2f * scale, height);
            DrawRectangleRounded(ToRectangle(strip), 0.3f, 0, new Color(20, 20, 28, (int)(220 * fade)));
            float left = canvas.X + (canvas.Width - wrap * scale) / 2f;
            DrawLines(layout, TextAlign.Centre, fonts.Regular, left, y + padding * scale, scale, new Color(255, 255, 255, (int)(255 * fade)));
            y += height + gap * scale;
        }
    }

    private void PushClip(WindowRect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    private void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            EndScissorMode();
        }
    }

    private static void Scissor(WindowRect clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(clip.X + clip.Width) - x, (int)MathF.Ceiling(clip.Y + clip.Height) - y);
    }

    private static WindowRect CanvasRect(CanvasGeometry geometry) =>
        WindowRect.From(geometry.RectOf(Vector2.Zero, CanvasGeometry.CanvasWidth, CanvasGeometry.CanvasHeight), geometry.ScreenHeight);

    private static Rectangle ToRectangle(WindowRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Color ToColor(Color32 c, float shade = 1f) =>
        new((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), c.A);
}
