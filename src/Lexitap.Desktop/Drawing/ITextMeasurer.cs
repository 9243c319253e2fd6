namespace Lexitap.Desktop.Drawing;

/// <summary>How wide a line of text is, so layout can be worked out with or without a window.</summary>
internal interface ITextMeasurer
{
    /// <summary>The width of one line (no line breaks) drawn with lines <paramref name="lineHeight"/> high, in the same units.</summary>
    float Width(string line, float lineHeight, bool bold);
}
