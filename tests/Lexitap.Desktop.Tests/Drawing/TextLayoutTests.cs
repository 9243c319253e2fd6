using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Platform;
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
        // Empty lines count towards the height: "top", "" and "bottom" make 60.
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
        // "ab" is 20 wide in a box of 100, which leaves 80 to share out: none before the line on
        // the left, half when centred, all of it on the right.
        var label = new TextLabel { Text = "ab", FontSize = LineHeight, Width = 100f, Align = align };

        var layout = TextLayout.Of(label, new FixedWidthMeasurer());

        Assert.Equal(offset, layout.LineOffset(0, align));
    }

    // a box 100 wide and two full lines (40) high: 10 characters a line at full size; at the smallest (0.6), 16 and three lines
    [Theory]
    [InlineData("one two", 20f, new[] { "one two" })]
    [InlineData("one two three four", 20f, new[] { "one two", "three four" })]
    // three lines at full size: drawn smaller until two hold it
    [InlineData("one two three four five", 14f, new[] { "one two three", "four five" })]
    // too long even at the smallest size: cut, the last line ending with an ellipsis within the width, after a whole word when it can
    [InlineData("one two three four five six seven eight nine ten", 12f, new[] { "one two three", "four five six", "seven eight…" })]
    [InlineData("abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyz", 12f, new[] { "abcdefghijklmnop", "qrstuvwxyzabcdef", "ghijklmnopqrstu…" })]
    // a word that fits its box only broken at full size is drawn a little smaller, whole
    [InlineData("abcdefghijkl", 16f, new[] { "abcdefghijkl" })]
    // one that no smaller size keeps whole is broken at the largest size that fits
    [InlineData("abcdefghijklmnopqr", 20f, new[] { "abcdefghij", "klmnopqr" })]
    public void A_text_with_a_box_height_is_drawn_smaller_then_cut_to_keep_within_it(string text, float size, string[] lines)
    {
        var label = new TextLabel { Text = text, FontSize = LineHeight, Width = 100f, Height = 2 * LineHeight };

        var layout = TextLayout.Of(label, new FixedWidthMeasurer());

        Assert.Equal(lines, layout.Lines);
        Assert.Equal(size, layout.LineHeight, 3);
        Assert.True(layout.BoxHeight <= label.Height);
        Assert.All(layout.LineWidths, w => Assert.True(w <= label.Width));
    }

    [Theory]
    [InlineData("i")]
    [InlineData("ab")]
    public void A_line_of_a_character_or_two_in_a_box_lower_than_its_smallest_size_is_cut_to_an_ellipsis(string text)
    {
        var label = new TextLabel { Text = text, FontSize = LineHeight, Width = 5f, Height = 10f };

        var layout = TextLayout.Of(label, new FixedWidthMeasurer());

        Assert.Equal(TextLayout.Ellipsis, Assert.Single(layout.Lines));
    }

    [Theory]
    // the floor stops the shrink at 15 (of 20): two lines are all the box holds, and the text is cut there
    [InlineData(15f, 15f, new[] { "one two three", "four five…" })]
    // a smallest size takes the place of the share: below it, the text shrinks further and fits whole
    [InlineData(5f, 8.75f, new[] { "one two three four", "five six seven eight", "nine ten" })]
    // without one, the share holds
    [InlineData(0f, 12f, new[] { "one two three", "four five six", "seven eight…" })]
    public void A_text_shrinks_to_its_smallest_size_and_no_further(float smallest, float size, string[] lines)
    {
        var label = new TextLabel { Text = "one two three four five six seven eight nine ten", FontSize = LineHeight, Width = 100f, Height = 2 * LineHeight, SmallestSize = smallest };

        var layout = TextLayout.Of(label, new FixedWidthMeasurer());

        Assert.Equal(size, layout.LineHeight, 3);
        Assert.Equal(lines, layout.Lines);
    }

    [Fact]
    public void A_text_of_megabytes_in_a_box_is_laid_out_as_far_as_the_box_shows_it()
    {
        var counting = new CountingMeasurer();
        var label = new TextLabel { Text = string.Concat(Enumerable.Repeat("clue words ", 200_000)), FontSize = LineHeight, Width = 100f, Height = 2 * LineHeight };

        var layout = TextLayout.Of(label, counting);

        Assert.Equal(3, layout.Lines.Count);
        Assert.True(layout.BoxHeight <= label.Height);
        Assert.EndsWith(TextLayout.Ellipsis, layout.Lines[^1]);
        // what is measured is bounded by the box, not by the 2.2 MB of text
        Assert.True(counting.Characters < 200_000, $"{counting.Characters} characters measured");
    }

    private sealed class CountingMeasurer : Lexitap.Engine.Platform.ITextMeasurer
    {
        public long Characters { get; private set; }

        public float Width(string line, float lineHeight, bool bold)
        {
            Characters += line.Length;
            return line.Length * lineHeight * 0.5f;
        }
    }
}
