using System.Numerics;
using Lexitap.Desktop.Drawing;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>
/// A full-window advert's parts stand whole on a canvas of either shape, clear of the close button; on the landscape
/// canvas, with the title in two lines and the text in three, apart from each other too (the portrait column is the
/// advert as it always was).
/// </summary>
public sealed class AdScreenPlacesTests
{
    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Around(Vector2 centre, float width, float height) =>
            new(centre.X - width / 2f, centre.Y - height / 2f, centre.X + width / 2f, centre.Y + height / 2f);

        public bool Covers(Box b) => Left <= b.Left && Bottom <= b.Bottom && Right >= b.Right && Top >= b.Top;

        public bool Overlaps(Box b) => Left < b.Right && b.Left < Right && Bottom < b.Top && b.Bottom < Top;
    }

    [Theory]
    [InlineData(CanvasShape.Portrait)]
    [InlineData(CanvasShape.Landscape)]
    public void Every_part_of_a_full_window_advert_lies_on_the_canvas_and_clear_of_the_others(CanvasShape shape)
    {
        var places = AdScreenPlaces.For(shape);
        var window = HouseAds.WindowAreaOf(shape);
        var canvas = Box.Around(window.Centre, window.Width, window.Height);
        var close = HouseAds.CloseButtonAreaOf(shape);
        var closeBox = Box.Around(close.Centre, close.Width, close.Height);
        // the card as it bobs; the video's coins circle it, over whatever is near, but on the canvas
        var card = Box.Around(places.Card, AdScreenPlaces.CardSize, AdScreenPlaces.CardSize + 2f * AdScreenPlaces.Bob);
        float reach = AdScreenPlaces.CoinOrbit + 35f;
        Assert.True(canvas.Covers(Box.Around(places.Card, 2f * reach, 2f * reach)), $"{shape}: the coins leave the canvas");
        // the title in two lines, the text in three, the call to action in one (a line is as high as its text size)
        var title = Box.Around(places.Title, places.TitleWidth, 2f * 76f);
        var body = Box.Around(places.Body, places.BodyWidth, 3f * 46f);
        var action = Box.Around(places.CallToAction, places.BodyWidth, 54f);
        var bar = Box.Around(places.Bar, AdScreenPlaces.BarWidth, 24f);
        var parts = new[] { ("card", card), ("title", title), ("body", body), ("call to action", action), ("bar", bar) };

        foreach (var (name, box) in parts)
        {
            Assert.True(canvas.Covers(box), $"{shape}: the {name} {box} leaves the canvas {canvas}");
            Assert.False(box.Overlaps(closeBox), $"{shape}: the {name} {box} runs under the close button");
        }
        for (int i = 0; i < parts.Length && shape == CanvasShape.Landscape; i++)
        {
            for (int j = i + 1; j < parts.Length; j++)
            {
                Assert.False(parts[i].Item2.Overlaps(parts[j].Item2), $"{shape}: the {parts[i].Item1} overlaps the {parts[j].Item1}");
            }
        }
    }
}
