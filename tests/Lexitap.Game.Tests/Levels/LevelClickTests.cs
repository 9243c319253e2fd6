/*
 * Taps closed levels in the menu's list and checks the notice that answers: its text, its place on
 * the screen and its disappearance. A `PartlyShippedGame` supplies the menu, with some levels
 * finished and the last one not shipped. Expected texts come from `LevelClickTexts` for the menu's
 * language, filled with the level's number, so the tests hold no wording of their own.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Menu;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Levels;

/// <summary>A click on a level of the menu's list that does not open is answered with the reason, in the menu's language.</summary>
public sealed class LevelClickTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own game,
    /// which `Dispose` releases after it.
    /// </summary>
    private readonly PartlyShippedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the `using (host)` in each
    /// test.
    /// </summary>
    private (HeadlessHost Host, MenuScreen Menu) Open(Alphabet language, int finished) => game.OpenMenu(language, finished);

    public static TheoryData<string> Languages => new(Alphabet.All.Select(a => a.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_finished_a_locked_and_a_coming_level_each_say_why_they_do_not_open(string code)
    {
        var language = Alphabet.ForCode(code)!;
        var texts = LevelClickTexts.For(language);
        // With two levels finished, level 1 stands for the finished ones, level 3 is the next to
        // play and level 5 is still locked.
        var (host, menu) = Open(language, finished: 2);
        using (host)
        {
            // Remembered so that the end of the test can show that none of the three taps loaded
            // another scene.
            int scene = host.World.LoadedSceneIndex;
            Assert.False(menu.Notice.Owner.ActiveInHierarchy);

            host.Tap(menu.Levels[0].Closed);
            Assert.True(menu.Notice.Owner.ActiveInHierarchy);
            Assert.Equal(string.Format(texts.Finished, 1, GameSize.WordsPerLevel), menu.Notice.Text);

            // Index 4 is level 5. The locked text takes two numbers, the level tapped and the one
            // before it, hence 5 and 4.
            host.Tap(menu.Levels[4].Closed);
            Assert.Equal(string.Format(texts.Locked, 5, 4), menu.Notice.Text);

            // the last level has not shipped: the wheel brings it into the list's view first
            var last = menu.Levels[^1].Closed;
            var view = ViewOf(last);
            // Turns the wheel one notch at a time towards the item until its centre lies in the
            // view. Y grows upwards, so an item below the view's centre needs -1. The limit of 20
            // ends the loop even if the item never arrives, and the text check after the tap then
            // fails.
            for (int i = 0; i < 20 && !host.ScreenRectOf(view).Contains(host.ScreenCentreOf(last)); i++)
            {
                host.Wheel(host.ScreenCentreOf(last).Y < host.ScreenCentreOf(view).Y ? -1f : 1f, host.ScreenCentreOf(view));
                // The list needs time to move before the item's position is read again.
                host.RunFor(0.5f);
            }
            host.Tap(last);
            Assert.Equal(string.Format(texts.Soon, GameSize.Levels), menu.Notice.Text);

            Assert.Equal(scene, host.World.LoadedSceneIndex);
            // Half a second past the time the line is shown, so the check does not fall on the
            // very moment it goes.
            host.RunFor(PassingLine.ShownFor + 0.5f);
            Assert.False(menu.Notice.Owner.ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_answer_sits_between_the_languages_and_the_list_over_nothing_else()
    {
        var (host, menu) = Open(Alphabet.English, finished: 1);
        using (host)
        {
            host.Tap(menu.Levels[0].Closed);
            var view = ViewOf(menu.Levels[0].Closed);
            var line = host.ScreenRectOf(menu.Notice.Owner);
            // The notice is compared with each language button and with the list's view as a
            // whole, not with the single levels in it.
            var others = menu.Languages.Values.Select(b => host.ScreenRectOf(b.Owner)).Append(host.ScreenRectOf(view));
            Assert.All(others, o => Assert.False(Overlap(o, line), $"{line} overlaps {o}"));
        }
    }

    /// <summary>
    /// Climbs from a level's object to the ancestor named `Levels`. The item must lie below such an
    /// object; otherwise the climb runs past the root and throws.
    /// </summary>
    private static Engine.Scene.SceneObject ViewOf(Engine.Scene.SceneObject item)
    {
        while (item.Name != "Levels")
        {
            item = item.Parent!;
        }
        return item;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from X
    /// 0 with width 10 and one starting at X 10 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Engine.Geometry.ScreenRect a, Engine.Geometry.ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
