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

    /// <summary>
    /// Null until Add sets it, and replaced on each call; the drawing methods read it, so they must
    /// be reached through Add.
    /// </summary>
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
        float t = calm ? 0f : screen.Seconds;
        var centre = new Vector2(0f, 260f + (video ? 0f : 18f * MathF.Sin(t * 2.4f)));
        Box(geometry, centre, 620f, 620f, theme.Card, 0.2f);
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
                Box(geometry, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 360f, 70f, 70f, theme.Orange, 1f);
            }
        }

        painter.Text(screen.Creative.Title, new Vector2(0f, -160f), 76f, true, theme.White, TextAlign.Centre, 960f);
        painter.Text(screen.Creative.Body, new Vector2(0f, -300f), 46f, false, theme.AdBodyText, TextAlign.Centre, 900f);
        var cta = new Vector2(0f, -500f);
        painter.Text(screen.Creative.CallToAction, cta, 54f, true, theme.Orange, TextAlign.Centre, 900f);

        // the progress bar: the video playing, or the wait before the close button works
        var bar = new Vector2(0f, -760f);
        Box(geometry, bar, 900f, 24f, theme.FaintLight, 1f);
        float done = Math.Clamp(screen.Progress, 0f, 1f);
        if (done > 0f)
        {
            Box(geometry, bar with { X = -450f + 450f * done }, 900f * done, 24f, theme.Orange, 1f);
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
