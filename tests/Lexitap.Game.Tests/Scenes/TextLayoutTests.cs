using Lexitap.Engine.Geometry;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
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
    private static Box CanvasOf(CanvasGeometry canvas) => new(-canvas.Width / 2f, -canvas.Height / 2f, canvas.Width / 2f, canvas.Height / 2f);

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_text_has_enough_contrast_with_what_it_is_drawn_on(string screen) =>
        AssertContrast(screen, Theme.Standard, Contrast.Needed);

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void In_high_contrast_every_visible_text_reads_at_seven_to_one(string screen) =>
        AssertContrast(screen, Theme.HighContrast, _ => Contrast.Enhanced);

    private static void AssertContrast(string screen, Theme theme, Func<float, float> needed)
    {
        using var host = ScreenWalk.Open(screen, theme);
        var texts = VisibleTexts.Of(host.World);
        Assert.NotEmpty(texts);
        var faults = texts
            // a picture's colours are unknown here, and a control that cannot be used now may be faint
            .Where(t => !t.OnPicture && !OnDisabledButton(t.Object))
            .Select(t => (Text: t, Ratio: Contrast.Ratio(t.Drawn, t.Backdrop)))
            .Where(x => x.Ratio < needed(x.Text.Size))
            .Select(x => $"{x.Text.Path} \"{x.Text.Text}\" {x.Text.Colour} on {x.Text.Backdrop}: {x.Ratio:0.00} : 1, needs {needed(x.Text.Size)}")
            .ToList();
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(ScreenWalk.All), MemberType = typeof(ScreenWalk))]
    [MemberData(nameof(ScreenWalk.Landscape), MemberType = typeof(ScreenWalk))]
    public void Every_visible_text_lies_inside_what_it_belongs_to_and_under_no_other_button(string screen)
    {
        using var host = ScreenWalk.Open(screen);
        var faults = PlacementFaults(host.World);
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
        foreach (int size in LookChoices.TextSizes.Skip(1))
        {
            host.Tap(panel.TextSize.Button.Owner);
            host.Step();
            Assert.Equal(LookChoices.ScaleOf(size), host.World.Scale);
            faults.AddRange(PlacementFaults(host.World).Where(f => f.StartsWith(panel.Panel.Path + "/", StringComparison.Ordinal)).Select(f => $"{size} %: {f}"));
        }
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    private static List<string> PlacementFaults(World world)
    {
        var buttons = VisibleButtons.Of(world);
        var faults = new List<string>();
        foreach (var text in VisibleTexts.Of(world))
        {
            var holder = HolderOf(text.Object);
            var room = holder == null ? CanvasOf(world.Canvas) : VisibleButtons.BoxOf(world, holder);
            if (!Grown(room, 1f).Covers(text.Ink))
            {
                faults.Add($"{text.Path} \"{text.Text}\" {text.Ink} leaves {holder?.Name ?? "the canvas"} {room}");
            }
            foreach (var button in buttons)
            {
                if (!IsWithin(text.Object, button.Object) && button.Box.Overlaps(text.Ink))
                {
                    faults.Add($"{text.Path} \"{text.Text}\" {text.Ink} lies under {button.Path} {button.Box}");
                }
            }
        }
        return faults;
    }

    private static bool OnDisabledButton(SceneObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<Button>() is { } button)
            {
                return !button.Interactable;
            }
        }
        return false;
    }

    /// <summary>The nearest ancestor with an image: the card, button or bar the text is written on.</summary>
    private static SceneObject? HolderOf(SceneObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is { Enabled: true })
            {
                return at;
            }
        }
        return null;
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static Box Grown(Box b, float by) => new(b.Left - by, b.Bottom - by, b.Right + by, b.Top + by);
}
