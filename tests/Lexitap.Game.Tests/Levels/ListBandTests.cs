/*
 * Opens the menu of a partly shipped game with a given number of finished levels and looks at
 * which bands are visible and at what height. Bands gathers the menu's current band and an object
 * named Highlight, found by walking the list's descendants. One test compares the heights of the
 * visible bands, the other finishes the last shipped level and checks that the list has scrolled
 * to it.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

/// <summary>The level list shows one band, behind the row that matters, and after the last shipped level it rests on that level.</summary>
public sealed class ListBandTests : IDisposable
{
    private readonly PartlyShippedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two seconds pass before the menu is handed over, so positions are read after the list has
    /// had time to move. The caller disposes the returned host.
    /// </summary>
    private (HeadlessHost Host, MenuScreen Menu) Open(Alphabet language, int finished)
    {
        var (host, menu) = game.OpenMenu(language, finished);
        host.RunFor(2f);
        return (host, menu);
    }

    /// <summary>The bands drawn behind rows, each with the row it lies behind (its height in the list).</summary>
    private static List<(string Name, float Row)> Bands(MenuScreen menu)
    {
        var list = menu.CurrentBand.Owner.Parent!;
        var bands = new List<(string, float)>();
        foreach (var band in new[] { menu.CurrentBand.Owner, Highlight(list) })
        {
            // The pattern also turns away null, which Highlight returns when the list has no such
            // object.
            if (band is { ActiveInHierarchy: true })
            {
                bands.Add((band.Name, band.WorldPosition.Y));
            }
        }
        return bands;
    }

    /// <summary>
    /// Gives the first match in depth-first order, or null if nothing below the list has the name.
    /// </summary>
    private static SceneObject? Highlight(SceneObject list)
    {
        foreach (var o in Descendants(list))
        {
            if (o.Name == "Highlight")
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>
    /// Yields a parent before its children and leaves out the starting object. It is lazy, so
    /// Highlight stops walking at the first match.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    public void At_most_one_band_shows_or_both_lie_behind_one_row(int finished)
    {
        var (host, menu) = Open(Alphabet.English, finished);
        using (host)
        {
            var bands = Bands(menu);
            // Heights are rounded to whole units, so two bands behind one row count as one despite
            // small float differences. No visible band at all also passes.
            Assert.True(bands.Select(b => MathF.Round(b.Row)).Distinct().Count() <= 1, string.Join(", ", bands));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void After_the_last_shipped_level_the_list_rests_on_it_with_the_coming_levels_below(string code)
    {
        var language = Alphabet.ForCode(code)!;
        int shipped = game.Catalog.Levels(language).Count;
        var (host, menu) = Open(language, shipped);
        using (host)
        {
            // Levels is indexed from 0, so the last of the shipped levels sits at shipped - 1.
            var last = menu.Levels[shipped - 1].Closed;
            var view = last;
            // Climbs to the ancestor named "Levels", whose screen rectangle is the visible window
            // of the list. Renaming that object would send the walk past the root and fail the
            // test with a null reference.
            while (view.Name != "Levels")
            {
                view = view.Parent!;
            }
            var window = host.ScreenRectOf(view);
            Assert.True(window.Contains(host.ScreenCentreOf(last)), $"level {shipped} at {host.ScreenCentreOf(last)} is outside the list's view {window}");
            // With the last shipped level finished there is no playable current level, so the
            // current band must be hidden; a Highlight band is allowed.
            Assert.DoesNotContain(Bands(menu), b => b.Name == menu.CurrentBand.Owner.Name);
        }
    }

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));
}
