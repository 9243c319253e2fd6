using Lexitap.Engine.Ui;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// A label broken into lines, in design units: '\n' always breaks, and a label with a width wraps by words
/// (a word longer than the width keeps a line of its own). The box is the label's width, or the widest line.
/// </summary>
internal sealed record TextLayout(IReadOnlyList<string> Lines, IReadOnlyList<float> LineWidths, float BoxWidth, float LineHeight)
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
            if (current.Length > 0 && measurer.Width(candidate, lineHeight, bold) > wrapWidth)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }
        lines.Add(current);
    }

    /// <summary>Where a line starts, measured from the left edge of the box.</summary>
    public float LineOffset(int line, TextAlign align) => align switch
    {
        TextAlign.Left => 0f,
        TextAlign.Right => BoxWidth - LineWidths[line],
        _ => (BoxWidth - LineWidths[line]) / 2f,
    };
}
