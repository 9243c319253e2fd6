/*
 * Checks which picture names RaylibTextures.Decode accepts once content sources are added, and
 * that it refuses pack pictures that are too large. The first test uses the repository's shipped
 * content and the garden fixture pack; the second writes its own PNG into a temporary pack folder.
 * BlankPng, Chunk and Crc32 build that PNG by hand, so a large picture needs no large file in the
 * repository. Decoded images hold native memory, and the tests release them with UnloadImage.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Game.Content;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>Each content source's pictures are read from its own folder under its own name prefix, and no other's.</summary>
public class ContentPicturesTests
{
    [Fact]
    public void A_pack_picture_is_read_under_the_pack_prefix_and_a_shipped_one_under_clue()
    {
        string repo = DesktopProcess.RepositoryRoot()!;
        var shipped = ContentSource.Shipped(Path.Combine(repo, "content"));
        var garden = ContentSource.Pack("garden", Alphabet.English, Path.Combine(repo, "tests", "Fixtures", "packs", "garden"));
        // Any shipped picture will do, so the test does not depend on a certain name; First throws
        // if the folder has none.
        string shippedPicture = Path.GetFileNameWithoutExtension(Directory.EnumerateFiles(shipped.PicturesDir, "*.png").First());
        var textures = new RaylibTextures();
        textures.AddContent([shipped, garden]);

        var leaf = textures.Decode("pack/garden/leaf");
        var clue = textures.Decode("clue/" + shippedPicture);
        try
        {
            // With a missing leaf the pair becomes two nulls, so the check fails with a readable
            // comparison and not with a null reference.
            Assert.Equal((4, 4), (leaf?.Pixels.Width, leaf?.Pixels.Height));
            Assert.NotNull(clue);
            // a pack's name is not a shipped one, nor the other way round, and no name leaves its folder
            Assert.Null(textures.Decode("clue/leaf"));
            // The same file name under the wrong prefix finds nothing, so sources cannot stand in
            // for each other.
            Assert.Null(textures.Decode("pack/garden/" + shippedPicture));
            Assert.Null(textures.Decode("pack/other/leaf"));
            // Joined to the folder, this path would lead back to the real leaf picture; null shows
            // that the name itself is refused.
            Assert.Null(textures.Decode("pack/garden/../garden/leaf"));
        }
        finally
        {
            // Runs even when a check above fails, because the garbage collector does not free
            // raylib's pixels. A null picture has nothing to unload and is skipped.
            foreach (var picture in new[] { leaf, clue })
            {
                if (picture is { } p)
                {
                    UnloadImage(p.Pixels);
                }
            }
        }
    }

    /// <summary>
    /// A side of 2048 is still accepted and 3000 is not; the file is valid in both cases, so only
    /// the size can make the difference.
    /// </summary>
    [Theory]
    [InlineData(2048, true)]
    [InlineData(3000, false)]
    public void A_pack_picture_larger_than_the_caps_is_never_decoded(int side, bool decoded)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["pictures"]);
        File.WriteAllBytes(Path.Combine(folder["pictures"], "wide.png"), BlankPng(side));
        var textures = new RaylibTextures();
        textures.AddContent([ContentSource.Pack("big", Alphabet.English, folder.Path)]);

        var picture = textures.Decode("pack/big/wide");

        Assert.Equal(decoded, picture is not null);
        if (picture is { } p)
        {
            Assert.Equal((side, side), (p.Pixels.Width, p.Pixels.Height));
            UnloadImage(p.Pixels);
        }
    }

    /// <summary>A valid black square PNG, one bit a pixel: a few kilobytes however large its side.</summary>
    private static byte[] BlankPng(int side)
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The 13 bytes are width, height, bit depth, colour type, compression, filter and
        // interlace. Only the first three are set; the zeros left over mean greyscale, the
        // standard methods and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 1;
        Chunk(png, "IHDR", header);
        var raw = new MemoryStream();
        // The stream must be closed before raw is read, since closing writes the last compressed
        // bytes; leaveOpen keeps raw usable after that.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One filter byte, then the pixels at eight to a byte, rounded up: a side of 3000
            // gives 1 + 375 = 376 bytes. All zeros means no filter and black pixels.
            var row = new byte[1 + (side + 7) / 8];
            for (int y = 0; y < side; y++)
            {
                zlib.Write(row);
            }
        }
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// A PNG chunk is length, type, data and checksum. The length counts the data alone, while the
    /// checksum covers type and data, hence the joined body. Numbers are big-endian.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        byte[] body = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(body));
        png.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG asks for, worked bit by bit from the lowest bit with the reflected
    /// polynomial. It starts from all ones and is inverted at the end; a decoder may reject a chunk
    /// whose sum is wrong.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
