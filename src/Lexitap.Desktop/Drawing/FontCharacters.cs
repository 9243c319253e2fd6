namespace Lexitap.Desktop.Drawing;

/// <summary>
/// The characters the game's texts use, of which the fonts get a glyph for each one they have: the letters of
/// Russian, English and Turkish with their neighbours, not whole Unicode blocks, since every glyph is atlas
/// memory for the whole session.
/// </summary>
internal static class FontCharacters
{
    public static IEnumerable<int> Wanted()
    {
        // ASCII, Latin-1 (Turkish ç ö ü among them) and the Cyrillic of the Russian alphabet and its neighbours
        foreach (var (first, last) in new[] { (0x20, 0x7E), (0xA0, 0xFF), (0x400, 0x45F) })
        {
            for (int c = first; c <= last; c++)
            {
                yield return c;
            }
        }
        // the Turkish letters beyond Latin-1; dashes, quotes, bullet, ellipsis, "№", the arrows and "∞"
        foreach (int c in "ĞğİıŞş–—‘’‚“”„•…№←↑→↓∞")
        {
            yield return c;
        }
    }

    /// <summary>The wanted characters that the font has, in order.</summary>
    public static int[] PresentIn(ReadOnlySpan<byte> font) => PresentIn(font, Wanted());

    /// <summary>The characters of <paramref name="wanted"/> that the font has, in their order.</summary>
    public static int[] PresentIn(ReadOnlySpan<byte> font, IEnumerable<int> wanted)
    {
        var has = TrueTypeCmap.Characters(font);
        return wanted.Where(has.Contains).ToArray();
    }
}
