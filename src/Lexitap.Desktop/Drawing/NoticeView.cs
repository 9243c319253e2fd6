using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;
using Raylib_cs;

namespace Lexitap.Desktop.Drawing;

/// <summary>Paints the notices for the player above everything: each a dark strip across the top of the canvas, fading out in its last half second.</summary>
internal sealed class NoticeView
{
    private const float TextSize = 40f;
    private const float Padding = 24f;
    private const float Gap = 12f;
    private const float Wrap = 980f;

    public void Add(FramePainter painter, NoticeBoard notices)
    {
        var current = notices.Current;
        if (current.Count == 0)
        {
            return;
        }
        var canvas = painter.Canvas;
        float scale = painter.Geometry.Scale;
        float y = canvas.Y + Gap * scale;
        for (int i = 0; i < current.Count; i++)
        {
            var notice = current[i];
            float fade = Math.Clamp(notice.SecondsLeft / 0.5f, 0f, 1f);
            var layout = painter.Layouts.Of(notice.Text, TextSize, Wrap, false);
            float height = (layout.BoxHeight + Padding * 2f) * scale;
            var strip = new WindowRect(canvas.X + Gap * scale, y, canvas.Width - Gap * 2f * scale, height);
            painter.Add(new DrawCommand(DrawKind.Rounded, strip, new Color(20, 20, 28, (int)(220 * fade)), 0.3f));
            float left = canvas.X + (canvas.Width - Wrap * scale) / 2f;
            painter.Lines(layout, TextAlign.Centre, false, left, y + Padding * scale, scale, new Color(255, 255, 255, (int)(255 * fade)));
            y += height + Gap * scale;
        }
    }
}
