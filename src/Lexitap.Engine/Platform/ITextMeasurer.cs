namespace Lexitap.Engine.Platform;

/// <summary>
/// How wide a line of text is, so layout can be worked out with or without a window: the desktop measures with the
/// game's font, a headless run with <see cref="FixedWidthText"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line (no line breaks) drawn with lines <paramref name="lineHeight"/> high, in the same units.</summary>
    float Width(string line, float lineHeight, bool bold);
}
