/*
 * Checks the screen rectangle worked out for a text label. The headless world is given a measurer
 * with trivial letter widths, so each expected size can be worked out by hand from the text, font
 * size and wrap width.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Ui;

public sealed class ScreenRectsTests
{
    /// <summary>Every character is exactly one line high wide.</summary>
    private sealed class SquareLetters : ITextMeasurer
    {
        /// <summary>
        /// Four letters at height 10 measure 40; bold makes no difference.
        /// </summary>
        public float Width(string line, float lineHeight, bool bold) => line.Length * lineHeight;
    }

    [Theory]
    [InlineData("abcd", 0f, 40f, 10f)]
    [InlineData("ab\nabcdef", 0f, 60f, 20f)]
    // a box 50 wide wraps "abc def gh" into three lines
    [InlineData("abc def gh", 50f, 50f, 30f)]
    public void A_labels_rectangle_is_the_box_its_text_takes_as_the_worlds_text_service_measures_it(string text, float wrap, float width, float height)
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { Text = new SquareLetters() });
        TextLabel label = null!;
        host.Load(world =>
        {
            var o = world.CreateObject("Label");
            o.LocalPosition = new Vector3(100, 50, 0);
            label = o.AddComponent<TextLabel>();
            label.Text = text;
            label.FontSize = 10f;
            // With 0 the lines stay unbroken: "ab\nabcdef" is 6 × 10 wide and 2 × 10 high. With
            // 50, "abc def" would need 70, so each word gets its own line, and the rectangle keeps
            // the full 50 rather than the longest line's 30.
            label.Width = wrap;
        });

        var rect = ScreenRects.Of(label.Owner);

        Assert.Equal(width, rect.Width);
        Assert.Equal(height, rect.Height);
        Assert.Equal(host.World.Canvas.ToScreen(new Vector2(100, 50)), rect.Centre);
    }
}
