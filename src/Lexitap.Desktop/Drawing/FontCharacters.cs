namespace Lexitap.Desktop.Drawing;

/// <summary>The characters the game's texts use, of which the fonts get a glyph for each one they have.</summary>
internal static class FontCharacters
{
    public static IEnumerable<int> Wanted()
    {
        // ASCII, Latin-1, Latin Extended-A (Turkish ğ ş ı İ among them), Cyrillic
        foreach (var (first, last) in new[] { (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x400, 0x4FF) })
        {
            for (int c = first; c <= last; c++)
            {
                yield return c;
            }
        }
        // dashes, quotes, bullet, ellipsis, "№", the arrows and "∞"
        foreach (int c in "–—‘’‚“”„•…№←↑→↓∞")
        {
            yield return c;
        }
    }

    /// <summary>The wanted characters that the font has, in order.</summary>
    public static int[] PresentIn(ReadOnlySpan<byte> font)
    {
        var has = TrueTypeCmap.Characters(font);
        return Wanted().Where(has.Contains).ToArray();
    }
}
