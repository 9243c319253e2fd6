/*
 * Checks when the game asks to quit, by counting the requests a headless host records. The host
 * keeps running after a request, so the tests can tell one request from one per frame. The
 * countdown tests choose the frame time themselves, while the Escape test feeds held-key frames
 * straight to the world.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The two ways the shell ends the game: Escape in a menu, and the countdown.</summary>
public sealed class QuitTests
{
    /// <summary>A scene with a countdown of <paramref name="x"/> seconds, or of the default when null.</summary>
    private static HeadlessHost WithCountdown(float? x, float frameTime)
    {
        var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = frameTime });
        host.Load(world =>
        {
            var hack = world.CreateObject("Timer").AddComponent<Hack>();
            // A null x leaves the component's own starting value in place.
            hack.x = x ?? hack.x;
        });
        return host;
    }

    [Fact]
    public void A_countdown_set_to_zero_quits_on_the_first_frame_that_takes_time_and_on_every_frame_after()
    {
        using var host = WithCountdown(0f, 0f);
        // Frames of zero length leave the countdown at 0, which is not yet below zero, so nothing
        // is requested.
        host.Step(3);
        Assert.Equal(0, host.QuitRequests);

        host.FrameTime = 1f / 60f;
        host.Step();
        Assert.Equal(1, host.QuitRequests);
        host.Step(2);
        Assert.Equal(3, host.QuitRequests);
    }

    /// <summary>
    /// 0.5 - 2 × 0.25 and 100 - 200 × 0.5 both reach exactly 0, as floats hold these steps without
    /// rounding; a step such as 0.1 could miss zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 2)]
    [InlineData(null, 0.5f, 200)]
    public void A_frame_that_brings_the_countdown_exactly_to_zero_does_not_quit_and_the_next_does(float? x, float frameTime, int framesToZero)
    {
        using var host = WithCountdown(x, frameTime);
        host.Step(framesToZero);
        Assert.Equal(0f, host.Find("Timer").GetComponent<Hack>()!.x);
        Assert.False(host.QuitRequested);

        host.Step();
        Assert.Equal(1, host.QuitRequests);
    }

    [Fact]
    public void Escape_quits_once_per_press_however_long_it_is_held()
    {
        using var host = new HeadlessHost();
        host.Load(world => world.CreateObject("Menu").AddComponent<ExitGame>());
        host.Step();
        Assert.False(host.QuitRequested);

        host.PressKey(Key.Escape);
        for (int frame = 0; frame < 20; frame++)
        {
            // Reports Escape as held but not newly pressed.
            host.World.Step(new FrameInput().AddKeyHeld(Key.Escape), host.FrameTime);
        }
        host.Step(5);
        Assert.Equal(1, host.QuitRequests);

        host.PressKey(Key.Escape);
        Assert.Equal(2, host.QuitRequests);
    }
}
