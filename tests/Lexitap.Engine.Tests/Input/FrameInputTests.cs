using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Tests.Input;

public sealed class FrameInputTests
{
    [Fact]
    public void A_cleared_input_holds_nothing_of_the_frame_before_and_takes_new_input()
    {
        var input = new FrameInput { Typed = "ab", Wheel = 2f, Pointer = new Vector2(3, 4) };
        input.AddTouch(new Touch(0, TouchPhase.Began, Vector2.One)).AddKeyDown(Key.Enter).AddKeyHeld(Key.Left);

        input.Clear();

        Assert.True(input.IsEmpty);
        Assert.Empty(input.Touches);
        Assert.Empty(input.KeysDown);
        Assert.False(input.AnyKeyDown);
        Assert.False(input.KeyDown(Key.Enter));
        Assert.False(input.KeyHeld(Key.Left));
        Assert.Equal("", input.Typed);
        Assert.Null(input.Pointer);

        input.AddKeyHeld(Key.Up).AddTouch(new Touch(1, TouchPhase.Moved, Vector2.Zero));
        Assert.True(input.KeyHeld(Key.Up));
        Assert.False(input.KeyDown(Key.Up));
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(1, input.GetTouch(0).FingerId);
    }

    [Fact]
    public void A_frame_after_a_wheel_turn_has_no_wheel_and_no_pointer_left()
    {
        using var host = new HeadlessHost();
        host.Load(world => world.CreateObject("Empty"));
        host.Wheel(1f, new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 20), host.World.Input.Pointer);

        host.Step();
        Assert.Equal(0f, host.World.Input.Wheel);
        Assert.Null(host.World.Input.Pointer);
    }
}
