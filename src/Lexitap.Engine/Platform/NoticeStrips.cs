using System.Numerics;
using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Platform;

/// <summary>
/// Where the notices are, in canvas design units: a strip each across the top of the canvas, oldest at the top,
/// the text centred in it and, for a notice that stays, a close button at its right end. The host draws these
/// rectangles and the notice board hit-tests the same ones, so what the player sees is what takes the click.
/// </summary>
public static class NoticeStrips
{
    public const float TextSize = 40f;
    public const float Padding = 24f;
    public const float Gap = 12f;
    public const float CloseSize = 88f;

    private const float StripWidth = CanvasGeometry.CanvasWidth - Gap * 2f;

    /// <summary>The text's width in a strip that fades.</summary>
    public const float TextWidth = 980f;

    /// <summary>The text's width beside a close button.</summary>
    public const float TextWidthBesideClose = StripWidth - Padding * 3f - CloseSize;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the strips of the notices, in their order, from the top of a
    /// canvas of <paramref name="canvasHeight"/> (the portrait one unless said); the strips keep their width, centred,
    /// and grow to hold their text drawn <paramref name="textFactor"/> times <see cref="TextSize"/>.
    /// </summary>
    public static void Of(IReadOnlyList<Notice> notices, ITextMeasurer measurer, List<NoticeStrip> into, float canvasHeight = CanvasGeometry.CanvasHeight,
        float textFactor = 1f)
    {
        into.Clear();
        float top = canvasHeight / 2f - Gap;
        foreach (var notice in notices)
        {
            float width = notice.Stays ? TextWidthBesideClose : TextWidth;
            var text = TextLayout.Of(notice.Text, TextSize * textFactor, width, false, measurer);
            float height = Math.Max(text.BoxHeight, notice.Stays ? CloseSize : 0f) + Padding * 2f;
            var area = new CanvasRect(new Vector2(0f, top - height / 2f), StripWidth, height);
            CanvasRect? close = null;
            float textCentre = 0f;
            if (notice.Stays)
            {
                close = new CanvasRect(new Vector2(area.Right - Padding - CloseSize / 2f, area.Top - Padding - CloseSize / 2f), CloseSize, CloseSize);
                textCentre = area.Left + Padding + width / 2f;
            }
            into.Add(new NoticeStrip(notice, area, new CanvasRect(new Vector2(textCentre, area.Centre.Y), width, text.BoxHeight), text, close));
            top -= height + Gap;
        }
    }
}

/// <param name="Notice">What it shows.</param>
/// <param name="Area">The whole strip.</param>
/// <param name="TextArea">The box the text is laid out in.</param>
/// <param name="Text">The text broken into lines at the size it is drawn (<see cref="NoticeStrips.TextSize"/> times the text factor).</param>
/// <param name="Close">The close button of a notice that stays; null for one that fades.</param>
public readonly record struct NoticeStrip(Notice Notice, CanvasRect Area, CanvasRect TextArea, TextLayout Text, CanvasRect? Close);
