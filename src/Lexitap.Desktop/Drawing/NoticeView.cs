using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Paints the notices above everything, where <see cref="NoticeStrips"/> puts them: a dark strip each, opaque so
/// that what lies under it does not show through the text, with light text; one that fades goes in its last
/// half second, one that stays has its close button, a "×" on a lighter square.
/// </summary>
internal sealed class NoticeView
{
    private const float FadeSeconds = 0.5f;
    private const float CloseMarkSize = 80f;

    private readonly List<NoticeStrip> strips = new();

    public void Add(FramePainter painter, NoticeBoard notices, ITextMeasurer measurer)
    {
        var current = notices.Current;
        if (current.Count == 0)
        {
            return;
        }
        NoticeStrips.Of(current, measurer, strips, painter.Geometry.Height, notices.TextFactor);
        var theme = painter.Theme;
        foreach (var strip in strips)
        {
            float fade = strip.Notice.Stays ? 1f : Math.Clamp(strip.Notice.SecondsLeft / FadeSeconds, 0f, 1f);
            var area = strip.Area;
            painter.Box(area.Centre, area.Width, area.Height, theme.NoticeStrip with { A = (byte)(255 * fade) }, 0.3f);
            painter.Text(strip.Notice.Text, strip.TextArea.Centre, strip.Text.LineHeight, false,
                theme.White with { A = (byte)(255 * fade) }, TextAlign.Centre, strip.TextArea.Width);
            if (strip.Close is { } close)
            {
                painter.Box(close.Centre, close.Width, close.Height, theme.FaintLight, 0.4f);
                painter.Text("×", close.Centre, CloseMarkSize, true, theme.White, TextAlign.Centre, 0f);
            }
        }
    }
}
