using System.Numerics;
using Lexitap.Engine.Geometry;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Where a full-window advert's parts stand on the canvas: on the portrait canvas in one column (the picture's card,
/// the title, the text, the call to action and the progress bar down the middle); on the landscape canvas the card
/// on the left and the texts on the right, the bar along the bottom.
/// </summary>
internal sealed record AdScreenPlaces(Vector2 Card, Vector2 Title, float TitleWidth, Vector2 Body, float BodyWidth, Vector2 CallToAction, Vector2 Bar)
{
    /// <summary>The side of the picture's card, how far the card bobs, and the radius the video's coins circle at.</summary>
    public const float CardSize = 620f;
    public const float Bob = 18f;
    public const float CoinOrbit = 360f;
    public const float BarWidth = 900f;

    public static readonly AdScreenPlaces Portrait = new(
        new Vector2(0f, 260f), new Vector2(0f, -160f), 960f, new Vector2(0f, -300f), 900f, new Vector2(0f, -500f), new Vector2(0f, -760f));

    public static readonly AdScreenPlaces Landscape = new(
        new Vector2(-440f, 40f), new Vector2(440f, 240f), 860f, new Vector2(440f, 40f), 820f, new Vector2(440f, -140f), new Vector2(0f, -440f));

    public static AdScreenPlaces For(CanvasShape shape) => shape == CanvasShape.Landscape ? Landscape : Portrait;
}
