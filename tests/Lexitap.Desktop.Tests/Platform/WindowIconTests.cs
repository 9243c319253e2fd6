using System.Buffers.Binary;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Platform;

/// <summary>The icon the window and the release use: every size the window asks for ships, as a PNG of that size with transparency.</summary>
public class WindowIconTests
{
    [Fact]
    public void Every_icon_size_ships_as_a_square_rgba_png_of_its_size()
    {
        string folder = Path.Combine(DesktopProcess.RepositoryRoot()!, "content", "icon");

        var (found, missing) = WindowIcon.Files(folder);

        Assert.Empty(missing);
        Assert.Equal(WindowIcon.Sizes.Length, found.Count);
        foreach (var (path, size) in found.Zip(WindowIcon.Sizes))
        {
            byte[] head = File.ReadAllBytes(path)[..26];
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a }, head[..8]);
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20))));
            // colour type 6: RGBA, so the rounded corners stay clear on any panel
            Assert.Equal(6, head[25]);
        }
    }

    [Fact]
    public void A_folder_without_icons_names_every_missing_file()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["lexitap-32.png"], [1]);

        var (found, missing) = WindowIcon.Files(folder.Path);

        Assert.Equal([folder["lexitap-32.png"]], found);
        Assert.Equal(WindowIcon.Sizes.Length - 1, missing.Count);
        Assert.DoesNotContain(missing, m => m.EndsWith("lexitap-32.png", StringComparison.Ordinal));
    }
}
