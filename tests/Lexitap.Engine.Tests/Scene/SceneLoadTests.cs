/*
 * Runs small scenes in a headless host to pin down when changes to the world take hold: a destroy
 * or a scene load asked for between frames waits for the next stepped frame and lands at its end.
 * The tests build a world through Load or a SceneMap, ask for a change, advance with Step or Type,
 * and compare the state on both sides of that frame. Counter shows how many per-frame calls an
 * object got; Shower logs starts and updates with their frame numbers, so their order can be
 * compared exactly. The last two tests cover tag lookup and hiding, which need no frame.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Scene;

public sealed class SceneLoadTests
{
    private sealed class Counter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The two scenes hold differently named roots, so finding "First" or "Second" tells which one
    /// is loaded. Indexes 0 and 1 are the only ones with a scene, which the refusal test relies on.
    /// </summary>
    private static SceneMap TwoScenes() => new SceneMap()
        .Add(0, world => world.CreateObject("First").AddComponent<Counter>())
        .Add(1, world => world.CreateObject("Second").AddComponent<Counter>());

    [Fact]
    public void A_destroy_takes_effect_at_the_end_of_the_frame()
    {
        SceneObject? doomed = null;
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var holder = world.CreateObject("Holder");
            doomed = world.CreateObject("Doomed", holder);
            doomed.AddComponent<Counter>();
            world.CreateObject("Next", holder);
        });
        var holder = host.Find("Holder");

        doomed!.Destroy();
        // Until a frame runs, the doomed object keeps its place among its siblings and does not
        // count as destroyed, so code later in the same frame can still walk over it.
        Assert.Same(doomed, holder.FirstChild);
        Assert.False(doomed.IsDestroyed);

        host.Step();
        Assert.True(doomed.IsDestroyed);
        Assert.Equal("Next", holder.FirstChild!.Name);
        // The component can still be fetched from the destroyed object. Its count is 1 here and
        // still 1 after another step, so destruction ends the per-frame calls.
        Assert.Equal(1, doomed.GetComponent<Counter>()!.Updates);
        host.Step();
        Assert.Equal(1, doomed.GetComponent<Counter>()!.Updates);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_gives_the_loaded_index()
    {
        using var host = new HeadlessHost(TwoScenes());
        host.Load(0);
        var first = host.Find("First");

        // True means only that the load was accepted: the index stays 0 and the old root stays
        // alive until the step below.
        Assert.True(host.World.LoadScene(1));
        Assert.Equal(0, host.World.LoadedSceneIndex);
        Assert.False(first.IsDestroyed);

        host.Step();
        Assert.Equal(1, host.World.LoadedSceneIndex);
        Assert.True(first.IsDestroyed);
        Assert.Null(host.World.Find("First"));
        // the new scene had its first per-frame call in the frame that loaded it, so that frame is drawn whole
        var second = host.Find("Second");
        Assert.Equal(1, second.GetComponent<Counter>()!.Updates);
        host.Step();
        Assert.Equal(2, second.GetComponent<Counter>()!.Updates);
    }

    /// <summary>Starts what it is told to show, reads the input and the frame in its starts and per-frame calls.</summary>
    private sealed class Shower : Component
    {
        public List<string> Log = new();
        public SceneObject? Shows;

        protected override void Start()
        {
            // Logged before Show, so an object's own start comes ahead of the start it sets off.
            Log.Add($"{Owner.Name}.start@{World.Time.Frame}");
            Shows?.Show();
        }

        /// <summary>
        /// The suffix appears when the frame has a touch or typed text, which lets the log show who
        /// saw the input and who did not.
        /// </summary>
        protected override void Update() =>
            Log.Add($"{Owner.Name}.update@{World.Time.Frame}{(World.Input.Touches.Count > 0 || World.Input.Typed.Length > 0 ? " with input" : "")}");
    }

    [Fact]
    public void A_scene_loaded_in_a_frame_is_settled_in_that_frame_its_chained_starts_and_first_per_frame_calls_without_input()
    {
        var log = new List<string>();
        var scenes = new SceneMap()
            .Add(0, world => world.CreateObject("Old"))
            .Add(1, world =>
            {
                // a start shows an object whose start shows another: three rounds of starts
                var first = world.CreateObject("First").AddComponent<Shower>();
                var second = world.CreateObject("Second").AddComponent<Shower>();
                var third = world.CreateObject("Third").AddComponent<Shower>();
                first.Shows = second.Owner;
                second.Shows = third.Owner;
                // Hidden while the scene is built, so neither has its start in the first round;
                // each waits until the start before it shows it.
                second.Owner.Hide();
                third.Owner.Hide();
                foreach (var s in new[] { first, second, third })
                {
                    // All share one list, set before any start runs; with its own default list, a
                    // component's entries would be missing from the comparison.
                    s.Log = log;
                }
            });
        using var host = new HeadlessHost(scenes);
        host.Load(0);
        var keeper = host.World.CreateObject("Keeper").AddComponent<Shower>();
        keeper.Log = log;
        // Without this the keeper would go with scene 0, and nothing would be left to show that
        // the typed text did reach the frame before the load.
        keeper.Owner.SurviveSceneLoads();
        host.Step();
        // The first step ran the keeper's start and update in frame 1; dropping them leaves only
        // what frame 2 logs.
        log.Clear();

        host.World.LoadScene(1);
        // Type runs a frame itself, so no Step follows: the load asked for above is carried out at
        // the end of this same frame 2.
        host.Type("abc");

        // the object that lived on got one per-frame call, before the load; the new scene's all came after, with no input
        Assert.Equal(
            ["Keeper.update@2 with input", "First.start@2", "Second.start@2", "Third.start@2", "First.update@2", "Second.update@2", "Third.update@2"],
            log);
        Assert.Equal(0, host.World.Input.Typed.Length);
        log.Clear();
        host.Step();
        Assert.Equal(["Keeper.update@3", "First.update@3", "Second.update@3", "Third.update@3"], log);
    }

    [Fact]
    public void The_host_hears_of_a_built_scene_before_its_starts_run()
    {
        var log = new List<string>();
        var scenes = new SceneMap().Add(0, world => world.CreateObject("Old")).Add(1, world => world.CreateObject("First").AddComponent<Shower>().Log = log);
        using var host = new HeadlessHost(scenes);
        // The handler looks for "First" in the world it is given, so "built True" proves the
        // objects exist by then, while its place ahead of "First.start@1" proves no start has run.
        host.World.SceneBuilt += world => log.Add($"built {world.Find("First") != null}");
        host.Load(0);
        log.Clear();

        host.World.LoadScene(1);
        host.Step();

        Assert.Equal(["built True", "First.start@1", "First.update@1"], log);
    }

    [Fact]
    public void A_scene_index_without_a_scene_is_refused_and_nothing_changes()
    {
        using var host = new HeadlessHost(TwoScenes());
        host.Load(0);
        Assert.False(host.World.LoadScene(7));
        // The step would carry out a load that had been queued despite the refusal; index 0 and
        // "First" still being there show that none was.
        host.Step();
        Assert.Equal(0, host.World.LoadedSceneIndex);
        Assert.NotNull(host.World.Find("First"));
    }

    [Fact]
    public void An_object_that_survives_scene_loads_keeps_running_across_them()
    {
        SceneObject? keeper = null;
        using var host = new HeadlessHost(TwoScenes());
        host.Load(0);
        keeper = host.World.CreateObject("Keeper");
        var child = host.World.CreateObject("Part", keeper);
        var counter = child.AddComponent<Counter>();
        // The mark is set on the child, yet the whole tree under its root is expected to live on,
        // since a child cannot stay in place without its parent.
        child.SurviveSceneLoads();

        host.World.LoadScene(1);
        host.Step();
        host.World.LoadScene(0);
        host.Step();

        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, host.World.Find("Keeper"));
        // Two steps, two updates: settling a newly loaded scene gives the survivor no extra call
        // in that frame.
        Assert.Equal(2, counter.Updates);
        // The survivor comes before the roots of the scene loaded after it.
        Assert.Equal(["Keeper", "First"], host.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var hidden = world.CreateObject("Hidden");
            hidden.Tag = "Canvas";
            hidden.Hide();
            var shown = world.CreateObject("Shown");
            var inner = world.CreateObject("Inner", shown);
            inner.Tag = "Canvas";
            world.CreateObject("Later").Tag = "Canvas";
        });
        // "Hidden" comes first but is inactive, so it is passed over. "Inner" wins over the root
        // "Later" because the search goes down into "Shown" before moving on to the next root.
        Assert.Equal("Inner", host.World.FindWithTag("Canvas")!.Name);
        Assert.Null(host.World.FindWithTag("Nothing"));
    }

    [Fact]
    public void Hide_with_everything_below_clears_every_flag_under_it()
    {
        using var host = new HeadlessHost();
        host.Load(world =>
        {
            var top = world.CreateObject("Top");
            var mid = world.CreateObject("Mid", top);
            world.CreateObject("Leaf", mid);
        });
        var top = host.Find("Top");
        top.HideWithAllBelow();
        top.Show();
        Assert.True(top.ActiveInHierarchy);
        // Show sets only the top's own flag, so the objects below stay off. The leaf's own flag is
        // checked as well, because a hidden parent would make it inactive in the hierarchy
        // whatever that flag said.
        Assert.False(host.Find("Top/Mid").ActiveSelf);
        Assert.False(host.Find("Top/Mid/Leaf").ActiveSelf);
    }
}
