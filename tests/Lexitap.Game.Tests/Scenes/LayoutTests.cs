using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Game.Tests.Ads;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>On every screen each button the player sees stands on its own, on the canvas, and clear of the banner's strip.</summary>
public sealed class LayoutTests
{
    private static Box CanvasOf(CanvasGeometry canvas) => new(-canvas.Width / 2f, -canvas.Height / 2f, canvas.Width / 2f, canvas.Height / 2f);

    private static Box BannerOf(CanvasGeometry canvas)
    {
        var area = HouseAds.BannerAreaOf(canvas.Shape);
        return new(area.Left, area.Bottom, area.Right, area.Top);
    }

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_button_stays_on_the_canvas_clear_of_the_banner_and_of_every_other_button(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        var buttons = VisibleButtons.Of(host.World);
        Assert.NotEmpty(buttons);
        var (canvas, banner) = (CanvasOf(host.World.Canvas), BannerOf(host.World.Canvas));

        var faults = new List<string>();
        for (int i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i];
            if (!canvas.Covers(a.Box))
            {
                faults.Add($"{a.Path} {a.Box} leaves the canvas");
            }
            if (a.Box.Overlaps(banner))
            {
                faults.Add($"{a.Path} {a.Box} reaches into the banner's strip");
            }
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (a.Box.Overlaps(buttons[j].Box))
                {
                    faults.Add($"{a.Path} {a.Box} overlaps {buttons[j].Path} {buttons[j].Box}");
                }
            }
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_walk_reaches_the_panels_it_names()
    {
        string[] expected =
        [
            "start|Canvas/Languages/English",
            "en/info panel|Canvas/Info/Card/Close",
            "ru/success panel|Canvas/Success/Card/Continue",
            "tr/last shipped word|Canvas/Rate/Later",
            "tr/next level offer|Canvas/Success/Card/Next Level",
            "en/level selector|Canvas/Level Selector/Card/Strip/Items/Item 2/Open",
            "ru/end of game|Canvas/Rate/Rate Now",
        ];
        foreach (var pair in expected)
        {
            var (screen, path) = (pair.Split('|')[0], pair.Split('|')[1]);
            using var host = ScreenWalk.Open(screen);
            Assert.Contains(VisibleButtons.Of(host.World), b => b.Path == path);
        }
    }
}
