/*
 * Plays levels headless with too little gold for a hint and checks the refusal notice: where it
 * stands, what it says in each language, when it goes and how it moves the hint and video buttons.
 * Most tests build a small level from given words with LevelFixture and set the gold through
 * SaveKeys.Golda before tapping a hint; 2 is refused for a letter and 3 pays for it. The last test
 * loads the shipped content with an advert service instead, because the video button is nudged
 * only while a video is loaded.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Hints;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Hints;

public sealed class GoldShortTests
{
    private static TextLabel NoticeLine(LevelFixture level) => level.Screen.Parts.GoldNotice.Message!;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(1080, 1920)]
    public void The_refusal_is_drawn_clear_of_the_banner_the_hint_bar_and_a_full_puzzles_tiles(int width, int height)
    {
        // No gold is written to this store, so the tap on Letter below is refused and brings up
        // the notice.
        var store = new MemorySavedState();
        var ads = new HouseAds(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 0.1f, MaxLoadSeconds = 0.1f });
        // Twelve letters give the puzzle a full set of tiles, the case in which the notice has the
        // least room.
        using var level = new LevelFixture(["ABCDEFGHIJKL"], store: store, ads: ads);
        level.Host.World.Canvas.Resize(width, height);
        // The frames after the resize let the layout settle before any rectangle is read.
        level.Host.Step(30);
        var parts = level.Screen.Puzzle(1);
        level.Host.Tap(parts.Letter.Owner);
        level.Host.Step();

        var card = level.Screen.Parts.GoldNotice.Backing!;
        Assert.True(NoticeLine(level).Owner.ActiveInHierarchy && card.ActiveInHierarchy);
        var line = level.Host.ScreenRectOf(card);
        var canvas = level.Host.World.Canvas;
        // The banner's area is turned into screen coordinates here, so that it can be compared
        // with the rectangles of the scene's objects.
        var banner = canvas.RectOf(HouseAds.BannerArea.Centre, HouseAds.BannerArea.Width, HouseAds.BannerArea.Height);
        var others = new[] { parts.Reset.Owner, parts.Letter.Owner, parts.Word.Owner, level.Screen.Video.Button.Owner }
            .Concat(level.Tiles(1))
            .Select(o => (o.Name, Rect: level.Host.ScreenRectOf(o)))
            .Append((Name: "Banner", Rect: banner));
        Assert.All(others, o => Assert.False(Overlap(o.Rect, line), $"the notice {line} lies over {o.Name} {o.Rect}"));
        // drawn after the line about typing, which it may cover
        var siblings = level.Screen.Parts.GoldNotice.Owner.Parent!.Children.ToList();
        Assert.True(siblings.IndexOf(level.Screen.Parts.GoldNotice.Owner) > siblings.IndexOf(level.Screen.TypeHint.Owner));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one from 10 to 20 pass.
    /// </summary>
    private static bool Overlap(Engine.Geometry.ScreenRect a, Engine.Geometry.ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData("en", "Letter", "Not enough gold — watch a video for +3")]
    [InlineData("en", "Word", "Not enough gold — watch a video for +3")]
    [InlineData("ru", "Letter", "Не хватает золота — посмотрите видео за +3")]
    [InlineData("tr", "Word", "Yeterli altın yok — +3 için video izleyin")]
    public void A_hint_the_gold_cannot_pay_shakes_its_button_and_says_why_in_the_language_and_changes_no_saved_value(string code, string hint, string message)
    {
        using var level = new LevelFixture(["TIGER", "LION"], language: Alphabet.ForCode(code), before: s =>
        {
            s.Write(SaveKeys.Golda, 2);
            s.Write(SaveKeys.Rejting, 7);
            s.Write("TIGER", 1);
        });
        level.Host.Step(30);
        level.TapLetters(1, "I");
        // ToDictionary takes a copy, so a write to the store during the hint would show up as a
        // difference below.
        var saved = ((MemorySavedState)level.Store).Values.ToDictionary();
        var parts = level.Screen.Puzzle(1);
        var button = (hint == "Letter" ? parts.Letter : parts.Word).Owner;
        float rest = button.LocalPosition.X;
        Assert.False(NoticeLine(level).Owner.ActiveInHierarchy);

        level.Host.Tap(button);
        Assert.True(NoticeLine(level).Owner.ActiveInHierarchy);
        Assert.Equal(message, NoticeLine(level).Text);
        // this scene has no advert service, so no video to point at
        Assert.False(level.Screen.Video.Button.Owner.GetComponent<VideoNudge>()!.Pulsing);
        var moves = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            // The offset is noted before each Step, so the first entry is the position right after
            // the tap. Some entry must differ from 0, and after the 30 frames the button must be
            // back exactly at rest, with no drift.
            moves.Add(button.LocalPosition.X - rest);
            level.Host.Step();
        }
        Assert.Contains(moves, m => m != 0f);
        Assert.Equal(rest, button.LocalPosition.X);

        // nothing was bought, nothing reset: the typed letter stays
        Assert.Equal(saved, ((MemorySavedState)level.Store).Values.ToDictionary());
        Assert.Equal("TI", level.Input(1));

        // The 30 frames above have already used part of the notice's time, so a further full
        // ShownFor takes it past its end.
        level.Host.RunFor(GoldShortNotice.ShownFor);
        Assert.False(NoticeLine(level).Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_notice_goes_as_soon_as_the_gold_pays_for_a_letter()
    {
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(SaveKeys.Golda, 1));
        level.Host.Tap(level.Screen.Puzzle(1).Word.Owner);
        level.Host.Step(5);
        Assert.True(NoticeLine(level).Owner.ActiveInHierarchy);
        // The gold goes straight into the store, so the notice has to notice it by itself within
        // one Step. It was the word hint that was refused, but gold enough for a letter already
        // ends the notice.
        level.Store.Write(SaveKeys.Golda, 4);
        level.Host.Step();
        Assert.False(NoticeLine(level).Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_hint_the_gold_pays_brings_no_notice()
    {
        // Exactly the price of a letter, the edge where the hint is bought; the saved 1 under
        // TIGER is the letter it revealed.
        using var level = new LevelFixture(["TIGER"], before: s => s.Write(SaveKeys.Golda, 3));
        level.Host.Tap(level.Screen.Puzzle(1).Letter.Owner);
        level.Host.Step(10);
        Assert.Equal(1, level.Store.Read("TIGER"));
        Assert.False(NoticeLine(level).Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_notice_nudges_the_video_button_while_a_video_is_loaded()
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        // Equal bounds fix the loading time at one second whatever the random source gives, so the
        // three seconds spent in the Start scene are enough to have a video ready.
        var ads = new HouseAds(new SeededRandom(5), new SelfPromotion(store), new HouseAdsOptions { MinLoadSeconds = 1f, MaxLoadSeconds = 1f });
        var watch = new SceneWatch();
        using var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(RepoPaths.Content), watch: watch), new HeadlessOptions { Store = store, Ads = ads });
        host.Load(SceneNumbers.Start);
        host.RunFor(3f);
        host.World.LoadScene(SceneNumbers.Level(Language.English, 1));
        host.Step(3);
        var video = watch.Level!.Video.Button.Owner;
        var nudge = video.GetComponent<VideoNudge>()!;
        var face = video.GetComponent<Image>()!;
        // The width at rest, read before the tap, since the pulse changes the same Image.
        float width = face.Width;
        var letter = watch.Level.Puzzle(1).Letter.Owner;

        host.Tap(letter);
        Assert.True(nudge.Pulsing);
        var widths = new List<float>();
        // The window has to hold the whole pulse: at some frame the button is more than 10 wider,
        // and by the end the pulsing has stopped and the width is back within half a unit.
        for (int frame = 0; frame < 100; frame++)
        {
            widths.Add(face.Width);
            host.Step();
        }
        Assert.Contains(widths, w => w > width + 10f);
        Assert.False(nudge.Pulsing);
        Assert.Equal(width, face.Width, 0.5f);
    }
}
