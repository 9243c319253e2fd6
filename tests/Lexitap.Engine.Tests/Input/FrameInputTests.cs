/*
 * Checks that the input a component sees in a frame is frozen, with or without an advert layer in
 * between, and that wheel and pointer last one frame. An InputProbe hands its component's Input to
 * a callback during Update. The tests keep that object and examine it after the host has stepped.
 */
using System.Numerics;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Tests.Input;

public sealed class FrameInputTests
{
    [Fact]
    public void The_input_a_frame_was_given_cannot_be_changed_by_anything_in_the_frame()
    {
        using var host = new HeadlessHost();
        FrameInput? seen = null;
        // The attempts are gathered during the frame and run after it, so an exception reaches the
        // assertion instead of being thrown inside the game's Update. The callback runs in each
        // frame, and its attempts hold that frame's own input.
        var changes = new List<Action>();
        host.Load(world => world.CreateObject("Probe").AddComponent<InputProbe>().Seen = input =>
        {
            seen = input;
            changes.Add(() => input.AddTouch(new Touch(3, TouchPhase.Began, Vector2.One)));
            changes.Add(() => input.AddKeyDown(Key.Escape));
            changes.Add(() => input.Typed = "x");
            changes.Add(() => input.Wheel = 1f);
            changes.Add(() => input.Pointer = Vector2.Zero);
            changes.Add(() => input.ClearTouches());
        });
        host.Step();
        host.PressKey(Key.Enter);

        Assert.True(seen!.IsFrozen);
        Assert.All(changes, change => Assert.Throws<InvalidOperationException>(change));
        // The refused changes must also have left no trace: the key that was pressed is there, and
        // the Escape that an attempt tried to add is not.
        Assert.True(seen.KeyDown(Key.Enter));
        Assert.False(seen.KeyDown(Key.Escape));
        Assert.True(FrameInput.None.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => FrameInput.None.AddKeyDown(Key.Tab));
    }

    [Fact]
    public void The_game_gets_a_frozen_input_even_when_the_advert_layer_hands_on_a_copy()
    {
        using var host = new HeadlessHost(options: new HeadlessOptions { Adverts = new Copying() });
        FrameInput? seen = null;
        host.Load(world => world.CreateObject("Probe").AddComponent<InputProbe>().Seen = input => seen = input);
        host.Step();
        host.PressKey(Key.Enter);

        Assert.True(seen!.IsFrozen);
        Assert.True(seen.KeyDown(Key.Enter));
    }

    /// <summary>An advert layer that covers nothing and hands the game a fresh copy of the input.</summary>
    private sealed class Copying : Lexitap.Engine.Ads.IAdvertLayer
    {
        public OverlayStep Step(float deltaTime, Lexitap.Engine.Geometry.CanvasGeometry canvas, FrameInput input)
        {
            // The copy starts out unfrozen and is returned that way, so the freezing the test
            // expects has to happen after the layer's step. The false says that nothing covers the
            // game.
            var copy = new FrameInput();
            foreach (var key in input.KeysDown)
            {
                copy.AddKeyDown(key);
            }
            return new(copy, false);
        }
    }

    /// <summary>
    /// Passes on the input as a component gets it in Update, after the advert layer has had its
    /// turn. Seen may be null, and then nothing is called.
    /// </summary>
    private sealed class InputProbe : Lexitap.Engine.Scene.Component
    {
        public Action<FrameInput>? Seen;

        protected override void Update() => Seen?.Invoke(Input);
    }

    [Fact]
    public void A_frame_after_a_wheel_turn_has_no_wheel_and_no_pointer_left()
    {
        using var host = new HeadlessHost();
        host.Load(world => world.CreateObject("Empty"));
        host.Wheel(1f, new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 20), host.World.Input.Pointer);

        // A step with no new input must start from an empty wheel and a null pointer, or one turn
        // would go on scrolling in later frames.
        host.Step();
        Assert.Equal(0f, host.World.Input.Wheel);
        Assert.Null(host.World.Input.Pointer);
    }
}
