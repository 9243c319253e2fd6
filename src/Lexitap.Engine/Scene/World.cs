using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Scene;

/// <summary>
/// The running game: the scene tree, the frame clock, this frame's input, the platform services and the
/// scene map. A host calls <see cref="Step"/> once per frame and draws what the tree holds afterwards.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = new();
    private List<Component> pendingStarts = new();
    private List<Component> startBatch = new();
    private List<SceneObject> pendingDestroys = new();
    private List<SceneObject> destroyBatch = new();
    private readonly List<Component> updateList = new();
    private readonly ITapRouter? taps;
    private readonly Dictionary<Type, object> locals = new();
    private int hierarchyVersion;
    private int updateListVersion = -1;
    private int building;
    private int? pendingScene;

    // the world that last stepped or built a scene on this thread: class-wide operations of the game reach their
    // world's state through it, so two worlds on two threads (two tests) never share anything
    [ThreadStatic]
    private static World? current;

    /// <param name="services">The host's services.</param>
    /// <param name="scenes">The scenes by number; none when omitted.</param>
    /// <param name="taps">Makes what sends touches to buttons (<c>TapDispatcher.For</c> of the UI); a world without it takes no taps.</param>
    public World(PlatformServices services, SceneMap? scenes = null, Func<World, ITapRouter>? taps = null)
    {
        Services = services;
        Scenes = scenes ?? new SceneMap();
        Routines = new RoutineRunner(() => Time.Frame);
        this.taps = taps?.Invoke(this);
    }

    public PlatformServices Services { get; }

    public SceneMap Scenes { get; }

    public FrameClock Time { get; } = new();

    public RoutineRunner Routines { get; }

    public CanvasGeometry Canvas { get; } = new();

    /// <summary>The player's input of the current frame.</summary>
    public FrameInput Input { get; private set; } = FrameInput.None;

    /// <summary>Set for a frame in which an advert covered the screen: the game runs on but receives no input.</summary>
    public bool InputBlocked { get; private set; }

    /// <summary>The index of the scene loaded last, or -1 before the first.</summary>
    public int LoadedSceneIndex { get; private set; } = -1;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    /// <summary>
    /// The world that last stepped or built a scene on this thread (the one running, for a host with one world per
    /// thread), or null before any did.
    /// </summary>
    public static World? Current => current;

    /// <summary>
    /// State that belongs to this run of the world rather than to an object: made on first use and kept across
    /// scene loads for as long as the world lives.
    /// </summary>
    public T Local<T>() where T : class, new()
    {
        if (!locals.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            locals[typeof(T)] = state;
        }
        return (T)state;
    }

    /// <summary>What sends this world's touches to buttons, or null for a world that takes no taps.</summary>
    public ITapRouter? Taps => taps;

    /// <summary>
    /// One frame, always in this order:
    /// the clock moves → adverts (an advert on screen takes the input first; the ad SDK's events are delivered) →
    /// this frame's input → taps reach buttons → starts of components not yet started →
    /// per-frame calls in hierarchy order → routines whose wait is over → destroys and a requested scene load
    /// take effect → the frame's saved-state writes are committed together.
    /// </summary>
    public void Step(FrameInput input, float deltaTime)
    {
        current = this;

        // the clock
        Time.Advance(deltaTime);
        Services.Notices.Tick(deltaTime);

        // adverts: they see the input before the game, and the ad SDK's events reach the game here, between frames
        if (Services.Adverts is { } adverts)
        {
            var step = adverts.Step(deltaTime, Canvas, input);
            input = step.ForGame;
            InputBlocked = step.Covered;
        }

        // input of the frame (none reaches the game while an advert is up)
        Input = InputBlocked ? FrameInput.None : input;
        if (InputBlocked)
        {
            taps?.Release();
        }

        // taps to buttons
        taps?.Dispatch(Input);

        // starts, before the first per-frame call of each component
        RunPendingStarts();

        // per-frame calls
        RunUpdates();

        // routines
        Routines.Tick(deltaTime);

        // destroys and the scene load
        ApplyDestroys();
        ApplySceneLoad();

        // saved state
        Services.Store.CommitFrame();
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent == null)
        {
            roots.Add(o);
        }
        else
        {
            parent.AttachChildRaw(o);
        }
        OnHierarchyChanged();
        return o;
    }

    /// <summary>
    /// A copy of the object with its components and children, made as a root at the origin. Its creation
    /// steps run at once when it is active; its starts come before its first frame.
    /// </summary>
    public SceneObject Instantiate(SceneObject original)
    {
        var copy = ObjectCopier.Copy(this, original);
        copy.LocalPosition = Vector3.Zero;
        roots.Add(copy);
        OnHierarchyChanged();
        if (building == 0 && copy.ActiveInHierarchy)
        {
            Activate(copy);
        }
        return copy;
    }

    /// <summary>The first active object with the tag, in hierarchy order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTag(root, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }
        if (o.Tag == tag)
        {
            return o;
        }
        foreach (var child in o.ShownChildList)
        {
            var found = FindTag(child, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The object at a path of names from a root ("Canvas/Title"), active or not, or null.</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Asks for a scene to be loaded at the end of this frame; an index without a scene is ignored.</summary>
    public bool LoadScene(int index)
    {
        if (!Scenes.Contains(index))
        {
            return false;
        }
        pendingScene = index;
        return true;
    }

    /// <summary>Loads a scene at once, for a host before its first frame.</summary>
    public void LoadSceneNow(int index)
    {
        var build = Scenes.BuilderOf(index) ?? throw new ArgumentException($"There is no scene {index}.", nameof(index));
        SwitchScene(index, build);
    }

    /// <summary>Builds a scene from a builder that is not in the map (a test's fixture scene) as scene <paramref name="index"/>.</summary>
    public void LoadSceneNow(Action<World> build, int index = -1) => SwitchScene(index, build);

    /// <summary>Removes the object at the end of the frame.</summary>
    public void Destroy(SceneObject o)
    {
        if (!o.IsDestroyed)
        {
            pendingDestroys.Add(o);
        }
    }

    /// <summary>Every active object in drawing order: each object before its children, later ones on top.</summary>
    public IEnumerable<SceneObject> ActiveObjectsInOrder()
    {
        var found = new List<SceneObject>();
        ActiveObjectsInOrder(found);
        return found;
    }

    /// <summary>
    /// Fills the list (cleared first) with every active object in drawing order, as <see cref="ActiveObjectsInOrder()"/>
    /// does; a host that keeps its list for the next frame draws without allocating.
    /// </summary>
    public void ActiveObjectsInOrder(List<SceneObject> into)
    {
        into.Clear();
        foreach (var root in roots)
        {
            CollectActive(root, into);
        }
    }

    private static void CollectActive(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        into.Add(o);
        foreach (var child in o.ShownChildList)
        {
            CollectActive(child, into);
        }
    }

    private void SwitchScene(int index, Action<World> build)
    {
        current = this;
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoads)
            {
                DestroyNow(root);
            }
        }
        taps?.Release();
        int firstNew = roots.Count;
        building++;
        try
        {
            build(this);
        }
        finally
        {
            building--;
        }
        LoadedSceneIndex = index;
        foreach (var root in roots.Skip(firstNew).ToArray())
        {
            if (root.ActiveInHierarchy)
            {
                Activate(root);
            }
        }
    }

    private void RunPendingStarts()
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

    private void RunUpdates()
    {
        // the list holds the components of active objects only, so a change costs a walk of what is shown, however
        // much waits hidden; showing, hiding, moving, making and destroying objects all change the version
        if (updateListVersion != hierarchyVersion)
        {
            updateList.Clear();
            foreach (var root in roots)
            {
                CollectUpdaters(root);
            }
            updateListVersion = hierarchyVersion;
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

    private void CollectUpdaters(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        foreach (var c in o.ComponentList)
        {
            if (UpdateOverrides.Has(c.GetType()))
            {
                updateList.Add(c);
            }
        }
        foreach (var child in o.ShownChildList)
        {
            CollectUpdaters(child);
        }
    }

    private void ApplyDestroys()
    {
        while (pendingDestroys.Count > 0)
        {
            // destroys asked for while these take effect go to the fresh list and are taken next round
            var batch = pendingDestroys;
            (pendingDestroys, destroyBatch) = (destroyBatch, batch);
            pendingDestroys.Clear();
            foreach (var o in batch)
            {
                DestroyNow(o);
            }
            batch.Clear();
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        if (o.ActiveInHierarchy)
        {
            Deactivate(o);
        }
        o.Detach();
        MarkDestroyed(o);
        OnHierarchyChanged();
        Routines.StopInactive();
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var child in o.ChildList)
        {
            MarkDestroyed(child);
        }
    }

    private void ApplySceneLoad()
    {
        if (pendingScene is int index)
        {
            pendingScene = null;
            SwitchScene(index, Scenes.BuilderOf(index)!);
        }
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void OnHierarchyChanged() => hierarchyVersion++;

    internal void OnActivityChanged(SceneObject o, bool wasActive)
    {
        bool now = o.ActiveInHierarchy;
        if (now != wasActive)
        {
            // the per-frame list holds active objects only
            OnHierarchyChanged();
        }
        if (building > 0)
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
            Routines.StopInactive();
        }
    }

    internal void OnComponentAdded(Component c)
    {
        OnHierarchyChanged();
        if (building == 0 && c.Owner.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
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
    private void Activate(SceneObject o)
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

    private void Deactivate(SceneObject o)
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

    private void QueueStart(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
    }
}
