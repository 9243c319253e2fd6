/*
 * Turns the window under an open card and checks that nothing but the layout changes. AssertTurns
 * does the shared work: it puts the focus ring on a button, records objects and rectangles in
 * portrait, turns to landscape, back, and to landscape again, and ends by tapping the card's
 * button. The theory feeds it screens opened by ScreenWalk, and the keys panel is opened over a
 * level by hand. A separate test follows the info text's scroll position through the same turns.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Engine.Ui.Focus;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>
/// Every card a player brings up turns with the window: on the landscape canvas it and each of its buttons stand
/// whole on the canvas, apart and clear of the banner's strip, the same objects with the same focus ring, its buttons
/// take taps where they are drawn, and back in portrait everything stands where it stood.
/// </summary>
public sealed class CardTurnTests
{
    /// <summary>A screen of the walk, the card it shows, the button tapped after the turns and what that tap puts away.</summary>
    public static TheoryData<string, string, string, string> Cards => new()
    {
        { "en/info panel", "Canvas/Info/Card", "Canvas/Info/Card/Close", "Canvas/Info" },
        { "ru/progress panel", "Canvas/Progress/Card", "Canvas/Progress/Card/Close", "Canvas/Progress" },
        { "tr/restore question", "Canvas/Progress/Confirm/Card", "Canvas/Progress/Confirm/Card/No", "Canvas/Progress/Confirm" },
        { "en/statistics panel", "Canvas/Statistics/Card", "Canvas/Statistics/Card/Close", "Canvas/Statistics" },
        { "ru/help panel", "Canvas/Help Words/Card", "Canvas/Help Words/Card/Close", "Canvas/Help Words" },
        { "tr/packs panel", "Canvas/Packs/Card", "Canvas/Packs/Card/Close", "Canvas/Packs" },
        { "en/success panel", "Canvas/Success/Card", "Canvas/Success/Card/Continue", "Canvas/Success" },
        { "ru/last shipped word", "Canvas/Success/Card", "Canvas/Rate/Later", "Canvas/Rate" },
        { "tr/next level offer", "Canvas/Success/Card", "Canvas/Rate/Later", "Canvas/Rate" },
        { "en/level selector", "Canvas/Level Selector/Card", "Canvas/Level Selector/Card/Close", "Canvas/Level Selector" },
        { "tr/end of game", "Canvas/Success/Card", "Canvas/Rate/Later", "Canvas/Rate" },
    };

    /// <summary>
    /// The button and what it puts away need not belong to the card: three rows check the success
    /// card's place but tap Later, which closes the Rate panel and leaves the success card out of
    /// the question.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_turned_landscape_and_back_stands_whole_on_the_canvas_keeps_its_ring_and_takes_taps(string screen, string cardPath, string buttonPath, string gonePath)
    {
        using var host = ScreenWalk.Open(screen);
        // the celebration's stars, coins and hops settle first
        host.RunFor(4f);
        AssertTurns(host, cardPath, buttonPath, gonePath);
    }

    [Fact]
    public void The_keys_panel_over_a_level_turns_as_the_menus_panels_do()
    {
        using var host = ScreenWalk.Open("ru/level");
        KeysPanel.Open(host.World);
        // The small margin takes the clock just past the panel's opening time, so that the tap on
        // Close at the end finds it ready.
        host.RunFor(ModalPanel.ReadyAfter + 0.05f);
        AssertTurns(host, "Canvas/Keys/Card", "Canvas/Keys/Card/Close", "Canvas/Keys");
    }

    /// <summary>
    /// Expects a portrait window with the card already open. The three paths are resolved once,
    /// before the first turn, so the later checks and the tap also depend on these same objects
    /// living through the turns.
    /// </summary>
    private static void AssertTurns(HeadlessHost host, string cardPath, string buttonPath, string gonePath)
    {
        var world = host.World;
        var card = host.Find(cardPath);
        var button = host.Find(buttonPath);
        var gone = host.Find(gonePath);
        // The ring has to be on a button before anything is recorded: it is the reference for both
        // Assert.Same checks, and whatever the key press changes is then part of the portrait
        // state too.
        host.PressKey(Key.Tab);
        host.Step();
        var focus = KeyFocus.In(world)!;
        var ringed = focus.Ringed;
        Assert.NotNull(ringed);
        var objects = Turning.ObjectsOf(world);
        var portrait = Turning.Rects(world);

        Turning.Turn(host, 1600, 900);
        Assert.Equal(CanvasShape.Landscape, world.Canvas.Shape);
        AssertWholeAndClearOfTheBanner(world, card);
        var buttons = VisibleButtons.Of(world);
        // A box overlaps itself, so each button is compared with the others only. The list is read
        // after the turn and holds the landscape boxes.
        foreach (var seen in buttons)
        {
            AssertWholeAndClearOfTheBanner(world, seen.Object);
            Assert.DoesNotContain(buttons, other => other != seen && other.Box.Overlaps(seen.Box));
        }
        Assert.Contains(buttons, seen => seen.Object == button);
        Assert.Same(ringed, focus.Ringed);
        Assert.Equal(objects, Turning.ObjectsOf(world));

        Turning.Turn(host, 1080, 1920);
        var back = Turning.Rects(world);
        // Zip stops at the end of the shorter list, so the counts are compared as well; without
        // that, a rectangle lost or added at the end would go unnoticed. The pairs that differ are
        // named in the message.
        var moved = portrait.Zip(back).Where(p => p.First != p.Second).Select(p => p.First + " -> " + p.Second).ToList();
        Assert.True(moved.Count == 0 && portrait.Count == back.Count, "back in portrait:\n" + string.Join("\n", moved));
        Assert.Same(ringed, focus.Ringed);

        // The tap is made in landscape, at a second window size, so it lands only if the button
        // takes input where this layout draws it. The panel is first seen to be up, otherwise
        // finding it gone afterwards would prove nothing.
        Turning.Turn(host, 1920, 1080);
        Assert.True(gone.ActiveInHierarchy);
        host.Tap(button);
        host.Step(30);
        Assert.False(gone.ActiveInHierarchy, $"{buttonPath} did not put {gonePath} away");
    }

    /// <summary>
    /// The same place in the text is told in two ways: by the slider's value, and by the line
    /// object found at the window's top, which would differ if the value were kept but the text
    /// were laid out elsewhere.
    /// </summary>
    [Fact]
    public void The_info_texts_scroll_is_kept_across_turns_the_same_line_at_the_windows_top_and_landscape_scrolls_on_to_the_last_line()
    {
        using var host = ScreenWalk.Open("en/info panel");
        var world = host.World;
        var slider = host.Find("Canvas/Info/Card").GetComponent<Slider>()!;
        var window = host.Find("Canvas/Info/Card/Text Window").GetComponent<Image>()!;
        var lines = host.Find("Canvas/Info/Card/Text Window/Text").Children;
        host.Wheel(-3f, host.ScreenCentreOf(window.Owner));
        host.Step(2);
        float scrolled = slider.Value;
        Assert.True(scrolled > 0f);
        var top = LineAtTop(window, lines);

        Turning.Turn(host, 1920, 1080);
        Assert.Equal(scrolled, slider.Value);
        Assert.Same(top, LineAtTop(window, lines));

        // on the shorter window the text scrolls on until its last line is in the window
        for (int i = 0; i < 40; i++)
        {
            host.Wheel(-3f, host.ScreenCentreOf(window.Owner));
            host.Step();
        }
        host.Step();
        Assert.True(Inside(window, lines[^1]), "the last line stays below the window");

        Turning.Turn(host, 1080, 1920);
        // Scrolled to its end in landscape, the text is expected at the end of the portrait travel
        // too, whatever maximum the slider has there.
        Assert.Equal(slider.MaxValue, slider.Value);
        host.Step();
        Assert.True(Inside(window, lines[^1]), "back in portrait the last line is out of the window");
    }

    /// <summary>The first line whose middle is inside the window, from the top.</summary>
    private static SceneObject LineAtTop(Image window, IReadOnlyList<SceneObject> lines) => lines.First(line => Inside(window, line));

    /// <summary>
    /// Only the line's middle counts, and one exactly on the edge is outside. With a window 400
    /// high centred at 100, half is 200 and the middles from just above -100 to just below 300 are
    /// inside.
    /// </summary>
    private static bool Inside(Image window, SceneObject line)
    {
        float centre = window.Owner.WorldPosition.Y, half = window.Height / 2f;
        return MathF.Abs(line.WorldPosition.Y - centre) < half;
    }

    /// <summary>
    /// The canvas has its origin in the middle, so one of 1080 by 1920 spans -540 to 540 and -960
    /// to 960. The banner's strip is asked for by the canvas's present shape, so this has to be
    /// called after the turn it is to judge.
    /// </summary>
    private static void AssertWholeAndClearOfTheBanner(World world, SceneObject o)
    {
        var canvas = world.Canvas;
        var box = VisibleButtons.BoxOf(world, o);
        var whole = new Box(-canvas.Width / 2f, -canvas.Height / 2f, canvas.Width / 2f, canvas.Height / 2f);
        var strip = HouseAds.BannerAreaOf(canvas.Shape);
        var banner = new Box(strip.Left, strip.Bottom, strip.Right, strip.Top);
        Assert.True(whole.Covers(box), $"{o.Path} {box} leaves the canvas {whole}");
        Assert.False(box.Overlaps(banner), $"{o.Path} {box} reaches into the banner's strip {banner}");
    }
}
