namespace Lexitap.Engine.Platform;

/// <summary>
/// A text broken into lines, in design units: '\n' always breaks, and a text with a width wraps by words
/// (a word longer than the width is broken between its characters, so no line is wider than the box). The box is that width, or the widest line.
/// It sits with <see cref="ITextMeasurer"/> so that the notices can lay out their strips without the UI parts.
/// With a box height too, the text keeps within it: smaller lines first, then an ellipsis where it is cut.
/// </summary>
public sealed record TextLayout(IReadOnlyList<string> Lines, IReadOnlyList<float> LineWidths, float BoxWidth, float LineHeight)
{
    /// <summary>The smallest share of its size a text is drawn at to keep within its box, unless its label says otherwise.</summary>
    public const float SmallestShare = 0.6f;

    public const string Ellipsis = "…";

    // steps from the full size down to the smallest
    private const int ShrinkSteps = 4;

    // no glyph of the game's fonts is narrower than this share of the line height: a bound on what a box can show
    private const float NarrowestGlyph = 0.15f;

    public float BoxHeight => Lines.Count * LineHeight;

    /// <summary>
    /// The layout of the text; with a <paramref name="boxHeight"/> (and a wrap width), one that keeps within it,
    /// drawn at no less than <paramref name="shrinkTo"/> of its size.
    /// </summary>
    public static TextLayout Of(string text, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer, float boxHeight, float shrinkTo = SmallestShare)
    {
        if (boxHeight <= 0f || wrapWidth <= 0f || lineHeight <= 0f)
        {
            return Of(text, lineHeight, wrapWidth, bold, measurer);
        }
        float smallest = lineHeight * Math.Clamp(shrinkTo, 0.1f, 1f);
        // more than the box could ever show at the smallest size is never laid out, however long the text
        int maxLines = Math.Max(1, (int)(boxHeight / smallest));
        long shown = (long)maxLines * ((int)(wrapWidth / (smallest * NarrowestGlyph)) + 1);
        string laid = text.Length > shown ? text[..(int)shown] : text;
        // the largest size that fits, and among the sizes that fit, the largest that breaks no word inside it
        TextLayout? fitting = null;
        for (int step = 0; step <= ShrinkSteps; step++)
        {
            float size = lineHeight - (lineHeight - smallest) * step / ShrinkSteps;
            var layout = Of(laid, size, wrapWidth, bold, measurer, out bool broke);
            if (layout.BoxHeight <= boxHeight + 0.01f && laid.Length == text.Length)
            {
                if (!broke)
                {
                    return layout;
                }
                fitting ??= layout;
            }
        }
        if (fitting != null)
        {
            return fitting;
        }
        return Cut(Of(laid, smallest, wrapWidth, bold, measurer), maxLines, wrapWidth, bold, measurer);
    }

    /// <summary>The first lines that fit, the last of them ending with an ellipsis within the width.</summary>
    private static TextLayout Cut(TextLayout all, int lines, float wrapWidth, bool bold, ITextMeasurer measurer)
    {
        var kept = all.Lines.Take(lines).ToList();
        float size = all.LineHeight;
        string last = kept[^1].TrimEnd();
        float room = wrapWidth - measurer.Width(Ellipsis, size, bold);
        if (last.Length > 0 && measurer.Width(last, size, bold) > room)
        {
            // short of the whole line, which does not fit: a single character gives way to the ellipsis alone
            int fits = Math.Min(LongestFit(last, size, Math.Max(room, 0f), bold, measurer), last.Length - 1);
            // after a whole word when the line has one
            int space = fits > 0 ? last.LastIndexOf(' ', fits) : -1;
            last = last[..(space > 0 && last[fits] != ' ' ? space : fits)].TrimEnd();
        }
        kept[^1] = last + Ellipsis;
        var widths = kept.Select(line => line.Length == 0 ? 0f : measurer.Width(line, size, bold)).ToArray();
        return new TextLayout(kept, widths, wrapWidth, size);
    }

    public static TextLayout Of(string text, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer) =>
        Of(text, lineHeight, wrapWidth, bold, measurer, out _);

    /// <summary>The layout, and whether a word too wide for the box had to be broken inside it.</summary>
    private static TextLayout Of(string text, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer, out bool broke)
    {
        var lines = new List<string>();
        broke = false;
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth > 0f)
            {
                broke |= Wrap(paragraph, lineHeight, wrapWidth, bold, measurer, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }
        var widths = lines.Select(line => line.Length == 0 ? 0f : measurer.Width(line, lineHeight, bold)).ToArray();
        float box = wrapWidth > 0f ? wrapWidth : widths.DefaultIfEmpty(0f).Max();
        return new TextLayout(lines, widths, box, lineHeight);
    }

    /// <summary>Wraps the paragraph into <paramref name="lines"/>; true when a word had to be broken.</summary>
    private static bool Wrap(string paragraph, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer, List<string> lines)
    {
        bool broke = false;
        string current = "";
        foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (measurer.Width(candidate, lineHeight, bold) <= wrapWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0)
            {
                lines.Add(current);
            }
            current = word;
            // a word wider than the box (a long address, a folder's path) is broken between its characters
            while (current.Length > 1 && measurer.Width(current, lineHeight, bold) > wrapWidth)
            {
                int fits = AfterSeparator(current, LongestFit(current, lineHeight, wrapWidth, bold, measurer));
                if (fits >= current.Length)
                {
                    break;
                }
                lines.Add(current[..fits]);
                current = current[fits..];
                broke = true;
            }
        }
        lines.Add(current);
        return broke;
    }

    /// <summary>
    /// Where a word too wide for its line is best broken within the characters that fit: after its last '-' or '_'
    /// in their second half, so that a dated file name breaks between its parts rather than inside a number; else
    /// where the line is full.
    /// </summary>
    private static int AfterSeparator(string word, int fits)
    {
        for (int at = Math.Min(fits, word.Length) - 1; at >= fits / 2 && at > 0; at--)
        {
            if (word[at] is '-' or '_')
            {
                return at + 1;
            }
        }
        return fits;
    }

    /// <summary>How many leading characters of the text fit the width: at least one, never half of a pair.</summary>
    private static int LongestFit(string text, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer)
    {
        int low = 1, high = text.Length - 1;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (measurer.Width(text[..middle], lineHeight, bold) <= wrapWidth)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }
        if (char.IsHighSurrogate(text[low - 1]))
        {
            return low > 1 ? low - 1 : low + 1;
        }
        return low;
    }
}
