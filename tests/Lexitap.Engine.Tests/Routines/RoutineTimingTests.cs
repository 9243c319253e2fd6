/*
 * Pins down on which frame a waiting routine resumes, and what ends it early. Waiter and Chain are
 * small components whose routines record their progress in public fields; tests attach them to a
 * headless world with a chosen frame time, call Begin and step the host by an exact number of
 * frames. Starting a routine runs it at once up to its first wait, and after that it moves only
 * when the host steps. PendingCount shows whether any routine is left over.
 */
using System.Collections;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Routines;

public sealed class RoutineTimingTests
{
    private sealed class Waiter : Component
    {
        public float Seconds;
        /// <summary>
        /// Frame numbers start at 0, so -1 marks a step that has not run.
        /// </summary>
        public long StartedAt = -1;
        public long ResumedAt = -1;
        public bool Resumed;

        public void Begin() => StartRoutine(Body());

        private IEnumerator Body()
        {
            StartedAt = World.Time.Frame;
            yield return new Wait(Seconds);
            ResumedAt = World.Time.Frame;
            Resumed = true;
        }
    }

    /// <summary>
    /// Loads the world but steps no frame, so the caller starts at frame 0; the caller also
    /// disposes of the host.
    /// </summary>
    private static (HeadlessHost Host, Waiter Waiter) Scene(float frameTime, float seconds)
    {
        Waiter? waiter = null;
        var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = frameTime });
        host.Load(world =>
        {
            waiter = world.CreateObject("W").AddComponent<Waiter>();
            waiter.Seconds = seconds;
        });
        return (host, waiter!);
    }

    /// <summary>
    /// At 1/60 a frame, a wait of 0.04 needs 3 frames, because two make only 0.033. A wait of 0.3
    /// is exactly 18 frames, and rounding must not add a nineteenth. A wait of zero still costs one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.01f, 1)]
    [InlineData(0.01f, 0.1f, 10)]
    [InlineData(0.04f, 0.04f, 1)]
    [InlineData(1f / 60f, 0.01f, 1)]
    [InlineData(1f / 60f, 0.04f, 3)]
    [InlineData(1f / 60f, 0.3f, 18)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.5f, 0.01f, 1)]
    [InlineData(0.01f, 0f, 1)]
    public void A_wait_ends_on_the_first_frame_at_which_that_much_frame_time_has_passed(float frameTime, float seconds, int frames)
    {
        var (host, waiter) = Scene(frameTime, seconds);
        using (host)
        {
            // One frame runs first, so the routine starts in frame 1 and is due to resume in frame
            // 1 + frames.
            host.Step();
            waiter.Begin();
            Assert.Equal(1, waiter.StartedAt);
            Assert.False(waiter.Resumed);

            // For a wait of one frame this is a step of zero frames, and the routine must still be
            // waiting.
            host.Step(frames - 1);
            Assert.False(waiter.Resumed);
            host.Step();
            Assert.True(waiter.Resumed);
            Assert.Equal(1 + frames, waiter.ResumedAt);
        }
    }

    [Fact]
    public void A_routine_started_before_the_first_frame_runs_its_first_step_at_once()
    {
        var (host, waiter) = Scene(0.01f, 0.01f);
        using (host)
        {
            waiter.Begin();
            Assert.Equal(0, waiter.StartedAt);
            host.Step();
            Assert.True(waiter.Resumed);
        }
    }

    private sealed class Chain : Component
    {
        public int Runs;
        public int Limit = 5;

        public void Begin() => StartRoutine(Run());

        // one step, a wait, then a fresh copy of itself: the shape the game's animations use
        private IEnumerator Run()
        {
            Runs++;
            yield return new Wait(0.04f);
            if (Runs < Limit)
            {
                StartRoutine(Run());
            }
        }
    }

    [Fact]
    public void A_routine_that_starts_a_fresh_copy_of_itself_steps_once_per_wait()
    {
        Chain? chain = null;
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.04f });
        host.Load(world => chain = world.CreateObject("C").AddComponent<Chain>());
        chain!.Begin();
        Assert.Equal(1, chain.Runs);
        host.Step();
        Assert.Equal(2, chain.Runs);
        // Three of these ten frames bring the count from 2 to 5; the rest show that the chain has
        // stopped and left nothing pending.
        host.Step(10);
        Assert.Equal(5, chain.Runs);
        Assert.Equal(0, host.World.Routines.PendingCount);
    }

    [Fact]
    public void Any_number_of_routines_may_wait_at_once_and_each_resumes_on_its_own()
    {
        var waiters = new List<Waiter>();
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.1f });
        host.Load(world =>
        {
            var o = world.CreateObject("Many");
            for (int i = 1; i <= 4; i++)
            {
                var w = o.AddComponent<Waiter>();
                // The four waits are 0.1 to 0.4 seconds on one object, so after two frames of 0.1
                // just the first two are over.
                w.Seconds = i * 0.1f;
                waiters.Add(w);
            }
        });
        waiters.ForEach(w => w.Begin());
        host.Step(2);
        Assert.Equal([true, true, false, false], waiters.Select(w => w.Resumed));
        host.Step(2);
        Assert.All(waiters, w => Assert.True(w.Resumed));
    }

    [Fact]
    public void A_routine_stops_for_good_when_its_object_or_a_parent_is_hidden_or_destroyed()
    {
        Waiter? onChild = null, onParent = null, onDestroyed = null;
        SceneObject? parent = null, doomed = null;
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.1f });
        host.Load(world =>
        {
            parent = world.CreateObject("Parent");
            onParent = parent.AddComponent<Waiter>();
            onChild = world.CreateObject("Child", parent).AddComponent<Waiter>();
            doomed = world.CreateObject("Doomed");
            onDestroyed = doomed.AddComponent<Waiter>();
        });
        foreach (var w in new[] { onChild!, onParent!, onDestroyed! })
        {
            w.Seconds = 0.2f;
            w.Begin();
        }

        // Hidden and shown again with no frame in between: hiding ends the routines of the parent
        // and its child at once, and showing does not revive them.
        parent!.Hide();
        parent.Show();
        doomed!.Destroy();
        // Five frames are 0.5 seconds, well past the 0.2 that each routine was waiting for.
        host.Step(5);

        Assert.False(onChild!.Resumed);
        Assert.False(onParent!.Resumed);
        Assert.False(onDestroyed!.Resumed);
        Assert.Equal(0, host.World.Routines.PendingCount);
    }

    [Fact]
    public void Starting_a_routine_on_a_hidden_object_does_nothing()
    {
        Waiter? waiter = null;
        SceneObject? o = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            o = world.CreateObject("Hidden");
            waiter = o.AddComponent<Waiter>();
        });
        o!.Hide();
        waiter!.Begin();
        // Not even the first step ran, though on a visible object it would have run inside Begin.
        Assert.Equal(-1, waiter.StartedAt);
        Assert.Equal(0, host.World.Routines.PendingCount);
    }
}
