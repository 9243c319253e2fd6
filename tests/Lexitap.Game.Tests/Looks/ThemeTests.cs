/*
 * Tests the themes themselves and whether screens take their colours from them. The screen test
 * opens a screen in a marker theme, whose colours differ from each other and from the standard
 * ones, so a colour can be traced back to its role by value; Visit walks the object tree and Check
 * notes the strays. A second test guards those properties of the markers, on which the first
 * depends. The others hold the high-contrast theme to a contrast ratio and the standard theme to
 * fixed values.
 */
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Looks;

/// <summary>Every colour a screen shows comes from the theme of the world it is built into, and the standard theme keeps the colours the game's rules fix.</summary>
public sealed class ThemeTests
{
    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    public void Every_colour_on_a_screen_is_one_of_its_worlds_theme(string screen)
    {
        var theme = MarkerTheme.Make();
        // The theme is handed over on opening, so a colour written into a builder by hand has no
        // name in it and is reported.
        using var host = ScreenWalk.Open(screen, theme);

        var strays = new List<string>();
        foreach (var root in host.World.Roots)
        {
            Visit(root, theme, strays);
        }
        Assert.True(strays.Count == 0, screen + ":\n" + string.Join("\n", strays));
    }

    [Fact]
    public void Each_marker_stands_apart_from_the_others_and_from_the_standard_colours()
    {
        var marker = MarkerTheme.Make();
        // Alpha is dropped before comparing, so two markers that differ only in transparency count
        // as the same.
        var hues = MarkerTheme.Colours.Select(p => (Color32)p.GetValue(marker)!).Select(c => (c.R, c.G, c.B)).ToList();
        Assert.Equal(hues.Count, hues.Distinct().Count());
        foreach (var p in MarkerTheme.Colours)
        {
            // If a standard colour had a name among the markers, a screen wrongly using the
            // standard theme could pass the stray test.
            Assert.Null(MarkerTheme.NameOf(marker, (Color32)p.GetValue(Theme.Standard)!));
        }
    }

    [Fact]
    public void In_high_contrast_the_focus_ring_tile_edges_and_marks_stand_out_at_three_to_one()
    {
        var t = Theme.HighContrast;
        // Each pair is a mark and what lies behind it. The wrong word's flash is first laid over
        // the slot, because the ratio has to be taken from the colour that is seen.
        var pairs = new (string Name, Color32 Mark, Color32 Behind)[]
        {
            ("focus ring on paper", t.Indigo, t.Paper),
            ("focus ring on a card", t.Indigo, t.Card),
            ("focus ring on a button", t.Indigo, t.Orange),
            ("tile rim on paper", t.TileRim, t.Paper),
            ("a settings row's edge on its card", t.ControlEdge, t.Card),
            ("tile rim on its face", t.TileRim, t.TileFace),
            ("tile edge on paper", t.TileEdge, t.Paper),
            ("a wrong word's flash on a slot", Contrast.Over(t.RefusedFlash, t.Slot), t.Slot),
            ("a finished level on paper", t.LevelFinished, t.Paper),
            ("the sound icon's ink on its button", t.Ink, t.Card),
        };
        // Only a ratio below the limit is a fault; one exactly on it passes.
        var faults = pairs.Where(p => Contrast.Ratio(p.Mark, p.Behind) < Contrast.Graphic)
            .Select(p => $"{p.Name}: {Contrast.Ratio(p.Mark, p.Behind):0.00} : 1").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_standard_theme_keeps_the_colours_the_rules_fix()
    {
        // The numbers are spelled out so that a change in the theme fails here. TileFading puts
        // its argument into the alpha of white, so 85 gives (255, 255, 255, 85).
        var theme = Theme.Standard;
        Assert.Equal(new Color32(255, 255, 255, 255), theme.TileRest);
        Assert.Equal(new Color32(255, 255, 255, 75), theme.TileRevealedImage);
        Assert.Equal(new Color32(222, 222, 222, 75), theme.TileRevealedLabel);
        Assert.Equal(new Color32(255, 255, 255, 85), theme.TileFading(85));
        Assert.Equal(new Color32(96, 96, 96, 255), theme.LevelFinished);
        Assert.Equal(new Color32(96, 96, 96, 100), theme.FirstLevelFinished);
    }

    /// <summary>
    /// Goes depth first and looks at an object's image, label and camera separately, since one
    /// object may carry more than one of them.
    /// </summary>
    private static void Visit(SceneObject o, Theme theme, List<string> strays)
    {
        if (o.GetComponent<Image>() is { } image)
        {
            Check(o, "image", image.Color, theme, strays);
        }
        if (o.GetComponent<TextLabel>() is { } label)
        {
            Check(o, "label", label.Color, theme, strays);
        }
        if (o.GetComponent<Camera>() is { } camera)
        {
            Check(o, "camera", camera.Background, theme, strays);
        }
        foreach (var child in o.Children)
        {
            Visit(child, theme, strays);
        }
    }

    // a colour with nothing of it drawn (alpha 0) can come from anywhere
    private static void Check(SceneObject o, string part, Color32 colour, Theme theme, List<string> strays)
    {
        if (colour.A != 0 && MarkerTheme.NameOf(theme, colour) == null)
        {
            strays.Add($"{PathOf(o)} {part} {colour}");
        }
    }

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
