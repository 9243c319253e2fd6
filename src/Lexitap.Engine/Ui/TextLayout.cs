using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Ui;

/// <summary>
/// A label broken into lines, in design units: '\n' always breaks, and a label with a width wraps by words
/// (a word longer than the width is broken between its characters, so no line is wider than the box). The box is the label's width, or the widest line.
/// </summary>
public sealed record TextLayout(IReadOnlyList<string> Lines, IReadOnlyList<float> LineWidths, float BoxWidth, float LineHeight)
{
    public float BoxHeight => Lines.Count * LineHeight;

    public static TextLayout Of(TextLabel label, ITextMeasurer measurer) =>
        Of(label.Text, label.FontSize, label.Width, label.Bold, measurer);

    public static TextLayout Of(string text, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth > 0f)
            {
                Wrap(paragraph, lineHeight, wrapWidth, bold, measurer, lines);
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

    private static void Wrap(string paragraph, float lineHeight, float wrapWidth, bool bold, ITextMeasurer measurer, List<string> lines)
    {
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
            }
        }
        lines.Add(current);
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

    /// <summary>Where a line starts, measured from the left edge of the box.</summary>
    public float LineOffset(int line, TextAlign align) => align switch
    {
        TextAlign.Left => 0f,
        TextAlign.Right => BoxWidth - LineWidths[line],
        _ => (BoxWidth - LineWidths[line]) / 2f,
    };
}
