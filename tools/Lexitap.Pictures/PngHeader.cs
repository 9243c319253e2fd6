using System.Buffers.Binary;

namespace Lexitap.Pictures;

/// <summary>Reads a PNG's size from its header and checks that it ends, without decoding the pixels.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // the closing chunk: zero length, type IEND, its fixed CRC
    private static ReadOnlySpan<byte> End => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    /// <summary>The width and height of a whole PNG file, or null when it is no PNG or was cut short.</summary>
    public static (int Width, int Height)? TryReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        Span<byte> tail = stackalloc byte[End.Length];
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length < head.Length + tail.Length || file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                return null;
            file.Seek(-tail.Length, SeekOrigin.End);
            if (file.ReadAtLeast(tail, tail.Length, throwOnEndOfStream: false) < tail.Length)
                return null;
        }
        catch (IOException)
        {
            return null;
        }

        // the signature, then the IHDR chunk: length, type, width, height (big-endian)
        if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8) || !tail.SequenceEqual(End))
            return null;
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }
}
