/*
 * Checks which frames bring Start and Update to an object when the tree changes between frames or
 * in the middle of one. Scene puts a Director first in the hierarchy, then the test's recorders,
 * which write into one Journal. A test sets the Director's frame and action, steps the host and
 * compares the entries of each label. Changes made by the Director therefore happen before the
 * recorders' turn in that frame, while changes made between Steps precede the whole next frame.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Tests.Scene;

/// <summary>
/// The per-frame calls follow what is shown: objects shown, hidden, moved, copied or destroyed get their starts
/// and per-frame calls at the right frames, also when the change comes from a per-frame call of the same frame.
/// </summary>
public sealed class PerFrameListTests
{
    /// <summary>The calls of every recorder, copies included (a copy would get its own list, but shares this).</summary>
    private sealed class Journal
    {
        public readonly List<string> Entries = new();
    }

    private sealed class Recorder : Component
    {
        public Journal Log = new();
        public string Label = "";

        protected override void Start() => Log.Entries.Add($"{Label}.start@{World.Time.Frame}");

        protected override void Update() => Log.Entries.Add($"{Label}.update@{World.Time.Frame}");
    }

    /// <summary>Does something in its per-frame call of one frame; it is the scene's first object, so it runs before the others.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// Frames are counted from 1, so the default of 0 keeps the Director idle until a test sets
        /// a frame.
        /// </summary>
        public long OnFrame;
        public Action? Do;

        protected override void Update()
        {
            if (World.Time.Frame == OnFrame)
            {
                Do?.Invoke();
            }
        }
    }

    private sealed class Scene
    {
        public readonly Journal Log = new();
        public readonly HeadlessHost Host = new();
        public Director Director = null!;

        public World World => Host.World;

        /// <summary>
        /// Log and Label are set after AddComponent, which is early enough because Start and
        /// Update, the only calls that log, come with a later Step.
        /// </summary>
        public SceneObject Recorded(string label, SceneObject? parent = null)
        {
            var o = World.CreateObject(label, parent);
            var r = o.AddComponent<Recorder>();
            r.Log = Log;
            r.Label = label;
            return o;
        }

        public Scene Load(Action<Scene> build)
        {
            Host.Load(_ =>
            {
                // The Director must be created before build runs. Behind the recorders, its action
                // would come after their updates and the expected frames would shift.
                Director = World.CreateObject("Director").AddComponent<Director>();
                build(this);
            });
            return this;
        }

        /// <summary>The log's entries of one label.</summary>
        public string[] Of(string label) => Log.Entries.Where(e => e.StartsWith(label + ".", StringComparison.Ordinal)).ToArray();
    }

    [Fact]
    public void An_object_shown_by_a_per_frame_call_waits_for_the_next_frame()
    {
        SceneObject again = null!, fresh = null!;
        var scene = new Scene().Load(s =>
        {
            again = s.Recorded("again");
            fresh = s.Recorded("fresh");
            fresh.Hide();
        });
        scene.Host.Step();
        // Hidden after frame 1, this object has already started, while fresh has not. The two
        // cover resuming and starting for the first time.
        again.Hide();
        scene.Director.OnFrame = 3;
        scene.Director.Do = () =>
        {
            again.Show();
            fresh.Show();
        };
        // Runs frames 2 to 4. Both objects are shown during frame 3, so their calls begin in frame
        // 4, and only fresh gets a start.
        scene.Host.Step(3);

        Assert.Equal(["again.start@1", "again.update@1", "again.update@4"], scene.Of("again"));
        Assert.Equal(["fresh.start@4", "fresh.update@4"], scene.Of("fresh"));
    }

    [Fact]
    public void Hiding_or_disabling_stops_the_calls_in_the_same_frame_and_undoing_it_resumes_them_without_a_second_start()
    {
        SceneObject hidden = null!, disabled = null!;
        var scene = new Scene().Load(s =>
        {
            hidden = s.Recorded("hidden");
            disabled = s.Recorded("disabled");
        });
        scene.Director.OnFrame = 2;
        scene.Director.Do = () =>
        {
            // In frame 2 the Director runs ahead of both recorders, so their update of that same
            // frame is already dropped.
            hidden.Hide();
            disabled.GetComponent<Recorder>()!.Enabled = false;
        };
        scene.Host.Step(3);
        // Frames 1 to 3 have run, so both resume in frame 4 with an update and no new start.
        hidden.Show();
        disabled.GetComponent<Recorder>()!.Enabled = true;
        scene.Host.Step();

        Assert.Equal(["hidden.start@1", "hidden.update@1", "hidden.update@4"], scene.Of("hidden"));
        Assert.Equal(["disabled.start@1", "disabled.update@1", "disabled.update@4"], scene.Of("disabled"));
    }

    [Fact]
    public void Objects_below_a_hidden_parent_get_no_calls_until_the_parent_is_shown()
    {
        SceneObject box = null!, moved = null!, inside = null!;
        var scene = new Scene().Load(s =>
        {
            box = s.World.CreateObject("Box");
            inside = s.Recorded("inside", box);
            // Now two flags keep this object quiet, its own and its parent's, and both must be set
            // before it gets calls.
            inside.Hide();
            box.Hide();
            moved = s.Recorded("moved");
        });
        scene.Host.Step();
        // Moving a started, shown object under a hidden parent stops its updates from frame 2 on,
        // though its own flag is unchanged.
        moved.SetParent(box);
        // shown itself, but its parent still hides it
        inside.Show();
        scene.Host.Step(2);
        Assert.Equal(["moved.start@1", "moved.update@1"], scene.Of("moved"));
        Assert.Empty(scene.Of("inside"));

        box.Show();
        scene.Host.Step();
        // Showing the box lets both children run in frame 4. The moved one only updates, as it
        // started in frame 1, while the other starts first.
        Assert.Equal(["moved.start@1", "moved.update@1", "moved.update@4"], scene.Of("moved"));
        Assert.Equal(["inside.start@4", "inside.update@4"], scene.Of("inside"));

        // Taken out before the box is hidden with all below, this object keeps its own flag and
        // goes on updating in frame 5 as a root.
        moved.SetParent(null);
        box.HideWithAllBelow();
        // This restores only the box's flag. HideWithAllBelow cleared the child's flag as well, so
        // the child stays silent.
        box.Show();
        scene.Host.Step();
        Assert.Equal(["moved.start@1", "moved.update@1", "moved.update@4", "moved.update@5"], scene.Of("moved"));
        Assert.Equal(["inside.start@4", "inside.update@4"], scene.Of("inside"));
    }

    [Fact]
    public void A_destroyed_object_gets_its_calls_to_the_end_of_the_frame_and_the_objects_after_it_carry_on()
    {
        SceneObject parent = null!;
        var scene = new Scene().Load(s =>
        {
            parent = s.World.CreateObject("Parent");
            s.Recorded("child", parent);
            s.Recorded("after");
        });
        scene.Director.OnFrame = 2;
        // The child comes after the Director in frame 2 and still gets that frame's update,
        // because the destroy takes effect at the end of the frame. The object behind it must miss
        // neither frame 2 nor frame 3.
        scene.Director.Do = () => parent.Destroy();
        scene.Host.Step(3);

        Assert.Equal(["child.start@1", "child.update@1", "child.update@2"], scene.Of("child"));
        Assert.Equal(["after.start@1", "after.update@1", "after.update@2", "after.update@3"], scene.Of("after"));
    }

    [Fact]
    public void Copies_start_when_they_are_shown_and_a_copy_made_by_a_per_frame_call_waits_for_the_next_frame()
    {
        SceneObject original = null!, hiddenOriginal = null!, slot = null!;
        var scene = new Scene().Load(s =>
        {
            original = s.Recorded("copy");
            // Left disabled, the original logs nothing, so entries labelled "copy" can only come
            // from its copy, which takes over the label.
            original.GetComponent<Recorder>()!.Enabled = false;
            hiddenOriginal = s.Recorded("hiddenCopy");
            hiddenOriginal.Hide();
            slot = s.World.CreateObject("Slot");
            slot.Hide();
        });
        scene.Host.Step();

        // made as a root, then put under a hidden parent before any frame sees it
        var copy = scene.World.Instantiate(original);
        copy.GetComponent<Recorder>()!.Enabled = true;
        copy.SetParent(slot);
        // A copy of a hidden object is hidden too, so it stays silent through frames 2 and 3 until
        // it is shown itself.
        var quiet = scene.World.Instantiate(hiddenOriginal);
        scene.Host.Step(2);
        Assert.Empty(scene.Log.Entries);

        slot.Show();
        quiet.Show();
        scene.Host.Step();
        Assert.Equal(["copy.start@4", "copy.update@4"], scene.Of("copy"));
        Assert.Equal(["hiddenCopy.start@4", "hiddenCopy.update@4"], scene.Of("hiddenCopy"));

        scene.Log.Entries.Clear();
        scene.Director.OnFrame = 5;
        // The source has already started, but its copy gets a start of its own. Made in frame 5,
        // it waits until frame 6, so the label set right after Instantiate is in place before the
        // first entry.
        scene.Director.Do = () => scene.World.Instantiate(copy).GetComponent<Recorder>()!.Label = "late";
        scene.Host.Step(2);
        Assert.Equal(["late.start@6", "late.update@6"], scene.Of("late"));
    }
}
