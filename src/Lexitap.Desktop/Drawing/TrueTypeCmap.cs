/*
 * Works out the set of code points that a font file maps to a real glyph. Characters is the way
 * in: it runs Read, which finds the cmap table through FindTable, picks the best Unicode subtable
 * in it and hands that to Format12 or Format4. Positions passed between the methods count from the
 * start of the file, and U16 and U32 read the big-endian numbers there. No method checks lengths
 * itself: a read past the end throws, and Characters turns that into InvalidDataException.
 */
using System.Buffers.Binary;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Reads which characters a TrueType font has a glyph for, from its character map, so that only those are
/// rasterised at start-up (a missing one would cost time and atlas room for a copy of the empty glyph).
/// </summary>
internal static class TrueTypeCmap
{
    /// <summary>The characters with a glyph; a file that is not a whole TrueType font gives InvalidDataException.</summary>
    public static HashSet<int> Characters(ReadOnlySpan<byte> font)
    {
        try
        {
            return Read(font);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("The font file is cut short or damaged.", e);
        }
    }

    private static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        int cmap = FindTable(font, "cmap") ?? throw new InvalidDataException("The font has no character map.");
        int count = U16(font, cmap + 2);
        int? best = null;
        int bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            // Records of 8 bytes follow a 4-byte header; the offset in each counts from the start
            // of cmap, not of the file.
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            int offset = cmap + (int)U32(font, record + 4);
            int format = U16(font, offset);
            // full Unicode (format 12) beats the basic plane (format 4)
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, _, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            // Strictly greater, so the first of two equally ranked subtables wins and a rank of 0
            // is never chosen.
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best is not int table)
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }
        return U16(font, table) == 12 ? Format12(font, table) : Format4(font, table);
    }

    private static int? FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + i * 16;
            if (font[entry] == tag[0] && font[entry + 1] == tag[1] && font[entry + 2] == tag[2] && font[entry + 3] == tag[3])
            {
                return (int)U32(font, entry + 8);
            }
        }
        return null;
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> font, int table)
    {
        var found = new HashSet<int>();
        // The field holds twice the number of segments.
        int segments = U16(font, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = U16(font, deltas + s * 2);
            int rangeAt = rangeOffsets + s * 2;
            int range = U16(font, rangeAt);
            // 0xFFFF is left out because the closing segment uses it as an end mark, not as a
            // character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // The delta wraps at 16 bits: 0x41 with delta 0xFFE3 gives 0x10024, masked to
                // glyph 0x24. A non-zero range is a byte distance from its own entry, hence
                // rangeAt in the sum.
                int glyph = range == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(font, rangeAt + range + (c - start) * 2, delta);
                if (glyph != 0)
                {
                    found.Add(c);
                }
            }
        }
        return found;
    }

    private static int GlyphFromArray(ReadOnlySpan<byte> font, int at, int delta)
    {
        int glyph = U16(font, at);
        // A stored 0 means no glyph and must skip the delta, which would turn it into a false one.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static HashSet<int> Format12(ReadOnlySpan<byte> font, int table)
    {
        var found = new HashSet<int>();
        long groups = U32(font, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = table + 16 + (int)g * 12;
            long start = U32(font, at), end = U32(font, at + 4), glyph = U32(font, at + 8);
            // The cap at the last Unicode code point keeps a damaged end value from running the
            // loop through billions of numbers.
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // A group that begins at glyph 0 loses only its first character.
                if (glyph + (c - start) != 0)
                {
                    found.Add((int)c);
                }
            }
        }
        return found;
    }

    private static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font[at..]);

    private static long U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
}
