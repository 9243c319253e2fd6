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
        string shippedPicture = Path.GetFileNameWithoutExtension(Directory.EnumerateFiles(shipped.PicturesDir, "*.png").First());
        var textures = new RaylibTextures();
        textures.AddContent([shipped, garden]);

        var leaf = textures.Decode("pack/garden/leaf");
        var clue = textures.Decode("clue/" + shippedPicture);
        try
        {
            Assert.Equal((4, 4), (leaf?.Pixels.Width, leaf?.Pixels.Height));
            Assert.NotNull(clue);
            // a pack's name is not a shipped one, nor the other way round, and no name leaves its folder
            Assert.Null(textures.Decode("clue/leaf"));
            Assert.Null(textures.Decode("pack/garden/" + shippedPicture));
            Assert.Null(textures.Decode("pack/other/leaf"));
            Assert.Null(textures.Decode("pack/garden/../garden/leaf"));
        }
        finally
        {
            foreach (var picture in new[] { leaf, clue })
            {
                if (picture is { } p)
                {
                    UnloadImage(p.Pixels);
                }
            }
        }
    }
}
