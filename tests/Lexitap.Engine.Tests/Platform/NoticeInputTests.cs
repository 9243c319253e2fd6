/*
 * Checks how notices share input with the game beneath them, how long they last and how their
 * strips are laid out. Start builds the game and returns its NoticeBoard, the tests post notices
 * there, and Strips works out where they are drawn so that taps can be aimed at them. A click that
 * reaches the game is recorded in clicks, and an Escape that does is counted by the GameProbe.
 * Start has to run first in each test, because the other helpers and Dispose use the host it
 * creates.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Tests.Ads;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Tests.Platform;

/// <summary>Notices over a game whose one button covers the whole canvas, so any click that gets past a notice lands on it.</summary>
public sealed class NoticeInputTests : IDisposable
{
    private const string Saving = "Progress could not be saved in /data because the disk is full.";
    private const string Passing = "The settings file /data/lexitap.json cannot be used.";

    /// <summary>
    /// Set by Start. xUnit makes a new instance of the class for each test case, so host, probe and
    /// clicks are not carried over from one to another.
    /// </summary>
    private HeadlessHost host = null!;
    private GameProbe probe = null!;
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    private NoticeBoard Start(int width = 1080, int height = 1920)
    {
        host = new HeadlessHost(options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.Tag = "Canvas";
            canvas.AddComponent<TapReceiver>();
            var under = world.CreateObject("Under", canvas);
            under.AddComponent<Image>().SetSize(1080, 1920);
            under.AddComponent<Button>().Bind(() => clicks.Add("Under"));
            probe = world.CreateObject("Probe").AddComponent<GameProbe>();
        });
        return host.Services.Notices;
    }

    /// <summary>
    /// Lays out the current notices afresh at the standard text size. Positions taken from an
    /// earlier call may no longer hold once a notice has been posted, closed or has faded.
    /// </summary>
    private List<NoticeStrip> Strips()
    {
        var strips = new List<NoticeStrip>();
        NoticeStrips.Of(host.Services.Notices.Current, host.Services.Text, strips);
        return strips;
    }

    /// <summary>
    /// Turns a canvas position, with its origin in the middle and y pointing up, into the screen
    /// position the host's touch calls take.
    /// </summary>
    private Vector2 OnScreen(Vector2 canvas) => host.World.Canvas.ToScreen(canvas);

    /// <summary>
    /// Throws unless exactly one strip has this text and that strip has a close button, so it suits
    /// notices that stay and not ones that fade.
    /// </summary>
    private Vector2 CloseButtonOf(string text) => OnScreen(Strips().Single(s => s.Notice.Text == text).Close!.Value.Centre);

    public enum Closing
    {
        CloseButton,
        Escape,
    }

    [Theory]
    [InlineData(Closing.CloseButton, 1080, 1920)]
    [InlineData(Closing.CloseButton, 1600, 900)]
    [InlineData(Closing.Escape, 1080, 1920)]
    public void A_notice_that_stays_outlasts_the_fade_until_the_player_closes_it_and_the_closing_never_reaches_the_game(Closing closing, int width, int height)
    {
        var notices = Start(width, height);
        notices.Post(Passing);
        notices.Post(Saving, stays: true);

        // Three times the showing time is ample for the passing notice to go, which leaves the
        // lasting one alone on the board.
        host.RunFor(NoticeBoard.ShowSeconds * 3f);

        var left = Assert.Single(notices.Current);
        Assert.Equal(Saving, left.Text);
        Assert.True(left.Stays);
        // Taken after the other notice has faded, so it fits the present layout, and kept so that
        // the very same point can be tapped again once the notice is gone.
        var close = CloseButtonOf(Saving);

        if (closing == Closing.CloseButton)
        {
            host.TapAt(close);
        }
        else
        {
            host.PressKey(Key.Escape);
        }

        Assert.Empty(notices.Current);
        Assert.Empty(clicks);
        // Both records are checked whichever way the notice was closed: a tap must not fall
        // through to the button, nor Escape to the probe.
        Assert.Equal(0, probe.Escapes);

        // with the notice gone, the same click and key are the game's again
        host.TapAt(close);
        host.PressKey(Key.Escape);
        Assert.Equal(["Under"], clicks);
        Assert.Equal(1, probe.Escapes);
    }

    [Fact]
    public void At_twice_the_text_size_the_strips_grow_to_hold_their_text_and_close_where_they_are_drawn()
    {
        var notices = Start();
        notices.Post(Passing, stays: true);
        notices.Post(Saving, stays: true);
        var standard = Strips();

        // The board's factor governs where taps are taken, while the layout below is given the
        // same factor by hand. The two must agree for the computed button position to be the one
        // that responds.
        notices.TextFactor = 2f;
        var larger = new List<NoticeStrip>();
        NoticeStrips.Of(notices.Current, host.Services.Text, larger, textFactor: 2f);

        Assert.All(larger, s => Assert.Equal(2f * NoticeStrips.TextSize, s.Text.LineHeight));
        Assert.All(larger.Zip(standard), pair => Assert.True(pair.First.Area.Height > pair.Second.Area.Height));
        // the second strip stands lower than at the standard size: a tap on its close button there closes it
        var close = OnScreen(larger[1].Close!.Value.Centre);
        // Makes sure the larger layout really moved the button. Otherwise the tap would succeed
        // even if the board still used the standard positions.
        Assert.NotEqual(OnScreen(standard[1].Close!.Value.Centre), close);
        host.TapAt(close);
        Assert.Equal([Passing], notices.Current.Select(n => n.Text));
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_on_a_strip_is_the_notices_and_only_a_release_on_the_close_button_it_began_on_closes()
    {
        var notices = Start();
        notices.Post(Passing);
        notices.Post(Saving, stays: true);
        var strips = Strips();
        var close = CloseButtonOf(Saving);

        // on a fading notice's text, and on the lasting one's beside its button
        host.TapAt(OnScreen(strips[0].Area.Centre));
        host.TapAt(OnScreen(strips[1].TextArea.Centre));
        Assert.Empty(clicks);
        Assert.Equal(2, notices.Current.Count);

        // pressed on the close button, slid off it and let go: the player changed their mind
        host.Press(close);
        host.Step();
        // Slides 300 pixels to the left, far enough to leave the button before the release.
        host.Move(close - new Vector2(300f, 0f));
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal(2, notices.Current.Count);
        Assert.Empty(clicks);

        // pressed on the game, slid onto the close button and let go: the game's press, no close
        var below = OnScreen(new Vector2(0f, -400f));
        host.Press(below);
        host.Step();
        host.Move(close);
        host.Step();
        host.Release();
        host.Step();
        // Looks at the notices alone: whether this drag counted as a click on the button
        // underneath is left open, which is why the last check asks for "Under" somewhere in the
        // list and not for an exact list.
        Assert.Equal(2, notices.Current.Count);

        host.TapAt(below);
        Assert.Contains("Under", clicks);
    }

    [Fact]
    public void A_notice_that_fades_goes_after_its_time_and_leaves_Escape_to_the_game()
    {
        var notices = Start();
        notices.Post(Passing);

        host.PressKey(Key.Escape);
        Assert.Equal(1, probe.Escapes);
        // A fading notice has no close button, and so nothing for Escape to close. The key goes to
        // the game.
        Assert.Null(Assert.Single(Strips()).Close);

        // The two runs stop about half a second before the showing time and just after it, so the
        // notice must last nearly all of its time and then go promptly.
        host.RunFor(NoticeBoard.ShowSeconds - 0.5f);
        Assert.Single(notices.Current);
        host.RunFor(0.6f);
        Assert.Empty(notices.Current);
    }

    [Fact]
    public void The_same_news_posted_again_while_it_stays_shows_once_as_the_newest()
    {
        var notices = Start();
        notices.Post(Saving, stays: true);
        notices.Post("Progress is being saved in /data again, and nothing was lost.", stays: true);
        // Posting a text that is already there does not add a second entry but moves it to the
        // end. Current runs from oldest to newest, so the saving notice goes from first to last.
        notices.Post(Saving, stays: true);

        Assert.Equal(["Progress is being saved in /data again, and nothing was lost.", Saving], notices.Current.Select(n => n.Text));

        // Escape closes the newest first
        host.PressKey(Key.Escape);
        Assert.Equal(["Progress is being saved in /data again, and nothing was lost."], notices.Current.Select(n => n.Text));
    }

    [Fact]
    public void Strips_stack_down_from_the_top_without_overlapping_and_keep_their_text_and_button_inside()
    {
        var notices = Start();
        notices.Post(Passing);
        // Three copies of the text make this notice long enough to wrap, which the last assertion
        // confirms, so the layout is tried with strips of unequal height.
        notices.Post(Saving + " " + Saving + " " + Saving, stays: true);
        notices.Post(Passing + " again");

        var strips = Strips();

        // With y pointing up from the middle, the top edge of the 1920 high canvas is at 960, and
        // lower strips have smaller values.
        Assert.True(strips[0].Area.Top <= 1920f / 2f);
        for (int i = 0; i < strips.Count; i++)
        {
            var s = strips[i];
            Assert.InRange(s.TextArea.Left, s.Area.Left, s.Area.Right);
            Assert.InRange(s.TextArea.Right, s.Area.Left, s.Area.Right);
            Assert.True(s.TextArea.Height <= s.Area.Height);
            if (i > 0)
            {
                // Strictly below, so touching edges fail as well: there has to be a gap between
                // two strips.
                Assert.True(s.Area.Top < strips[i - 1].Area.Bottom, $"strip {i} overlaps the one above");
            }
        }
        // Of the three notices the middle one is the one that stays, so its strip is the one with
        // a close button to measure.
        var close = strips[1].Close!.Value;
        Assert.True(close.Left > strips[1].TextArea.Right, "the close button sits on the text");
        Assert.True(close.Right <= strips[1].Area.Right && close.Top <= strips[1].Area.Top);
        Assert.True(strips[1].Text.Lines.Count > 1);
    }
}
