using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Scene;

/// <summary>
/// When components are called: creation steps when an object first becomes active, enables and disables as it is
/// shown and hidden, starts before the first per-frame call, and the per-frame calls themselves, from a list of
/// the components of active objects that is gathered again only when the tree has changed. While a scene is being
/// built nothing is woken; the load wakes what it built once the builder is done.
/// </summary>
internal sealed class Lifecycle
{
    private readonly SceneTree tree;
    private readonly RoutineRunner routines;
    private readonly List<Component> updateList = new();
    private List<Component> pendingStarts = new();
    private List<Component> startBatch = new();
    private int updateListVersion = -1;
    private int building;

    // rounds of starts a new scene gets before its first frame: its builder's objects, what their starts show, and
    // what those show in turn; a scene with deeper chains finishes them in the frames after
    private const int SettleRounds = 8;

    public Lifecycle(SceneTree tree, RoutineRunner routines)
    {
        this.tree = tree;
        this.routines = routines;
    }

    public bool Building => building > 0;

    /// <summary>Runs a scene's builder with waking held back.</summary>
    public void BuildHeld(World world, Action<World> build)
    {
        building++;
        try
        {
            build(world);
        }
        finally
        {
            building--;
        }
    }

    /// <summary>Wakes every active root from <paramref name="first"/> on: what a builder made.</summary>
    public void WakeRootsFrom(int first)
    {
        foreach (var root in tree.Roots.Skip(first).ToArray())
        {
            if (root.ActiveInHierarchy)
            {
                Activate(root);
            }
        }
    }

    /// <summary>
    /// Runs the starts queued now, then the starts those queued, and so on until none is left (or, for starts that
    /// keep queueing more, for a bounded number of rounds, the rest waiting for the next frame as usual).
    /// </summary>
    public void RunStartsUntilSettled()
    {
        for (int round = 0; round < SettleRounds && pendingStarts.Count > 0; round++)
        {
            RunPendingStarts();
        }
    }

    public void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }
        // starts queued by these starts go to the fresh list, and so to the next frame
        var batch = pendingStarts;
        (pendingStarts, startBatch) = (startBatch, batch);
        // left over only when a start threw in an earlier frame
        pendingStarts.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (c.Started || c.Owner.IsDestroyed)
            {
                continue;
            }
            if (c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.RunStart();
            }
        }
        batch.Clear();
    }

    public void RunUpdates()
    {
        // the list holds the components of active objects only, so a change costs a walk of what is shown, however
        // much waits hidden; showing, hiding, moving, making and destroying objects all change the version
        if (updateListVersion != tree.Version)
        {
            updateList.Clear();
            foreach (var root in tree.Roots)
            {
                CollectUpdaters(root, updateList);
            }
            updateListVersion = tree.Version;
        }
        // the list is only rebuilt before this loop, so objects made, moved or shown by a per-frame call wait for the next frame
        for (int i = 0; i < updateList.Count; i++)
        {
            var c = updateList[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.RunUpdate();
            }
        }
    }

    /// <summary>
    /// The per-frame calls of the roots from <paramref name="first"/> on alone, in hierarchy order: a new scene's
    /// first, in the frame that built it, so that what they set is on its first drawn frame.
    /// </summary>
    public void RunUpdatesOfRootsFrom(int first)
    {
        var roots = tree.Roots;
        var found = new List<Component>();
        for (int i = first; i < roots.Count; i++)
        {
            CollectUpdaters(roots[i], found);
        }
        foreach (var c in found)
        {
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.RunUpdate();
            }
        }
    }

    private static void CollectUpdaters(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        foreach (var c in o.ComponentList)
        {
            if (UpdateOverrides.Has(c.GetType()))
            {
                into.Add(c);
            }
        }
        foreach (var child in o.ShownChildList)
        {
            CollectUpdaters(child, into);
        }
    }

    public void ActivityChanged(SceneObject o, bool wasActive)
    {
        bool now = o.ActiveInHierarchy;
        if (now != wasActive)
        {
            // the per-frame list holds active objects only
            tree.Changed();
        }
        if (Building)
        {
            return;
        }
        if (now && !wasActive)
        {
            Activate(o);
        }
        else if (!now && wasActive)
        {
            Deactivate(o);
            routines.StopInactive();
        }
    }

    public void ComponentAdded(Component c)
    {
        tree.Changed();
        if (!Building && c.Owner.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    public void ComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || !c.Owner.ActiveInHierarchy)
        {
            return;
        }
        if (c.Enabled)
        {
            c.RunOnEnable();
            QueueStart(c);
        }
        else
        {
            c.RunOnDisable();
        }
    }

    /// <summary>Creation steps, then enables and queued starts, for an object that has just become active and everything active below it.</summary>
    public void Activate(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            Wake(c);
        }
        foreach (var child in o.Children.ToArray())
        {
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Activate(child);
            }
        }
    }

    public void Deactivate(SceneObject o)
    {
        foreach (var c in o.ComponentList)
        {
            if (c.Awoken && c.Enabled)
            {
                c.RunOnDisable();
            }
        }
        foreach (var child in o.ChildList)
        {
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    private void Wake(Component c)
    {
        if (!c.Owner.ActiveInHierarchy)
        {
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.RunAwake();
        }
        if (c.Enabled && c.Owner.ActiveInHierarchy)
        {
            c.RunOnEnable();
            QueueStart(c);
        }
    }

    private void QueueStart(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
    }
}
