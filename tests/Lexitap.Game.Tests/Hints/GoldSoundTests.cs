/*
 * Checks which gold changes make a sound, by counting the sounds a headless host has recorded
 * after real taps, solves and store writes. A hint purchase has to play the hint sound as often as
 * it reveals letters, a rewarded video the coin sound once, and every other change of the balance
 * neither. Most tests set the saved gold before the level starts, act, step some frames, and then
 * compare the store with the sound counts. The video test builds its own host and ads, because it
 * starts from the menu.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Scenes;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Hints;

public sealed class GoldSoundTests
{
    /// <summary>
    /// Counts over the host's whole run, so a later assertion includes earlier sounds: an unchanged
    /// 1 means nothing new was played.
    /// </summary>
    private static int Played(HeadlessHost host, string sound) => host.SoundsPlayed.Count(s => s.Sound == sound);

    /// <summary>
    /// A letter costs 3 gold and Word buys as many as the gold covers: 11 gold buys three for 9 and
    /// leaves 2. With 20, five letters cost 15 and the solve pays 1, which leaves 6.
    /// </summary>
    [Theory]
    [InlineData("Letter", 3, 1, 0)]
    [InlineData("Letter", 20, 1, 17)]
    [InlineData("Word", 9, 3, 0)]
    [InlineData("Word", 11, 3, 2)]
    // the last letter bought solves the word, which pays its coin
    [InlineData("Word", 20, 5, 6)]
    [InlineData("Word", 2, 0, 2)]
    public void The_hint_sound_plays_once_for_every_letter_bought(string button, int gold, int letters, int goldLeft)
    {
        using var level = new LevelFixture(["TIGER", "LION"], before: s => s.Write(SaveKeys.Golda, gold));
        level.Host.Tap((button == "Letter" ? level.Screen.Puzzle(1).Letter : level.Screen.Puzzle(1).Word).Owner);
        level.Host.Step(30);

        Assert.Equal(letters, level.Store.Read(SaveKeys.RevealedCount("TIGER")));
        Assert.Equal(goldLeft, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(letters, Played(level.Host, Sounds.Hint));
        Assert.Equal(0, Played(level.Host, Sounds.Coins));
    }

    /// <summary>
    /// A fall of 3 or 6 equals the price of one or two letters, so a sound derived from the balance
    /// alone would fail here.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(-6)]
    [InlineData(3)]
    public void Gold_changed_by_anything_but_a_hint_or_a_video_makes_no_gold_sound(int change)
    {
        using var level = new LevelFixture(["GO", "UP", "AT", "IN"], before: s => s.Write(SaveKeys.Golda, 9));
        level.Store.Write(SaveKeys.Golda, 9 + change);
        level.Host.Step(3);
        Assert.Equal(0, Played(level.Host, Sounds.Hint) + Played(level.Host, Sounds.Coins));
    }

    [Fact]
    public void Three_solves_pay_three_gold_without_a_coin_sound()
    {
        using var level = new LevelFixture(["GO", "UP", "AT", "IN"], before: s => s.Write(SaveKeys.ENG, 1));
        foreach (var (number, word) in new[] { (1, "GO"), (2, "UP"), (3, "AT") })
        {
            level.TapLetters(number, word);
            level.Host.Step();
            // The panel needs this time before its Continue button is pressed, and Continue has to
            // be pressed before the next word is tapped.
            level.Host.RunFor(ModalPanel.ReadyAfter);
            level.Host.Tap(level.Screen.Parts.Continue.Owner);
        }
        Assert.Equal(3, level.Store.Read(SaveKeys.Golda));
        Assert.Equal(3, Played(level.Host, Sounds.Solved));
        Assert.Equal(0, Played(level.Host, Sounds.Hint) + Played(level.Host, Sounds.Coins));
    }

    [Fact]
    public void A_rewarded_video_that_pays_plays_the_coin_sound_once_and_one_that_cannot_plays_nothing()
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        // Equal minimum and maximum load times fix the load at one second, so the three seconds
        // run below are enough for a video to be ready.
        var ads = new HouseAds(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 1f, MaxLoadSeconds = 1f });
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content)), new HeadlessOptions { Store = store, Ads = ads });
        host.Load(SceneNumbers.Start);
        host.RunFor(3f);
        Assert.Equal(SceneNumbers.EnglishMenu, host.World.LoadedSceneIndex);
        var button = host.Find("Canvas/Top Menu/" + RewardedVideoButton.ObjectName);

        host.Tap(button);
        host.Step(3);
        Assert.Equal(Reklama.Reward, store.Read(SaveKeys.Golda));
        Assert.Equal(1, Played(host, Sounds.Coins));

        // the video is on screen and the next one not loaded: a press pays nothing and plays nothing
        button.GetComponent<Reklama>()!.Pokaz();
        host.Step(3);
        Assert.Equal(Reklama.Reward, store.Read(SaveKeys.Golda));
        Assert.Equal(1, Played(host, Sounds.Coins));
        Assert.Equal(0, Played(host, Sounds.Hint));
    }

    [Fact]
    public void Gold_sounds_switched_off_hear_nothing()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(SaveKeys.Golda, 3));
        level.Host.Find("Sounds").GetComponent<GoldSounds>()!.Enabled = false;
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        level.Host.Step(30);
        // The letter was really bought, so the silence comes from the disabled component and not
        // from a refused hint.
        Assert.Equal(1, level.Store.Read(SaveKeys.RevealedCount("TIGER")));
        Assert.Equal(0, Played(level.Host, Sounds.Hint));
    }
}
