/*
 * Saves a player's progress, opens the menu on it and reads what the level list shows. Open writes
 * the flags and loads the menu scene, and LookOf reduces an item to one of four looks that a test
 * can compare with the look it works out from the progress. Other tests check colours, counts,
 * contrast and the band behind the current level, the last two with the list scrolled as well. The
 * caller of Open owns the host and disposes it.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Looks;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Tests.Content;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>What each item of a menu's level list shows for the progress saved before the menu opens.</summary>
public sealed class MenuLooksTests
{
    /// <summary>
    /// Loaded once and shared by the tests; the one about levels not shipped builds a smaller
    /// catalog of its own.
    /// </summary>
    private static readonly LevelCatalog Catalog = LevelCatalog.Load(RepoPaths.Content);

    private enum Look { Finished, Current, Locked, Soon }

    private static (HeadlessHost Host, MenuScreen Menu) Open(Alphabet language, params int[] finishedLevels) =>
        Open(Catalog, language, finishedLevels);

    /// <summary>
    /// The saved flags have to be written before the scene is loaded, because the tests look at
    /// what the menu shows for progress it finds on opening. The menu itself comes from the
    /// SceneWatch given to the scenes, which has it only after the load.
    /// </summary>
    private static (HeadlessHost Host, MenuScreen Menu) Open(LevelCatalog catalog, Alphabet language, params int[] finishedLevels)
    {
        var watch = new SceneWatch();
        var host = new HeadlessHost(GameScenes.Create(catalog, watch: watch));
        host.Store.Write(LanguageFlags.FlagOf(language.Language), 1);
        foreach (int level in finishedLevels)
        {
            // The flag of the last word is written here and the loop below adds words 1 to
            // WordsPerLevel - 1, so together the whole level is marked as solved.
            host.Store.Write(SaveKeys.SolvedFlag(level, LanguageFlags.PartOf(language.Language), GameSize.WordsPerLevel), 1);
            for (int word = 1; word < GameSize.WordsPerLevel; word++)
            {
                host.Store.Write(SaveKeys.SolvedFlag(level, LanguageFlags.PartOf(language.Language), word), 1);
            }
        }
        host.Load(SceneNumbers.Menu(language.Language));
        host.Step(2);
        return (host, watch.Menu!);
    }

    /// <summary>
    /// Goes by what is active on the item, not by the progress behind it. An item with its Open
    /// button showing is current unless it also carries a reason, and then it counts as soon.
    /// </summary>
    private static Look LookOf(MenuLevelItem item)
    {
        if (item.Open.Owner.ActiveInHierarchy)
        {
            return item.Reason == null ? Look.Current : Look.Soon;
        }
        // The reason is looked at before the check and the lock, because an item that is not
        // shipped has no Lock object to ask.
        if (item.Reason != null)
        {
            return Look.Soon;
        }
        bool check = item.Check!.Owner.ActiveInHierarchy;
        bool padlock = item.Lock!.Owner.ActiveInHierarchy;
        // A closed item must show exactly one of the two signs; both or neither would make the
        // look ambiguous.
        Assert.NotEqual(check, padlock);
        return check ? Look.Finished : Look.Locked;
    }

    public static TheoryData<string, int[], int> Progress => new()
    {
        { "en", [], 0 },
        { "ru", [1], 1 },
        { "tr", [1, 2], 2 },
        { "en", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10], 10 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Levels_below_the_current_one_are_finished_those_above_it_locked_and_those_not_shipped_soon(string code, int[] finished, int current)
    {
        var language = Alphabet.All.Single(a => a.Code == code);
        int shipped = Catalog.Levels(language).Count;
        var (host, menu) = Open(language, finished);
        using (host)
        {
            for (int i = 0; i < menu.Levels.Count; i++)
            {
                // The index counts from 0, so it equals the number of levels finished before it.
                // With levels 1 and 2 finished, current is 2: items 0 and 1 are finished, item 2
                // is current and item 3 locked, as long as they are shipped. The order of the
                // cases matters: a finished level is finished before shipping is asked about, and
                // a current index past the shipped levels falls through to soon.
                var expected = i == current && i < shipped ? Look.Current
                    : i < current ? Look.Finished
                    : i >= shipped ? Look.Soon
                    : Look.Locked;
                Assert.True(expected == LookOf(menu.Levels[i]), $"{code} level {i + 1}: {LookOf(menu.Levels[i])}, not {expected}");
            }
        }
    }

    [Fact]
    public void A_finished_level_shows_its_full_count_with_a_check_and_a_number_that_reads_on_its_grey()
    {
        var (host, menu) = Open(Alphabet.English, 1, 2);
        using (host)
        {
            // the rules fade the first level's grey and keep the second's solid
            var first = menu.Levels[0];
            var second = menu.Levels[1];
            Assert.Equal(Theme.Standard.FirstLevelFinished, first.Closed.GetComponent<Engine.Ui.Image>()!.Color);
            Assert.Equal(Theme.Standard.LevelFinished, second.Closed.GetComponent<Engine.Ui.Image>()!.Color);
            // Open has saved every word of levels 1 and 2, hence the full counts; level 3 has
            // nothing saved and starts at 0/100.
            Assert.Equal("100/100", first.Done!.Text);
            Assert.Equal("100/100", second.Done!.Text);
            Assert.Equal(Theme.Standard.White, second.Number.Color);
            Assert.Equal(Theme.Standard.White, second.Done.Color);
            // White would not read on the first level's faded grey, so its number is dark where
            // the second level's is white.
            Assert.Equal(Theme.Standard.Ink, first.Number.Color);
            Assert.Equal("3", menu.Levels[2].Open.Owner.Child("Number")!.GetComponent<Engine.Ui.TextLabel>()!.Text);
            Assert.Equal("0/100", menu.Levels[2].Progress!.Text);
        }
    }

    [Theory]
    [MemberData(nameof(Progress))]
    public void Every_number_and_count_reads_on_its_face_whatever_the_progress(string code, int[] finished, int current)
    {
        var language = Alphabet.All.Single(a => a.Code == code);
        var (host, menu) = Open(language, finished);
        using (host)
        {
            // as the list opens, then scrolled to its top and to its bottom
            var faults = new List<string>();
            // The second scroll starts from where the first one ended, which is why each is large,
            // and each gets two seconds to come to rest before the texts are read.
            foreach (float notches in new[] { 0f, 10f, -10f })
            {
                if (notches != 0f)
                {
                    host.Wheel(notches, host.ScreenCentreOf(menu.Levels[current].Closed.Parent!));
                    host.RunFor(2f);
                }
                // Texts outside the level list are left out. The faults of all three positions are
                // gathered before the assertion, so one failing run names them all; the ratio
                // needed depends on the size of the text.
                var seen = VisibleTexts.Of(host.World).Where(t => t.Path.Contains("/Level Items/", StringComparison.Ordinal)).ToList();
                Assert.NotEmpty(seen);
                faults.AddRange(seen
                    .Select(t => (Text: t, Ratio: Contrast.Ratio(t.Drawn, t.Backdrop)))
                    .Where(x => x.Ratio < Contrast.Needed(x.Text.Size))
                    .Select(x => $"{x.Text.Path} \"{x.Text.Text}\" on {x.Text.Backdrop}: {x.Ratio:0.00}"));
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
    }

    [Fact]
    public void The_band_stands_behind_the_current_levels_row_wherever_the_list_is_scrolled()
    {
        var (host, menu) = Open(Alphabet.Russian, 1, 2, 3, 4, 5);
        using (host)
        {
            var band = menu.CurrentBand;
            Assert.True(band.Owner.ActiveInHierarchy);
            var current = menu.Levels[5].Open.Owner;
            // Band and row are compared by their local heights, which scrolling the list as a
            // whole does not alter.
            Assert.Equal(current.Parent!.Parent!.LocalPosition.Y, band.Owner.LocalPosition.Y);

            // Four parents up from the item's closed face is the object that scrolling moves. Its
            // height must differ after the wheel, otherwise the second look at the band would only
            // repeat the first.
            float before = menu.Levels[0].Closed.Parent!.Parent!.Parent!.Parent!.LocalPosition.Y;
            host.Wheel(3f, host.ScreenCentreOf(menu.Levels[5].Closed));
            host.RunFor(2f);
            Assert.NotEqual(before, menu.Levels[0].Closed.Parent!.Parent!.Parent!.Parent!.LocalPosition.Y);
            Assert.Equal(current.Parent!.Parent!.LocalPosition.Y, band.Owner.LocalPosition.Y);
            Assert.True(band.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void Levels_not_shipped_say_soon_without_a_lock_and_cannot_be_opened()
    {
        // a language shipped up to level 2 of the 21 (the shipped content now holds them all)
        using var content = new ContentFolder();
        content.Write(Alphabet.Turkish, 1, PackText.Good(Alphabet.Turkish, last: 1));
        content.Write(Alphabet.Turkish, 2, PackText.Good(Alphabet.Turkish, last: 2));
        var (host, menu) = Open(LevelCatalog.Load(content.Dir), Alphabet.Turkish);
        using (host)
        {
            // With packs for levels 1 and 2 alone, the list's last item is far past what is
            // shipped, and it must give the language's own text for soon.
            var last = menu.Levels[^1];
            Assert.Equal(MenuTexts.For(Alphabet.Turkish).Soon, last.Reason);
            Assert.Null(last.Lock);
            Assert.False(last.Open.Interactable);
            Assert.Equal(last.Reason, last.Closed.Child("Reason")!.GetComponent<Engine.Ui.TextLabel>()!.Text);
        }
    }
}
