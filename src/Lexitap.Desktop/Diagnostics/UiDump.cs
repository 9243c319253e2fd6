using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;
using Image = Lexitap.Engine.Ui.Image;
using Lexitap.Desktop.Drawing;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;

namespace Lexitap.Desktop.Diagnostics;

/// <summary>
/// The live scene tree as JSON, for tests and for looking at what the window shows: the window size, the scene
/// index and, for each active object in drawing order, its path of names, tag, rectangle in window pixels (from
/// the top-left corner), its label's text and colour, its image's picture and colour and its button's state (the
/// object with the keyboard's focus ring carries <c>"focused": true</c>, so that automation can follow the ring);
/// then the notices on top, each with its text, whether it stays, its strip's rectangle and its close button's.
/// </summary>
internal static class UiDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // keep Cyrillic and Turkish letters readable in the file
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Build(World world)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            var geometry = world.Canvas;
            var focused = KeyFocus.In(world)?.Ringed?.Owner;
            json.WriteStartObject();
            json.WriteNumber("scene", world.LoadedSceneIndex);
            json.WriteNumber("width", geometry.ScreenWidth);
            json.WriteNumber("height", geometry.ScreenHeight);
            json.WriteStartArray("objects");
            foreach (var o in world.ActiveObjectsInOrder())
            {
                WriteObject(json, o, geometry, o == focused);
            }
            json.WriteEndArray();
            WriteNotices(json, world, geometry);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteNotices(Utf8JsonWriter json, World world, CanvasGeometry geometry)
    {
        var strips = new List<NoticeStrip>();
        NoticeStrips.Of(world.Services.Notices.Current, world.Services.Text, strips, geometry.Height, world.Services.Notices.TextFactor);
        json.WriteStartArray("notices");
        foreach (var strip in strips)
        {
            json.WriteStartObject();
            json.WriteString("text", strip.Notice.Text);
            json.WriteBoolean("stays", strip.Notice.Stays);
            WriteRect(json, "rect", strip.Area, geometry);
            if (strip.Close is { } close)
            {
                WriteRect(json, "close", close, geometry);
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteRect(Utf8JsonWriter json, string name, CanvasRect area, CanvasGeometry geometry)
    {
        var rect = WindowRect.From(geometry.RectOf(area.Centre, area.Width, area.Height), geometry.ScreenHeight);
        json.WriteStartObject(name);
        json.WriteNumber("x", MathF.Round(rect.X, 1));
        json.WriteNumber("y", MathF.Round(rect.Y, 1));
        json.WriteNumber("w", MathF.Round(rect.Width, 1));
        json.WriteNumber("h", MathF.Round(rect.Height, 1));
        json.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter json, SceneObject o, CanvasGeometry geometry, bool focused)
    {
        var image = o.GetComponent<Image>();
        var label = o.GetComponent<TextLabel>();
        var button = o.GetComponent<Button>();

        json.WriteStartObject();
        json.WriteString("path", o.Path);
        json.WriteString("tag", o.Tag);
        if (focused)
        {
            json.WriteBoolean("focused", true);
        }
        var rect = WindowRect.From(ScreenRects.Of(o), geometry.ScreenHeight);
        json.WriteStartObject("rect");
        json.WriteNumber("x", MathF.Round(rect.X, 1));
        json.WriteNumber("y", MathF.Round(rect.Y, 1));
        json.WriteNumber("w", MathF.Round(rect.Width, 1));
        json.WriteNumber("h", MathF.Round(rect.Height, 1));
        json.WriteEndObject();
        if (label != null)
        {
            json.WriteStartObject("label");
            json.WriteString("text", label.Text);
            WriteColor(json, label.Color);
            json.WriteBoolean("drawn", label.Enabled);
            json.WriteEndObject();
        }
        if (image != null)
        {
            json.WriteStartObject("image");
            if (image.Picture != null)
            {
                json.WriteString("picture", image.Picture);
            }
            else
            {
                json.WriteNull("picture");
            }
            WriteColor(json, image.Color);
            json.WriteBoolean("drawn", image.Enabled);
            json.WriteEndObject();
        }
        if (button != null)
        {
            json.WriteStartObject("button");
            json.WriteBoolean("enabled", button.Interactable && button.Enabled);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private static void WriteColor(Utf8JsonWriter json, Color32 c)
    {
        json.WriteStartArray("color");
        json.WriteNumberValue(c.R);
        json.WriteNumberValue(c.G);
        json.WriteNumberValue(c.B);
        json.WriteNumberValue(c.A);
        json.WriteEndArray();
    }
}
