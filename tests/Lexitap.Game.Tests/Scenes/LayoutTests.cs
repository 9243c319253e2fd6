/*
 * Opens the screens of ScreenWalk one by one and has LayoutFaults look for buttons that are
 * misplaced. The second test guards the first: it checks that named screens really show the panel
 * buttons they are meant to, so that the walk does not pass by looking at the wrong thing.
 */
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>On every screen each button the player sees stands on its own, on the canvas, and clear of the banner's strip.</summary>
public sealed class LayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_button_stays_on_the_canvas_clear_of_the_banner_and_of_every_other_button(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        // A screen without visible buttons could have no faults either, so an empty list fails
        // here first.
        Assert.NotEmpty(VisibleButtons.Of(host.World));
        var faults = LayoutFaults.OfButtons(host.World);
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
        // Each entry is a screen name and an object path with a bar between them, and each gets a
        // host of its own, so no screen starts from what another left behind.
        foreach (var pair in expected)
        {
            var (screen, path) = (pair.Split('|')[0], pair.Split('|')[1]);
            using var host = ScreenWalk.Open(screen);
            Assert.Contains(VisibleButtons.Of(host.World), b => b.Path == path);
        }
    }
}
