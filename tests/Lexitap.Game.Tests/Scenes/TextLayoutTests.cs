/*
 * Opens screens by name and fails when a layout check returns any fault, listing them all under
 * the screen's name. The two contrast theories share AssertContrast and differ only in theme and
 * threshold. The settings theory instead taps through the text sizes on one open host and gathers
 * the faults of all of them before asserting.
 */
using Lexitap.Game.Looks;
using Lexitap.Game.Tests.Looks;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>
/// On every screen, in every language, each text a player sees reads against what it is drawn on, lies inside the
/// card, button or bar it belongs to, and no button it does not belong to lies over it.
/// </summary>
public sealed class TextLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_text_has_enough_contrast_with_what_it_is_drawn_on(string screen) =>
        AssertContrast(screen, Theme.Standard, Contrast.Needed);

    /// <summary>
    /// The lambda discards its argument, so Contrast.Enhanced holds for every text, while the
    /// standard theme's check lets Contrast.Needed work out the threshold from that number.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void In_high_contrast_every_visible_text_reads_at_seven_to_one(string screen) =>
        AssertContrast(screen, Theme.HighContrast, _ => Contrast.Enhanced);

    private static void AssertContrast(string screen, Theme theme, Func<float, float> needed)
    {
        using var host = ScreenWalk.Open(screen, theme);
        var faults = LayoutFaults.OfContrast(host.World, needed);
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_text_lies_inside_what_it_belongs_to_and_under_no_other_button(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        var faults = LayoutFaults.OfTextPlaces(host.World);
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData("start settings panel")]
    [InlineData("ru/settings panel")]
    [InlineData("en/level settings panel")]
    [InlineData("tr/level settings panel")]
    public void The_settings_panels_texts_stay_inside_what_they_belong_to_at_every_text_size_it_offers(string screen)
    {
        using var host = ScreenWalk.Open(screen, Theme.Standard, out var watch);
        var panel = ThemeSwapTests.SettingsOf(watch, screen);
        var faults = new List<string>();
        // The first size is skipped because the panel opens at it; each tap must then move to the
        // next entry, so the list's order has to match the button's.
        foreach (int size in LookChoices.TextSizes.Skip(1))
        {
            host.Tap(panel.TextSize.Button.Owner);
            host.Step();
            // Without this, a tap that changed nothing would measure the previous size again and
            // still pass.
            Assert.Equal(LookChoices.ScaleOf(size), host.World.Scale);
            // Faults begin with the text's path, so the prefix keeps those beneath the panel; the
            // slash shuts out a sibling whose name merely starts the same.
            faults.AddRange(LayoutFaults.OfTextPlaces(host.World).Where(f => f.StartsWith(panel.Panel.Path + "/", StringComparison.Ordinal)).Select(f => $"{size} %: {f}"));
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }
}
