/*
 * Checks how CanvasGeometry chooses between portrait and landscape, and where the house adverts'
 * areas lie in each. A canvas that follows its window picks its shape on Resize from the window's
 * proportions and from the shape it already has, so the order of the Resize calls matters. A
 * canvas that does not follow the window changes shape through SetShape.
 */
using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;

namespace Lexitap.Engine.Tests.Geometry;

/// <summary>The canvas a window gets: portrait unless the window is clearly wide, with room between the two turns.</summary>
public sealed class CanvasShapeTests
{
    [Theory]
    [InlineData(1600, 900, CanvasShape.Landscape)]
    [InlineData(1920, 1080, CanvasShape.Landscape)]
    [InlineData(900, 500, CanvasShape.Landscape)]
    [InlineData(540, 960, CanvasShape.Portrait)]
    [InlineData(1000, 1000, CanvasShape.Portrait)]
    // near square: a portrait canvas stays portrait
    [InlineData(1200, 1000, CanvasShape.Portrait)]
    public void A_window_following_canvas_takes_its_shape_from_the_window(int width, int height, CanvasShape expected)
    {
        var canvas = new CanvasGeometry { FollowsWindow = true };
        canvas.Resize(width, height);
        Assert.Equal(expected, canvas.Shape);
        // The whole canvas as a rectangle on the screen, to compare with the window's size in
        // pixels.
        var area = canvas.RectOf(Vector2.Zero, canvas.Width, canvas.Height);
        // the canvas fills the window along one side
        Assert.True(Math.Abs(area.Width - width) < 1f || Math.Abs(area.Height - height) < 1f);
    }

    /// <summary>
    /// The widths run from 1.78 times the height down to 1.2, which keeps landscape, then to 1.05,
    /// which turns to portrait, then back to 1.2, which now keeps portrait. The same proportion
    /// thus gives either shape, depending on what came before, and a window dragged around it does
    /// not flicker.
    /// </summary>
    [Fact]
    public void Between_the_two_thresholds_the_shape_stays_as_it_was_and_each_turn_is_told_once()
    {
        var canvas = new CanvasGeometry { FollowsWindow = true };
        var told = new List<CanvasShape>();
        canvas.ShapeChanged += told.Add;
        canvas.Resize(1600, 900);
        canvas.Resize(1200, 1000);
        canvas.Resize(1210, 1000);
        Assert.Equal(CanvasShape.Landscape, canvas.Shape);
        canvas.Resize(1050, 1000);
        canvas.Resize(1200, 1000);
        Assert.Equal(CanvasShape.Portrait, canvas.Shape);
        Assert.Equal([CanvasShape.Landscape, CanvasShape.Portrait], told);
    }

    [Fact]
    public void A_canvas_not_following_the_window_stays_portrait_until_set()
    {
        var canvas = new CanvasGeometry();
        canvas.Resize(1920, 1080);
        Assert.Equal(CanvasShape.Portrait, canvas.Shape);
        // The portrait canvas is 1920 high in a window 1080 high, so the height sets the scale:
        // 0.5625. Once landscape, the 1920 by 1080 canvas matches the window and the scale is 1.
        Assert.Equal(1080f / 1920f, canvas.Scale, 4);
        canvas.SetShape(CanvasShape.Landscape);
        Assert.Equal((1920f, 1080f, 1f), (canvas.Width, canvas.Height, canvas.Scale));
    }

    [Fact]
    public void The_banner_and_the_close_button_sit_at_the_edges_of_either_shape()
    {
        var banner = HouseAds.BannerAreaOf(CanvasShape.Landscape);
        // Canvas coordinates start in the middle, so a landscape canvas 1080 high has its bottom
        // edge at -540 and its right edge at 960.
        Assert.Equal((1920f, -540f), (banner.Width, banner.Bottom));
        Assert.Equal(HouseAds.BannerArea, HouseAds.BannerAreaOf(CanvasShape.Portrait));
        var close = HouseAds.CloseButtonAreaOf(CanvasShape.Landscape);
        Assert.True(close.Right < 960f && close.Top < 540f && close.Right > 900f);
    }
}
