using Lexitap.Desktop.Drawing;
using Raylib_cs;

namespace Lexitap.Desktop.Tests.Drawing;

public class PictureTextureTests
{
    private static PictureTexture Picture(WindowRect visible) => new(new Texture2D { Id = 1, Width = 384, Height = 384, Mipmaps = 9 }, visible);

    // the texel a window point reads: the same whether the whole picture or its cropped part is drawn
    private static (float U, float V) TexelAt(WindowRect source, WindowRect dest, float x, float y) =>
        (source.X + (x - dest.X) / dest.Width * source.Width, source.Y + (y - dest.Y) / dest.Height * source.Height);

    [Theory]
    [InlineData(384f, 4f)] // drawn at its own size: the filter reaches a texel or two
    [InlineData(320f, 4f)] // the clue picture on a phone-sized window
    [InlineData(24f, 64f)] // an icon sixteen times smaller: a mipmap level's texels are sixteen of the picture's
    public void Only_the_visible_part_and_what_the_filter_reaches_of_it_is_drawn_each_point_reading_the_same_texel(float drawn, float reachAtLeast)
    {
        var visible = new WindowRect(100f, 150f, 180f, 90f);
        var dest = new WindowRect(10f, 20f, drawn, drawn);
        var (source, cropped) = Picture(visible).Crop(dest);

        Assert.True(source.X <= visible.X - reachAtLeast && source.Y <= visible.Y - reachAtLeast, $"{source} reaches too little");
        Assert.True(source.X + source.Width >= visible.X + visible.Width + reachAtLeast, $"{source} reaches too little");
        Assert.True(source.Width * source.Height < 384f * 384f / 2f, $"{source} is most of the picture");
        var whole = new WindowRect(0f, 0f, 384f, 384f);
        foreach (var (x, y) in new[] { (cropped.X, cropped.Y), (cropped.X + cropped.Width, cropped.Y + cropped.Height), (cropped.X + 3.3f, cropped.Y + 1.7f) })
        {
            var (u, v) = TexelAt(source, cropped, x, y);
            var (wu, wv) = TexelAt(whole, dest, x, y);
            Assert.Equal(wu, u, 3);
            Assert.Equal(wv, v, 3);
        }
    }

    [Fact]
    public void A_picture_visible_to_its_edges_is_drawn_whole()
    {
        var dest = new WindowRect(0f, 0f, 200f, 200f);
        var (source, cropped) = Picture(new WindowRect(0f, 0f, 384f, 384f)).Crop(dest);
        Assert.Equal(new WindowRect(0f, 0f, 384f, 384f), source);
        Assert.Equal(dest, cropped);
    }
}
