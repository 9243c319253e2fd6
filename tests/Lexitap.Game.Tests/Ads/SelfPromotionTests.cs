/*
 * Checks which language and which advert SelfPromotion hands out, and that adverts on screen
 * follow the player's choice of language. The choice is read from flags in the saved state, so the
 * tests steer it by writing RUS, ENG and TUR. Some tests ask SelfPromotion directly, while others
 * go through a running game or a headless host to see what an interstitial or banner really shows.
 * The last one checks the advert texts themselves.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Ads;

public sealed class SelfPromotionTests
{
    /// <summary>
    /// A row holds the stored RUS, ENG and TUR values and the language expected from them. The
    /// earlier flag wins, so 0, 1, 1 gives English; only the value 1 counts, so 2, 0, 1 gives
    /// Turkish; with no flag at 1 the answer is English.
    /// </summary>
    public static TheoryData<int, int, int, string> Flags => new()
    {
        { 0, 0, 0, "English" },
        { 1, 0, 0, "Russian" },
        { 0, 1, 0, "English" },
        { 0, 0, 1, "Turkish" },
        { 1, 1, 0, "Russian" },
        { 1, 0, 1, "Russian" },
        { 0, 1, 1, "English" },
        { 2, 0, 1, "Turkish" },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_adverts_speak_the_first_language_whose_flag_holds_1_in_the_order_Russian_English_Turkish(int rus, int eng, int tur, string language)
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.RUS, rus);
        store.Write(SaveKeys.ENG, eng);
        store.Write(SaveKeys.TUR, tur);

        var expected = language switch
        {
            "Russian" => PromotionTexts.Russian,
            "Turkish" => PromotionTexts.Turkish,
            _ => PromotionTexts.English,
        };
        Assert.Same(expected, SelfPromotion.ChosenSet(store));
        Assert.Equal(expected.Interstitials[0], new SelfPromotion(store).Next(AdKind.Interstitial));
    }

    [Fact]
    public void Each_kind_takes_its_adverts_in_turn_in_the_language_of_the_moment_it_comes_up()
    {
        var store = new MemorySavedState();
        var promotion = new SelfPromotion(store);
        var english = PromotionTexts.English.Interstitials;

        Assert.Equal(english[0], promotion.Next(AdKind.Interstitial));
        Assert.Equal(PromotionTexts.English.Banners[0], promotion.Next(AdKind.Banner));
        Assert.Equal(english[1], promotion.Next(AdKind.Interstitial));

        // The turn belongs to the kind of advert, not to the language. Two interstitials are
        // already taken, so Turkish goes on at index 2 and then wraps to 0, while the videos, not
        // yet asked for, start at 0.
        store.Write(SaveKeys.TUR, 1);
        Assert.Equal(PromotionTexts.Turkish.Interstitials[2], promotion.Next(AdKind.Interstitial));
        Assert.Equal(PromotionTexts.Turkish.Interstitials[0], promotion.Next(AdKind.Interstitial));
        Assert.Equal(PromotionTexts.Turkish.Videos[0], promotion.Next(AdKind.RewardedVideo));
    }

    [Fact]
    public void An_interstitial_loaded_before_the_language_was_chosen_comes_up_in_the_chosen_language()
    {
        using var game = new AdGame();
        game.StartService();
        game.Host.RunFor(1f);

        // The flag is written after the load has finished, so a Russian text shows that the
        // advert's words are picked when it comes up. Index 0 shows that loading used up no turn.
        game.Store.Write(SaveKeys.RUS, 1);
        game.OnPlay = () => ShowAdMobADS.In(game.Host.World).ShowAds(ShowAdMobADS.typeADS.Interstitial);
        game.TapPlay();

        Assert.Equal(PromotionTexts.Russian.Interstitials[0], game.HouseAds.Screen!.Creative);
    }

    [Fact]
    public void The_banner_up_over_the_Turkish_menu_reads_in_Russian_once_the_menu_switches_to_Russian()
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.TUR, 1);
        // Equal bounds fix the load at one second whatever the random source yields, which fits
        // well inside the three seconds run below.
        var ads = new HouseAds(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 1f, MaxLoadSeconds = 1f });
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch), new HeadlessOptions { Store = store, Ads = ads });
        host.Load(SceneNumbers.Start);
        host.RunFor(3f);
        Assert.Equal(SceneNumbers.TurkishMenu, host.World.LoadedSceneIndex);
        Assert.Contains(ads.Banner!.Creative, PromotionTexts.Turkish.Banners);
        // The banner's place in the Turkish list is kept, because the switch must show the same
        // place in the Russian list and not move on to the next advert.
        int place = PromotionTexts.Turkish.Banners.ToList().IndexOf(ads.Banner!.Creative);

        host.Tap(watch.Menu!.Languages[Language.Russian].Owner);
        host.Step();

        Assert.Equal(SceneNumbers.RussianMenu, host.World.LoadedSceneIndex);
        Assert.Equal(PromotionTexts.Russian.Banners[place], ads.Banner!.Creative);
    }

    [Fact]
    public void Every_language_has_adverts_of_every_kind_with_all_their_texts_and_a_known_picture()
    {
        foreach (var set in new[] { PromotionTexts.Russian, PromotionTexts.English, PromotionTexts.Turkish })
        {
            Assert.All(new[] { set.Interstitials, set.Videos, set.Banners }, list => Assert.NotEmpty(list));
            Assert.All(set.Interstitials.Concat(set.Videos).Concat(set.Banners), creative =>
            {
                Assert.All([creative.Title, creative.Body, creative.CallToAction], text => Assert.False(string.IsNullOrWhiteSpace(text)));
                Assert.Contains(creative.Picture, PromotionTexts.PicturesUsed);
            });
        }
        // Equal counts let a turn reached in one language carry on at the same place in another.
        Assert.Equal(PromotionTexts.English.Interstitials.Count, PromotionTexts.Russian.Interstitials.Count);
        Assert.Equal(PromotionTexts.English.Interstitials.Count, PromotionTexts.Turkish.Interstitials.Count);
    }
}
