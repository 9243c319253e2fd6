/*
 * Pins down when the engine calls Awake, Start, Update and routines, and in which order. Recorders
 * append text such as "a.start@1" to a list the test holds, so one comparison checks caller, call,
 * frame and order together. Load counts as frame 0 and each Step advances the frame by one.
 */
using System.Collections;
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>Writes every call it gets into a shared log, tagged with its name and the frame.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Tests replace this list and the label after AddComponent. That works during Load because
        /// Awake runs only once the build callback is done; otherwise the awake entries would miss
        /// the shared log.
        /// </summary>
        public List<string> Log = new();
        public string Label = "";
        public bool RunRoutine;

        protected override void Awake() => Log.Add($"{Label}.awake@{World.Time.Frame}");

        protected override void Start()
        {
            Log.Add($"{Label}.start@{World.Time.Frame}");
            if (RunRoutine)
            {
                StartRoutine(Steps());
            }
        }

        protected override void Update() => Log.Add($"{Label}.update@{World.Time.Frame}");

        private IEnumerator Steps()
        {
            Log.Add($"{Label}.routine0@{World.Time.Frame}");
            yield return new Wait(0.01f);
            Log.Add($"{Label}.routine1@{World.Time.Frame}");
        }
    }

    [Fact]
    public void Creation_steps_then_starts_then_per_frame_calls_then_routines_in_hierarchy_order()
    {
        var log = new List<string>();
        // A frame of 0.02 is longer than the routine's wait of 0.01, so the wait is over by the
        // frame after it began.
        using var host = new HeadlessHost(options: new HeadlessOptions { FrameTime = 0.02f });
        host.Load(world =>
        {
            var a = world.CreateObject("A");
            var b = world.CreateObject("B", a);
            var c = world.CreateObject("C");
            foreach (var (o, name) in new[] { (a, "a"), (b, "b"), (c, "c") })
            {
                var r = o.AddComponent<Recorder>();
                r.Log = log;
                r.Label = name;
                r.RunRoutine = name == "a";
            }
        });

        Assert.Equal(["a.awake@0", "b.awake@0", "c.awake@0"], log);
        log.Clear();

        host.Step();
        // The routine runs up to its first yield inside StartRoutine, which puts a.routine0 ahead
        // of b.start. Its resumption in frame 2 comes after the updates of all three objects.
        Assert.Equal(["a.start@1", "a.routine0@1", "b.start@1", "c.start@1", "a.update@1", "b.update@1", "c.update@1"], log);
        log.Clear();

        host.Step();
        Assert.Equal(["a.update@2", "b.update@2", "c.update@2", "a.routine1@2"], log);
    }

    [Fact]
    public void An_object_shown_later_wakes_at_once_and_starts_before_its_first_per_frame_call()
    {
        var log = new List<string>();
        SceneObject? late = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            late = world.CreateObject("Late");
            var r = late.AddComponent<Recorder>();
            r.Log = log;
            r.Label = "late";
            // Hidden before the build callback ends, the object is not woken by Load, and the two
            // frames that follow log nothing.
            late.Hide();
        });
        host.Step(2);
        Assert.Empty(log);

        late!.Show();
        // Show itself triggers Awake, with no Step in between, so the entry still carries frame 2.
        Assert.Equal(["late.awake@2"], log);
        host.Step();
        Assert.Equal(["late.awake@2", "late.start@3", "late.update@3"], log);

        // Hiding and showing again must repeat neither Awake nor Start, so the counts below stay
        // at one.
        late.Hide();
        late.Show();
        host.Step();
        Assert.Equal(1, log.Count(e => e.StartsWith("late.awake")));
        Assert.Equal(1, log.Count(e => e.StartsWith("late.start")));
    }

    [Fact]
    public void A_disabled_component_gets_no_start_and_no_per_frame_call_until_enabled()
    {
        var log = new List<string>();
        Recorder? r = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            r = world.CreateObject("O").AddComponent<Recorder>();
            r.Log = log;
            r.Label = "r";
            r.Enabled = false;
        });
        host.Step(2);
        // Disabling holds back Start and Update but not Awake, unlike hiding the object.
        Assert.Equal(["r.awake@0"], log);

        r!.Enabled = true;
        host.Step();
        Assert.Equal(["r.awake@0", "r.start@3", "r.update@3"], log);
    }
}
