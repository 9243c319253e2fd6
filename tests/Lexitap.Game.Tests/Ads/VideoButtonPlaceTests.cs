/*
 * Follows the rewarded-video button through a level and through the menu and checks when it is
 * active in the hierarchy. The level tests play words in a LevelFixture until panels cover the
 * screen; the menu test builds the real scenes and opens the info panel. Leaving out the adverts
 * object is what turns adverts off.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Ads;

/// <summary>The rewarded-video button is there only where it can be pressed: never with adverts off, and not under a panel.</summary>
public sealed class VideoButtonPlaceTests
{
    /// <summary>
    /// Equal bounds make the load take half a second whatever the seed, so the one-second runs
    /// below are enough to have a video ready.
    /// </summary>
    private static HouseAds Ads(MemorySavedState store) =>
        new(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f });

    [Fact]
    public void With_adverts_off_the_level_has_no_video_button_at_all()
    {
        using var level = new LevelFixture(["CAT"]);
        // Two seconds is well past the load time used with adverts on, so a button that merely
        // came late would show.
        level.Host.RunFor(2f);
        Assert.False(level.Screen.Video.Button.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_button_steps_aside_under_the_success_card_and_the_level_end_and_comes_back_after()
    {
        var store = new MemorySavedState();
        using var level = new LevelFixture(["CAT", "DOG"], store: store, ads: Ads(store), selectorLevels: 3);
        level.Host.RunFor(1f);
        var video = level.Screen.Video.Button.Owner;
        Assert.True(video.ActiveInHierarchy);

        level.TapLetters(1, "CAT");
        level.Host.Step(2);
        Assert.False(video.ActiveInHierarchy);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Parts.Continue.Owner);
        level.Host.Step(2);
        Assert.True(video.ActiveInHierarchy);

        // DOG is the last word, so solving it leads to the level end and not back to play. Next
        // then opens the selector, and the button has to stay hidden there as well.
        level.TapLetters(2, "DOG");
        level.Host.Step(2);
        Assert.False(video.ActiveInHierarchy);
        level.Host.RunFor(ModalPanel.ReadyAfter);
        level.Host.Tap(level.Screen.Selector!.Next.Owner);
        level.Host.Step(2);
        Assert.True(level.Screen.Selector.Selector.ActiveInHierarchy);
        Assert.False(video.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_menu_the_button_is_there_only_with_adverts_on_and_steps_aside_for_the_info_panel(bool adverts)
    {
        var store = new MemorySavedState();
        var watch = new SceneWatch();
        using var host = new Engine.Hosting.HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch),
            new Engine.Hosting.HeadlessOptions { Store = store, Ads = adverts ? Ads(store) : null });
        store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.Menu(Language.English));
        host.RunFor(1f);
        var video = watch.Menu!.RewardedVideo.Button.Owner;
        // With adverts off the button is already gone before Info is tapped, so only the true case
        // shows it stepping aside.
        Assert.Equal(adverts, video.ActiveInHierarchy);

        host.Tap(watch.Menu.Info.Owner);
        host.Step(2);
        Assert.False(video.ActiveInHierarchy);
    }
}
