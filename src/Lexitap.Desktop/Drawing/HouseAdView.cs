using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Drawing;

/// <summary>
/// Draws the house adverts above the game: the bottom banner while it shows, and a full-window interstitial or
/// rewarded "video" with its picture, texts, something moving, a progress bar and the close button. With calm
/// motion what would move stands still in its first place.
/// </summary>
internal sealed class HouseAdView
{
    // the close button's countdown, made once
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private FramePainter painter = null!;

    // the game's own colours, on a dark backdrop of its ink
    private Theme theme = Theme.Standard;

    // with calm motion: the bob, the swell and the circling coins stay at their first places
    private bool calm;

    /// <summary>Paints the adverts on screen over the scene.</summary>
    public void Add(FramePainter into, HouseAds ads, bool calmMotion)
    {
        calm = calmMotion;
        painter = into;
        theme = painter.Theme;
        var geometry = painter.Geometry;
        if (ads.Banner is { } banner && ads.Screen == null)
        {
            DrawBanner(banner, geometry);
        }
        if (ads.Screen is { } screen)
        {
            DrawScreen(screen, geometry);
        }
    }

    private void DrawBanner(HouseBannerView banner, CanvasGeometry geometry)
    {
        var area = banner.Area;
        Box(geometry, area.Centre, area.Width, area.Height, theme.AdBackdrop, 0f);
        Box(geometry, area.Centre with { Y = area.Top - 3f }, area.Width, 6f, theme.Orange, 0f);
        float left = area.Left + 40f;
        if (banner.Creative.Picture is { } picture)
        {
            Picture(geometry, picture, new Vector2(left + 55f, area.Centre.Y), 110f);
            left += 140f;
        }
        painter.Text(banner.Creative.Title, new Vector2(left, area.Centre.Y + 28f), 46f, true, theme.White, TextAlign.Left, 620f);
        painter.Text(banner.Creative.Body, new Vector2(left, area.Centre.Y - 30f), 32f, false, theme.AdBodyText, TextAlign.Left, 620f);
        // the call to action is a line of the advert, not a button: the advert takes no click but its close button
        var cta = new Vector2(area.Right - 150f, area.Centre.Y);
        painter.Text(banner.Creative.CallToAction, cta, 36f, true, theme.Orange, TextAlign.Centre, 230f);
    }

    private void DrawScreen(HouseAdScreen screen, CanvasGeometry geometry)
    {
        var area = screen.Area;
        Box(geometry, area.Centre, area.Width, area.Height, theme.AdBackdrop, 0f);
        bool video = screen.Kind == AdKind.RewardedVideo;

        // something that moves: three coins circling the picture in a video, a gentle bob otherwise
        var places = AdScreenPlaces.For(geometry.Shape);
        float t = calm ? 0f : screen.Seconds;
        var centre = places.Card + new Vector2(0f, video ? 0f : AdScreenPlaces.Bob * MathF.Sin(t * 2.4f));
        Box(geometry, centre, AdScreenPlaces.CardSize, AdScreenPlaces.CardSize, theme.Card, 0.2f);
        if (screen.Creative.Picture is { } picture)
        {
            float size = video ? 420f + 30f * MathF.Sin(t * 3f) : 440f;
            Picture(geometry, picture, centre, size);
        }
        if (video)
        {
            for (int i = 0; i < 3; i++)
            {
                float a = t * 2f + i * MathF.Tau / 3f;
                Box(geometry, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * AdScreenPlaces.CoinOrbit, 70f, 70f, theme.Orange, 1f);
            }
        }

        painter.Text(screen.Creative.Title, places.Title, 76f, true, theme.White, TextAlign.Centre, places.TitleWidth);
        painter.Text(screen.Creative.Body, places.Body, 46f, false, theme.AdBodyText, TextAlign.Centre, places.BodyWidth);
        painter.Text(screen.Creative.CallToAction, places.CallToAction, 54f, true, theme.Orange, TextAlign.Centre, places.BodyWidth);

        // the progress bar: the video playing, or the wait before the close button works
        var bar = places.Bar;
        float half = AdScreenPlaces.BarWidth / 2f;
        Box(geometry, bar, AdScreenPlaces.BarWidth, 24f, theme.FaintLight, 1f);
        float done = Math.Clamp(screen.Progress, 0f, 1f);
        if (done > 0f)
        {
            Box(geometry, bar with { X = bar.X - half + half * done }, AdScreenPlaces.BarWidth * done, 24f, theme.Orange, 1f);
        }

        var close = screen.CloseButton;
        Box(geometry, close.Centre, close.Width, close.Height, screen.CloseActive ? theme.White : theme.AdBodyText, 1f);
        int left = (int)Math.Clamp(MathF.Ceiling(screen.SecondsUntilClose), 0f, Seconds.Length - 1);
        string mark = screen.CloseActive ? "×" : Seconds[left];
        painter.Text(mark, close.Centre, 64f, true, theme.Ink, TextAlign.Centre, close.Width);
    }

    private void Picture(CanvasGeometry geometry, string name, Vector2 centre, float size) => painter.Picture(name, centre, size);

    private void Box(CanvasGeometry geometry, Vector2 centre, float width, float height, Color32 colour, float roundness) =>
        painter.Box(centre, width, height, colour, roundness);
}
