/*
 * Drives the puzzle's tiles through a headless host and checks what a tap leaves behind: the input
 * line, the copies in the slots, the fade of the tapped tile and the pause after a reset. The
 * tests on whole puzzles go through LevelFixture, while the two on image growth and shrinking
 * build a bare object and read its width between steps. Frame times are fixed, so each test can
 * count an animation in frames instead of waiting on a clock.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Ui;
using Lexitap.Game.Puzzle;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class TileTests
{
    [Fact]
    public void Tapped_tiles_fill_the_slots_in_tap_order_and_the_input_line_follows()
    {
        using var level = new LevelFixture(["TIGER"]);
        level.TapLetters(1, "GIT");
        Assert.Equal("GIT", level.Input(1));
        var slots = level.Slots(1);
        Assert.Equal(["G", "I", "T"], slots.Take(3).Select(s => LevelFixture.LetterOf(s.FirstChild!).Text));
        Assert.Empty(slots[3].Children);
        // The slot holds a copy and not the tile itself. It must sit at the slot's centre, take no
        // presses and be undimmed, unlike the tapped tile, which fades.
        var copy = slots[0].FirstChild!;
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        Assert.False(copy.GetComponent<Button>()!.Interactable);
        Assert.Equal(Color32.White, LevelFixture.ColourOf(copy));
    }

    [Fact]
    public void A_tile_with_Vvel_set_appends_and_dims_but_its_letter_takes_no_slot()
    {
        using var level = new LevelFixture(["TIGER"]);
        // Tiles stand in the order of the word's letters here, so index 2 of TIGER is the G.
        var g = level.Tiles(1)[2];
        g.GetComponent<BukvaVSlovo>()!.Vvel = true;
        level.TapLetters(1, "GT");
        Assert.Equal("GT", level.Input(1));
        Assert.False(LevelFixture.Usable(g));
        // G went into the line without a copy, so T, the second tap, takes the first slot and the
        // next one stays empty.
        Assert.Equal("T", LevelFixture.LetterOf(level.Slots(1)[0].FirstChild!).Text);
        Assert.Empty(level.Slots(1)[1].Children);
    }

    [Fact]
    public void A_tapped_tile_fades_in_18_steps_to_alpha_75_and_stays_unusable()
    {
        using var level = new LevelFixture(["TIGER"], frameTime: 0.01f);
        var t = level.Tiles(1)[0];
        level.Host.Press(level.Host.ScreenCentreOf(t));
        level.Host.Step();
        level.Host.Release();
        // Only changes of alpha are recorded, so frames in which the fade waits do not matter, but
        // a skipped or additional value does.
        var alphas = new List<byte>();
        for (int frame = 0; frame < 30; frame++)
        {
            level.Host.Step();
            byte a = LevelFixture.ColourOf(t).A;
            if (alphas.Count == 0 || alphas[^1] != a)
            {
                alphas.Add(a);
            }
        }
        // Nineteen values make eighteen steps of 10: 255, 245 and so on down to 255 - 180 = 75.
        // The 30 frames sampled leave time to show that the fade stops there.
        Assert.Equal(Enumerable.Range(0, 19).Select(i => (byte)(255 - 10 * i)), alphas);
        Assert.Equal(75, LevelFixture.LetterOf(t).Color.A);
        // A second tap on the faded tile must add nothing, so the line stays T and does not become
        // TT.
        level.Host.Tap(t);
        Assert.Equal("T", level.Input(1));
    }

    /// <summary>
    /// Growth goes on while the width is below the target, so an odd target is overshot: from 100
    /// towards 101 one more step of two gives 102. The last number is the end width divided by two.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 50)]
    [InlineData(101f, 102f, 51)]
    public void A_copy_grows_from_nothing_in_steps_of_two_up_to_six_per_wait(float target, float end, int growths)
    {
        UvelIkonki? grow = null;
        Image? image = null;
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.01f });
        host.Load(world =>
        {
            var o = world.CreateObject("Copy");
            image = o.AddComponent<Image>();
            image.SetSize(0, 0);
            grow = o.AddComponent<UvelIkonki>();
            grow.x = target;
        });
        grow!.Act();
        var widths = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            widths.Add(image!.Width);
        }
        // The first wait already brings three growths of two, hence 6 and not 2.
        Assert.Equal(6f, widths[0]);
        // Neighbouring frames may differ by 0 to 6: a frame may pass without growth, but the width
        // never falls and never jumps by more than one wait's worth. At 6 per wait, 102 needs 17
        // waits, well within 40 frames.
        Assert.All(widths.Zip(widths.Skip(1)), p => Assert.InRange(p.Second - p.First, 0f, 6f));
        Assert.Equal(end, image!.Width);
        Assert.Equal(end, image.Height);
        Assert.Equal(growths, (int)(end / 2f));
    }

    [Fact]
    public void An_image_of_275_shrinks_in_25_steps_to_200_and_a_hidden_one_stops()
    {
        UmenshenieIkinki? shrink = null;
        Image? image = null;
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.01f });
        host.Load(world =>
        {
            var o = world.CreateObject("Item");
            image = o.AddComponent<Image>();
            image.SetSize(275, 275);
            shrink = o.AddComponent<UmenshenieIkinki>();
        });
        host.Step();
        // StartAct takes its first step of 3 at once, before a frame passes: 275 - 3 = 272.
        shrink!.StartAct();
        Assert.Equal(272f, image!.Width);
        // 23 more steps take off 69, and 272 - 69 = 203. One more step reaches 200, and the frames
        // left over must not go below it.
        host.Step(23);
        Assert.Equal(203f, image.Width);
        host.Step(5);
        Assert.Equal((200f, 200f), (image.Width, image.Height));

        image.SetSize(275, 275);
        shrink.StartAct();
        // Hiding comes after the immediate first step, so the width stays at 272 however many
        // frames follow.
        shrink.Owner.Hide();
        host.Step(10);
        Assert.Equal(272f, image.Width);
    }

    [Fact]
    public void The_reset_button_clears_the_line_restores_the_tiles_and_stops_taps_for_0_3_seconds()
    {
        // At 0.05 seconds a frame the pause of 0.3 seconds lasts six frames, long enough to look
        // at the receiver and try a tap before it ends.
        using var level = new LevelFixture(["TIGER"], frameTime: 0.05f);
        level.TapLetters(1, "TIG");
        level.Host.Tap(level.Screen.Puzzle(1).Reset.Owner);
        level.Host.Step(2);
        var receiver = level.World.FindWithTag("Canvas")!.GetComponent<TapReceiver>()!;
        Assert.Equal("", level.Input(1));
        Assert.All(level.Tiles(1), t => Assert.True(LevelFixture.Usable(t)));
        Assert.All(level.Tiles(1), t => Assert.Equal(Color32.White, LevelFixture.ColourOf(t)));
        Assert.All(level.Slots(1), s => Assert.Empty(s.Children));
        Assert.False(receiver.Enabled);

        // This tap falls within the pause and must be dropped, not queued: after the receiver is
        // back, the same tap gives a single E.
        level.TapLetters(1, "E");
        Assert.Equal("", level.Input(1));
        level.Host.Step(4);
        Assert.True(receiver.Enabled);
        level.TapLetters(1, "E");
        Assert.Equal("E", level.Input(1));
    }
}
