using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Ui;

/// <summary>A text label's layout: its text, size, box and smallest share, and where its lines start for its alignment.</summary>
public static class TextLabelLayout
{
    extension(TextLayout)
    {
        public static TextLayout Of(TextLabel label, ITextMeasurer measurer) =>
            TextLayout.Of(label.Text, label.FontSize, label.Width, label.Bold, measurer, label.Height, label.SmallestShare);
    }

    extension(TextLayout layout)
    {
        /// <summary>Where a line starts, measured from the left edge of the box.</summary>
        public float LineOffset(int line, TextAlign align) => align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => layout.BoxWidth - layout.LineWidths[line],
            _ => (layout.BoxWidth - layout.LineWidths[line]) / 2f,
        };
    }
}
