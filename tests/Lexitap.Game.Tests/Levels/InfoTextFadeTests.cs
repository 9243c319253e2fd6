/*
 * Opens the menu's info panel in a headless host, scrolls its text by a given wheel amount and
 * compares each line's place on the screen with the alpha of its colour. Lines cut by the window's
 * edge must be at half strength or less, and lines well inside must be fully opaque. Counts of
 * both kinds keep the test from passing when no line was there to check.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

/// <summary>The info panel's text fades towards the edges of its window, so no line shows cut at full strength.</summary>
public sealed class InfoTextFadeTests
{
    /// <summary>
    /// Zero leaves the text where the panel opens it; the three negative amounts scroll it by
    /// different distances, and each must leave some line across an edge.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.3f)]
    [InlineData(-2.7f)]
    [InlineData(-40f)]
    public void A_line_the_window_edge_cuts_is_faint_and_a_line_well_inside_is_at_full_strength(float wheel)
    {
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch));
        host.Store.Write(LanguageFlags.FlagOf(Language.English), 1);
        host.Load(SceneNumbers.Menu(Language.English));
        host.Step(2);
        var menu = watch.Menu!;
        host.Tap(menu.Info.Owner);
        host.RunFor(ModalPanel.ReadyAfter);
        var window = menu.InfoPanel.Panel.Child("Card")!.Child("Text Window")!;
        if (wheel != 0f)
        {
            host.Wheel(wheel, host.ScreenCentreOf(window));
        }
        // Gives the scroll time to come to rest, so that the rectangles and the alphas measured
        // below belong to the same state.
        host.RunFor(1f);

        var edge = host.ScreenRectOf(window);
        var lines = window.Child("Text")!.Children.Select(l => l.GetComponent<TextLabel>()!).ToList();
        int cut = 0, inside = 0;
        foreach (var line in lines)
        {
            var box = host.ScreenRectOf(line.Owner);
            // Screen Y grows upwards here, so a line's top is its Y plus its height.
            float top = box.Y + box.Height, bottom = box.Y;
            // Lines wholly outside the window are skipped, and one that only touches the edge from
            // outside counts as outside.
            if (bottom >= edge.Y + edge.Height || top <= edge.Y)
            {
                continue;
            }
            // The distance from the line to the nearer edge, negative when the line crosses it. In
            // a window from 100 to 500, a line from 480 to 520 gives min(-20, 380) = -20 and is
            // cut; one from 300 to 340 gives min(160, 200) = 160 and must be opaque. Margins from
            // 0 to 60 are counted in neither group, since the fade may be partly at work there.
            float margin = Math.Min(edge.Y + edge.Height - top, bottom - edge.Y);
            if (margin < 0f)
            {
                cut++;
                Assert.True(line.Color.A <= 128, $"\"{line.Text}\" is cut by the window's edge at alpha {line.Color.A}");
            }
            else if (margin > 60f)
            {
                inside++;
                Assert.Equal(255, line.Color.A);
            }
        }
        // Without this a panel with few or no lines in view would pass, as the loop would have
        // asserted nothing.
        Assert.True(inside > 10, $"{inside} lines well inside the window");
        if (wheel == 0f)
        {
            // at rest the first line stands clear of the top edge and is not dimmed
            Assert.Equal(255, lines[0].Color.A);
        }
        else
        {
            Assert.True(cut > 0, $"no line is cut by the edges (wheel {wheel})");
        }
    }
}
