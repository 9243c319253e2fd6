/*
 * Checks that switching the theme on a live screen gives the colours of a screen built in that
 * theme. The main test opens the same screen in separate hosts, taps the theme button in one, and
 * compares the lists that Colours makes of each world. Two smaller tests cover ThemeSwap, the
 * mapping from colour to colour: that it is unambiguous between the two themes, and what it does
 * with alpha and with unknown colours.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Looks;

/// <summary>A theme chosen in the settings panel recolours the screen at once, exactly as if it had been built in that theme.</summary>
public sealed class ThemeSwapTests
{
    [Fact]
    public void No_two_colour_roles_share_a_colour_in_one_theme_and_differ_in_the_other()
    {
        // The swap is given a colour and not its role, so two roles sharing one colour here and
        // needing different ones there could not be told apart.
        var clashes = ThemeSwap.Clashes(Theme.Standard, Theme.HighContrast).ToList();
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    [Theory]
    [InlineData("start settings panel")]
    [InlineData("en/settings panel")]
    [InlineData("ru/level settings panel")]
    [InlineData("tr/level settings panel")]
    public void A_theme_chosen_in_the_panel_recolours_the_screen_as_if_it_was_built_in_it(string screen)
    {
        using var built = ScreenWalk.Open(screen, Theme.HighContrast);
        using var switched = ScreenWalk.Open(screen, Theme.Standard, out SceneWatch watch);
        var panel = SettingsOf(watch, screen);

        // The tap only takes effect in the step that follows, so the colours are read after it.
        switched.Tap(panel.Theme.Button.Owner);
        switched.Step();

        Assert.Same(Theme.HighContrast, switched.World.Theme);
        Assert.Equal(Colours(built.World), Colours(switched.World));

        // and back again
        using var standard = ScreenWalk.Open(screen, Theme.Standard);
        // The second tap leads back to the standard theme, and a freshly opened screen is the
        // measure, so a colour lost on the way there or back shows up.
        switched.Tap(panel.Theme.Button.Owner);
        switched.Step();
        Assert.Equal(Colours(standard.World), Colours(switched.World));
    }

    [Fact]
    public void A_colour_drawn_see_through_keeps_its_alpha_and_one_of_no_role_stays()
    {
        var swap = ThemeSwap.Between(Theme.Standard, Theme.HighContrast);

        Assert.Equal(Theme.HighContrast.Ink with { A = 90 }, swap(Theme.Standard.Ink with { A = 90 }));
        Assert.Equal(Theme.HighContrast.Shade, swap(Theme.Standard.Shade));
        // A colour that belongs to no role comes back unchanged, alpha included.
        Assert.Equal(new Color32(1, 2, 3, 4), swap(new Color32(1, 2, 3, 4)));
    }

    /// <summary>
    /// The order matters: start is recognised by its prefix, then any name with "level" in it, and
    /// what remains, such as "en/settings panel", is a menu.
    /// </summary>
    internal static SettingsPanelParts SettingsOf(SceneWatch watch, string screen) =>
        screen.StartsWith("start", StringComparison.Ordinal) ? watch.Start!.SettingsPanel
        : screen.Contains("level", StringComparison.Ordinal) ? watch.Level!.SettingsPanel
        : watch.Menu!.SettingsPanel;

    /// <summary>Every image's, text's and camera's colour in the world, shown or hidden, by the object's path.</summary>
    private static List<string> Colours(World world)
    {
        // Entries go in by root, then images, texts and cameras, so two worlds compare equal only
        // if their objects also come in the same order.
        var colours = new List<string>();
        foreach (var root in world.Roots)
        {
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            {
                colours.Add($"{image.Owner.Path} image {image.Color}");
            }
            foreach (var label in root.GetComponentsInChildren<TextLabel>(includeInactive: true))
            {
                colours.Add($"{label.Owner.Path} text {label.Color}");
            }
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                colours.Add($"{camera.Owner.Path} camera {camera.Background}");
            }
        }
        return colours;
    }
}
