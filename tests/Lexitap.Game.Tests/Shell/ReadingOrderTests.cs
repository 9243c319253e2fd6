using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>
/// Tab goes round a screen in the order the eye reads it: the top bar first, then on a screen laid out in two columns
/// the whole left column before the right one, each from the top down and each row left to right.
/// </summary>
public sealed class ReadingOrderTests
{
    /// <summary>The screens on both shapes: one column in portrait, the menu and a level in two on the landscape canvas.</summary>
    public static TheoryData<string> Screens =>
        new(new[] { "start", "en/menu", "en/level" }.Concat(
            new[] { "start", "ru/menu", "en/menu", "tr/menu", "ru/level", "en/level", "tr/level" }.Select(name => name + ScreenWalk.LandscapeSuffix)));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_reads_the_top_bar_then_each_column_from_the_top_down(string screen)
    {
        using var host = ScreenWalk.OpenLevel(screen, out var level);
        float split = ColumnSplit(host, screen, level);
        var canvas = host.World.Canvas;
        // the top bar: the top 150 units of the canvas
        float barBottom = canvas.ScreenHeight / 2f + (canvas.Height / 2f - 150f) * canvas.Scale;

        var round = TabRound(host);
        Assert.True(round.Count >= 3, $"{screen}: only {round.Count} buttons");
        var expected = round
            .GroupBy(o => (Band: host.ScreenCentreOf(o).Y >= barBottom ? 0 : 1, Column: host.ScreenCentreOf(o).X < split ? 0 : 1))
            .OrderBy(g => g.Key.Band).ThenBy(g => g.Key.Column)
            .SelectMany(g => Rows(host, g))
            .ToList();
        Assert.Equal(expected.Select(o => o.Path), round.Select(o => o.Path));
    }

    // the x on the screen between a two-column screen's columns; beyond the screen's right edge for one column
    private static float ColumnSplit(HeadlessHost host, string screen, LevelScreen? level)
    {
        if (host.World.Canvas.Shape != CanvasShape.Landscape || screen.StartsWith("start", StringComparison.Ordinal))
        {
            return float.MaxValue;
        }
        if (level != null)
        {
            // the walk stands on the level's first word
            var parts = level.Puzzle(1);
            var card = host.ScreenRectOf(parts.Card.Owner);
            var slots = host.ScreenRectOf(parts.Slots);
            Assert.True(card.X + card.Width < slots.X, $"{screen}: the card is not left of the slots");
            // the right column (slots, tiles, hints) is wider than the slots; it starts where the card ends
            return card.X + card.Width;
        }
        var view = host.Find("Canvas/Levels");
        return host.ScreenRectOf(view).X;
    }

    // top to bottom; a button within half a height of a row's first belongs to that row, read left to right
    private static IEnumerable<SceneObject> Rows(HeadlessHost host, IEnumerable<SceneObject> buttons)
    {
        var down = buttons.OrderByDescending(o => host.ScreenCentreOf(o).Y).ToList();
        var rows = new List<List<SceneObject>>();
        foreach (var o in down)
        {
            var rect = host.ScreenRectOf(o);
            if (rows.Count > 0)
            {
                var first = host.ScreenRectOf(rows[^1][0]);
                if (first.Centre.Y - rect.Centre.Y <= MathF.Min(first.Height, rect.Height) / 2f)
                {
                    rows[^1].Add(o);
                    continue;
                }
            }
            rows.Add([o]);
        }
        return rows.SelectMany(row => row.OrderBy(o => host.ScreenCentreOf(o).X));
    }

    private static List<SceneObject> TabRound(HeadlessHost host)
    {
        host.PressKey(Key.Tab);
        var first = KeyFocus.In(host.World)!.Ringed!.Owner;
        var round = new List<SceneObject>();
        do
        {
            round.Add(KeyFocus.In(host.World)!.Ringed!.Owner);
            host.PressKey(Key.Tab);
        }
        while (KeyFocus.In(host.World)!.Ringed!.Owner != first && round.Count < 300);
        return round;
    }
}
