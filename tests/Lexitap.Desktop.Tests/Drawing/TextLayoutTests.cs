using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Ui;

namespace Lexitap.Desktop.Tests.Drawing;

public class TextLayoutTests
{
    // lines 20 high: every character is 10 wide
    private const float LineHeight = 20f;

    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("a\nb", 0f, new[] { "a", "b" })]
    [InlineData("a\r\nb", 0f, new[] { "a", "b" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one two three", 130f, new[] { "one two three" })]
    // a word wider than the box is broken by characters, and the next word may join its last piece
    [InlineData("extraordinarily long", 50f, new[] { "extra", "ordin", "arily", "long" })]
    [InlineData("at /home/player/.local/share/lexitap now", 100f, new[] { "at", "/home/play", "er/.local/", "share/lexi", "tap now" })]
    // a dated file name breaks after a dash rather than inside a number
    [InlineData("as progress.db.damaged-20270103-143512 now", 220f, new[] { "as", "progress.db.damaged-", "20270103-143512 now" })]
    [InlineData("\U0001F600\U0001F600\U0001F600", 30f, new[] { "\U0001F600", "\U0001F600", "\U0001F600" })]
    [InlineData("ab cd\nef", 30f, new[] { "ab", "cd", "ef" })]
    [InlineData("a  b", 100f, new[] { "a b" })]
    [InlineData("", 0f, new[] { "" })]
    [InlineData("top\n\nbottom", 0f, new[] { "top", "", "bottom" })]
    public void Lines_break_at_line_breaks_and_wrap_by_words(string text, float width, string[] lines)
    {
        var layout = TextLayout.Of(text, LineHeight, width, false, new FixedWidthMeasurer());

        Assert.Equal(lines, layout.Lines);
        Assert.Equal(lines.Length * LineHeight, layout.BoxHeight);
    }

    [Fact]
    public void The_box_is_the_wrap_width_or_else_the_widest_line()
    {
        var measurer = new FixedWidthMeasurer();

        Assert.Equal(60f, TextLayout.Of("ab\nabcdef", LineHeight, 0f, false, measurer).BoxWidth);
        Assert.Equal(300f, TextLayout.Of("ab\nabcdef", LineHeight, 300f, false, measurer).BoxWidth);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Centre, 40f)]
    [InlineData(TextAlign.Right, 80f)]
    public void A_line_is_aligned_within_the_box(TextAlign align, float offset)
    {
        var label = new TextLabel { Text = "ab", FontSize = LineHeight, Width = 100f, Align = align };

        var layout = TextLayout.Of(label, new FixedWidthMeasurer());

        Assert.Equal(offset, layout.LineOffset(0, align));
    }
}
