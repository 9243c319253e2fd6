/*
 * Checks that the redraw tracker asks for a frame whenever the picture changes and stays quiet
 * while it is still. Frame steps the world and then calls Wanted, which composes the frame, offers
 * it to the tracker and records it as drawn if accepted. Most tests first call Settle to let the
 * scene's start die down, so that a later wanted frame is owed to the tap, key, notice or advert
 * under test. Private constructor flags choose a menu or adverts in place of the plain level.
 */
using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Tests.Support;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Scene;
using Lexitap.Game.Content;
using Lexitap.Game.Levels;
using Lexitap.Game.Scenes.Level;

namespace Lexitap.Desktop.Tests.Drawing;

/// <summary>A level scene under the headless host, each frame built as the window would and handed to the tracker.</summary>
public sealed class RedrawTrackerTests : IDisposable
{
    /// <summary>
    /// Gives the same advert for each request, whatever the kind, so the picture does not depend on
    /// a choice of creative.
    /// </summary>
    private sealed class OneCreative : IAdCreativeSource
    {
        public AdCreative Next(AdKind kind) => new("Lexitap Pro", "No adverts, ever.", "ui/star", "Get it");
    }

    private readonly HeadlessHost host;
    private readonly HouseAds? ads;
    private readonly FrameComposer composer;
    private readonly PictureCache pictures;
    private readonly RedrawTracker tracker = new();
    /// <summary>
    /// Swapped for the list Drew returns after each accepted frame, so that the next frame is built
    /// into that one.
    /// </summary>
    private DrawList frame = new();

    public RedrawTrackerTests() : this(withAds: false)
    {
    }

    private RedrawTrackerTests(bool withAds, bool menu = false)
    {
        ads = withAds ? new HouseAds(new SeededRandom(3), new OneCreative()) : null;
        // The same adverts object goes to the host and to each composed frame, so an advert shown
        // in the world is the one that gets drawn.
        var options = new HeadlessOptions { Ads = ads, ScreenWidth = 540, ScreenHeight = 960 };
        if (menu)
        {
            host = HeadlessScreens.EnglishMenu(options);
        }
        else
        {
            host = new HeadlessHost(options: options);
            // Pictures are numbered from 0 but puzzles from 1: puzzle 2 has picture p1.
            var puzzles = new[] { "CAT", "DOG", "SUN" }.Select((a, i) => new PackPuzzle(a, "p" + i, null)).ToList();
            var level = new PackLevel(Alphabet.English, 1, puzzles);
            host.Load(world => LevelScene.Build(world, level, endOfGame: false), 10);
        }
        pictures = new PictureCache(new FakeTextures(), _ => { }, work => Task.FromResult(work()));
        composer = new FrameComposer(new TextLayoutCache(new FixedWidthMeasurer()), pictures);
    }

    public void Dispose()
    {
        pictures.Dispose();
        host.Dispose();
    }

    /// <summary>One frame of the world, then whether the window would draw it.</summary>
    private bool Frame()
    {
        host.Step();
        return Wanted();
    }

    /// <summary>
    /// Does not step the world, so a test can call it straight after input to see whether the input
    /// alone wants a frame.
    /// </summary>
    private bool Wanted()
    {
        composer.Build(host.World, frame, ads);
        bool wanted = tracker.Wants(frame, host.World.Input);
        if (wanted)
        {
            frame = tracker.Drew(frame);
        }
        pictures.EndFrame();
        return wanted;
    }

    /// <summary>Frames until nothing changes any more, as the scene's start settles; how many it took.</summary>
    private int Settle()
    {
        int frames = 0;
        while (frames < 600)
        {
            frames += 3;
            // The single bars matter: they run all three frames even when the first is wanted,
            // which keeps the count true. Rest means a whole group of three unwanted frames, so
            // the result is at least 3, and 600 if the scene never settles.
            if (!(Frame() | Frame() | Frame()))
            {
                break;
            }
        }
        return frames;
    }

    private SceneObject Tile(int puzzle, int index) => host.Find($"Canvas/Puzzles/{puzzle}/Board/Tiles/Tile {index}");

    [Fact]
    public void A_still_level_wants_its_first_frame_and_then_nothing_for_a_second()
    {
        Assert.True(Frame());
        Settle();

        // ToList runs the 60 frames here and now; a lazy query would step the world only when the
        // check reads it.
        var wanted = Enumerable.Range(0, 60).Select(_ => Frame()).ToList();

        Assert.DoesNotContain(true, wanted);
    }

    [Fact]
    public void A_tap_wants_a_frame_at_once_and_so_does_what_it_changes()
    {
        Settle();

        host.Press(host.ScreenCentreOf(Tile(1, 0)));
        Assert.True(Frame());
        host.Release();
        Assert.True(Frame());
    }

    [Fact]
    public void A_key_wants_a_frame_at_once()
    {
        Settle();

        host.PressKey(Key.Tab);

        Assert.True(Wanted());
    }

    [Fact]
    public void Every_move_of_a_wrong_word_shake_is_drawn()
    {
        Settle();
        var board = host.Find("Canvas/Puzzles/1/Board");

        // The right letters of CAT in the wrong order. The frame wanted for the typing itself is
        // taken up before the shake is watched.
        host.Type("TAC");
        Wanted();
        int moves = 0;
        for (int f = 0; f < 60; f++)
        {
            var before = board.LocalPosition;
            bool wanted = Frame();
            // Only one direction is checked: a move must be drawn, but a frame may also be wanted
            // while the board stands still.
            if (board.LocalPosition != before)
            {
                moves++;
                Assert.True(wanted, $"the board moved in frame {f} and no frame was wanted");
            }
        }

        // Without this the test would pass on a board that never moved.
        Assert.True(moves >= 5, $"the shake moved the board {moves} times");
    }

    [Fact]
    public void A_notice_wants_a_frame_when_it_comes_and_when_it_goes()
    {
        Settle();

        host.Services.Notices.Post("The save file was damaged.");
        Assert.True(Frame());
        // A notice that is simply standing there changes nothing, so its second frame is not
        // wanted.
        Assert.False(Frame());

        // it fades out at the end and is gone
        host.RunFor(NoticeBoard.ShowSeconds - 1f);
        // Takes up whatever changed while the time ran without frames being offered. About a
        // second of the notice is then left, and the 90 frames, a second and a half, reach past
        // its end.
        Wanted();
        var wanted = Enumerable.Range(0, 90).Select(_ => Frame()).ToList();
        Assert.True(wanted.Count(w => w) > 20, "the fade was not drawn");
        Assert.False(Frame());
    }

    [Fact]
    public void A_solved_word_wants_frames_and_the_next_clue_is_ready_before_it_shows()
    {
        Settle();
        Assert.True(pictures.Holds("clue/p1"), "the next puzzle's picture was not made ahead");

        host.Type("CAT");

        Assert.True(Wanted());
    }

    [Fact]
    public void The_info_buttons_countdown_ends_on_a_still_menu_and_its_pulse_is_drawn_every_frame()
    {
        using var game = new RedrawTrackerTests(withAds: false, menu: true);
        int settled = game.Settle();
        Assert.True(settled < 60 * 10, "the menu did not come to rest");

        // Runs on to 33 seconds after the start, counting the frames Settle used. The first wanted
        // frame gives the time of the pulse: settled = 120 and pulse = 1680 would make 1800
        // frames, or 30 seconds.
        var wanted = Enumerable.Range(0, 60 * 33 - settled).Select(_ => game.Frame()).ToList();

        int pulse = wanted.IndexOf(true);
        Assert.InRange((settled + pulse) / 60f, ButtonReturnInfo.IdleSeconds - 0.5f, ButtonReturnInfo.IdleSeconds + 0.5f);
        Assert.All(wanted.Skip(pulse).Take(120), Assert.True);
    }

    [Fact]
    public void An_advert_coming_up_wants_a_frame_and_its_countdown_keeps_drawing()
    {
        using var game = new RedrawTrackerTests(withAds: true);
        game.host.RunFor(3f);
        game.Settle();
        Assert.False(game.Frame());

        var advert = game.ads!.CreateInterstitial("test");
        advert.LoadAd(new AdRequest());
        // Gives the advert time to load, then lets the scene rest, so that the frame after Show is
        // wanted for the advert alone.
        game.host.RunFor(2.5f);
        game.Settle();
        Assert.True(advert.IsLoaded);
        advert.Show();

        Assert.True(game.Frame());
        var wanted = Enumerable.Range(0, 30).Select(_ => game.Frame()).ToList();
        Assert.True(wanted.Count(w => w) >= 25, $"only {wanted.Count(w => w)} of 30 frames of the advert were drawn");
    }
}
