/*
 * Plays a one-word level to its end and follows the way on: the next-level button appears, opens
 * the selector, and the selector's new item loads the next level. The second test covers a
 * language with nothing left to open.
 */
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Tests.Support;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Levels;

public sealed class NextLevelTests
{
    [Fact]
    public void After_the_last_word_the_next_level_button_opens_the_selector_whose_new_item_opens_the_next_level()
    {
        using var level = new LevelFixture(["GO"], sceneIndex: SceneNumbers.Level(Language.English, 1), selectorLevels: 3, before: s => s.Write(SaveKeys.ENG, 1));
        // Gives the tap on the second item at the end of the test a scene to load.
        level.World.Scenes.Add(11, w => w.CreateObject("Level Two"));
        var next = level.Screen.Selector!.Next.Owner;
        Assert.False(next.ActiveSelf);

        level.TapLetters(1, "GO");
        level.Host.Step(2);
        Assert.True(next.ActiveInHierarchy);

        // The button is already visible, but the tap waits until the panel is ready to take it.
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(next);
        var selector = level.Screen.Selector!.Selector;
        Assert.True(selector.ActiveSelf);
        var two = level.Screen.Selector!.Open[1];
        Assert.True(two.ActiveSelf);
        Assert.Equal(new Color32(96, 96, 96, 255), level.Screen.Selector!.Closed[0].GetComponent<Image>()!.Color);
        // The opened item reaches its resting width of 200 by an animation, so frames must pass
        // before it is measured and tapped.
        level.Host.Step(40);
        Assert.Equal(200f, two.GetComponent<Image>()!.Width);

        level.Host.Tap(two);
        Assert.Equal(SceneNumbers.Level(Language.English, 2), level.World.LoadedSceneIndex);
    }

    /// <summary>
    /// With a single level in the selector there is no item to open, so the level is built without
    /// a selector at all.
    /// </summary>
    [Fact]
    public void The_last_level_of_a_language_offers_no_next_level()
    {
        using var level = new LevelFixture(["GO"], selectorLevels: 1);
        Assert.Null(level.Screen.Selector);
    }
}
