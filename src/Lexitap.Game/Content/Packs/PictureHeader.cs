using System.Buffers.Binary;

namespace Lexitap.Game.Content.Packs;

/// <summary>
/// The size a PNG says it has, read from its first 24 bytes (the signature and the IHDR chunk) without decoding it,
/// so that a picture of 20,000 × 20,000 pixels is refused for the price of its header.
/// </summary>
public static class PictureHeader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height, or null when the bytes do not start as a PNG does.</summary>
    public static (int Width, int Height)? PngSize(ReadOnlySpan<byte> head)
    {
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }
        uint width = BinaryPrimitives.ReadUInt32BigEndian(head[16..20]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(head[20..24]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            return null;
        }
        return ((int)width, (int)height);
    }
}
