/*
 * Checks that the layout cache returns the same layout object for equal text, size, width and
 * weight, and a separate one when any of these differs. CountingMeasurer shows whether text was
 * measured again, which object identity alone would not reveal. The last test floods the cache
 * with passing texts to check its bound and that a text in steady use survives.
 */
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Platform;

namespace Lexitap.Desktop.Tests.Drawing;

public class TextLayoutCacheTests
{
    /// <summary>
    /// Measures like the fixed-width fake it wraps and counts the calls; a count that stands still
    /// means no layout work was done.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly FixedWidthMeasurer inner = new();

        public int Calls { get; private set; }

        public float Width(string line, float lineHeight, bool bold)
        {
            Calls++;
            return inner.Width(line, lineHeight, bold);
        }
    }

    [Fact]
    public void The_same_text_size_width_and_weight_is_laid_out_once()
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLayoutCache(measurer);

        var layout = cache.Of("one two three", 20f, 75f, false);
        int calls = measurer.Calls;

        // Copying through a span makes a new string object with equal characters, so the hit must
        // come from the content and not from the reference.
        Assert.Same(layout, cache.Of(new string("one two three".AsSpan()), 20f, 75f, false));
        Assert.Equal(calls, measurer.Calls);
        // At size 20 a character is 10 wide: "one two" takes 70 of the 75, and adding "three"
        // would need 130.
        Assert.Equal(["one two", "three"], layout.Lines);
    }

    [Theory]
    [InlineData("other", 20f, 75f, false)]
    [InlineData("one two three", 30f, 75f, false)]
    [InlineData("one two three", 20f, 0f, false)]
    [InlineData("one two three", 20f, 75f, true)]
    public void A_different_text_size_width_or_weight_is_a_layout_of_its_own(string text, float size, float width, bool bold)
    {
        // Each case changes just one of the four arguments, so a key that left one out would fail
        // its case.
        var cache = new TextLayoutCache(new FixedWidthMeasurer());
        var first = cache.Of("one two three", 20f, 75f, false);

        Assert.NotSame(first, cache.Of(text, size, width, bold));
    }

    [Fact]
    public void A_huge_text_is_laid_out_once_however_often_it_is_drawn()
    {
        var measurer = new CountingMeasurer();
        var cache = new TextLayoutCache(measurer);
        // Just under a million characters, far too many to measure again on each frame.
        string huge = string.Join(' ', Enumerable.Repeat("word", 200_000));

        var layout = cache.Of(huge, 20f, 400f, false);
        int calls = measurer.Calls;
        for (int frame = 0; frame < 100; frame++)
        {
            Assert.Same(layout, cache.Of(huge, 20f, 400f, false));
        }

        Assert.Equal(calls, measurer.Calls);
    }

    [Fact]
    public void The_cache_stays_bounded_and_keeps_what_is_drawn_every_frame()
    {
        var cache = new TextLayoutCache(new FixedWidthMeasurer());
        var title = cache.Of("Level 1", 52f, 0f, true);

        // Enough new texts to fill ten generations. The title is asked for after each one, and
        // that use is what keeps it while the counters are dropped.
        for (int i = 0; i < TextLayoutCache.GenerationSize * 10; i++)
        {
            cache.Of("counter " + i, 40f, 0f, false);
            Assert.Same(title, cache.Of("Level 1", 52f, 0f, true));
            Assert.InRange(cache.Count, 1, 2 * TextLayoutCache.GenerationSize);
        }
    }
}
