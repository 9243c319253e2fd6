namespace Lexitap.Game.Content;

/// <summary>
/// A pack's lines read from a stream, each handed on as it ends: a line longer than <see cref="MaxLineBytes"/> is
/// handed on cut there (at a whole character), and the rest of it is read past without being kept, so that a
/// line of megabytes costs no more memory than a short one.
/// </summary>
internal static class PackLines
{
    /// <summary>Far more than a row can hold within the limits of its fields (about 700 bytes).</summary>
    public const int MaxLineBytes = 4096;

    /// <summary>Takes a line's bytes (without its LF) and whether it was cut; false stops the reading.</summary>
    public delegate bool Handler(ReadOnlySpan<byte> line, bool cut);

    public static void Read(Stream stream, Handler handle)
    {
        var buffer = new byte[64 * 1024];
        var line = new byte[MaxLineBytes];
        int length = 0;
        bool cut = false;
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            var chunk = buffer.AsSpan(0, read);
            while (true)
            {
                int end = chunk.IndexOf((byte)'\n');
                var part = end < 0 ? chunk : chunk[..end];
                int room = MaxLineBytes - length;
                if (part.Length > room)
                {
                    cut = true;
                    part = part[..room];
                }
                part.CopyTo(line.AsSpan(length));
                length += part.Length;
                if (end < 0)
                {
                    break;
                }
                if (!handle(Whole(line.AsSpan(0, length), cut), cut))
                {
                    return;
                }
                length = 0;
                cut = false;
                chunk = chunk[(end + 1)..];
            }
        }
        if (length > 0 || cut)
        {
            handle(Whole(line.AsSpan(0, length), cut), cut);
        }
    }

    /// <summary>A cut line without the broken start of a character at its end.</summary>
    private static ReadOnlySpan<byte> Whole(ReadOnlySpan<byte> line, bool cut)
    {
        if (!cut)
        {
            return line;
        }
        for (int back = 1; back <= Math.Min(4, line.Length); back++)
        {
            byte b = line[^back];
            if ((b & 0xC0) == 0x80)
            {
                continue;
            }
            int needs = b < 0x80 ? 1 : b >= 0xF0 ? 4 : b >= 0xE0 ? 3 : 2;
            return needs > back ? line[..^back] : line;
        }
        return line;
    }
}
