using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Scene;

/// <summary>
/// The running game: the platform services, the scene map, the frame clock, this frame's input and the frame
/// itself, over the scene tree (<see cref="SceneTree"/>) and the components' lifecycle (<see cref="Lifecycle"/>).
/// A host calls <see cref="Step"/> once per frame and draws what the tree holds afterwards.
/// </summary>
public sealed class World
{
    private readonly ITapRouter? taps;
    private readonly Dictionary<Type, object> locals = new();
    private int? pendingScene;

    /// <param name="services">The host's services.</param>
    /// <param name="scenes">The scenes by number; none when omitted.</param>
    /// <param name="taps">Makes what sends touches to buttons (<c>TapDispatcher.For</c> of the UI); a world without it takes no taps.</param>
    public World(PlatformServices services, SceneMap? scenes = null, Func<World, ITapRouter>? taps = null)
    {
        Services = services;
        Scenes = scenes ?? new SceneMap();
        Routines = new RoutineRunner(() => Time.Frame);
        Tree = new SceneTree(this);
        Life = new Lifecycle(Tree, Routines);
        this.taps = taps?.Invoke(this);
    }

    public PlatformServices Services { get; }

    public SceneMap Scenes { get; }

    public FrameClock Time { get; } = new();

    public RoutineRunner Routines { get; }

    public CanvasGeometry Canvas { get; } = new();

    /// <summary>The player's input of the current frame.</summary>
    public FrameInput Input { get; private set; } = FrameInput.None;

    /// <summary>Set for a frame in which a layer above the game (an advert) covered it: the game runs on but receives no input.</summary>
    public bool InputBlocked { get; private set; }

    /// <summary>The index of the scene loaded last, or -1 before the first.</summary>
    public int LoadedSceneIndex { get; private set; } = -1;

    /// <summary>How many scenes have been built so far; a host sees that the tree was replaced when it changes.</summary>
    public int ScenesBuilt { get; private set; }

    /// <summary>
    /// A scene's builder has finished and its objects are awake, before their starts: a host can begin on what the
    /// scene will show (its pictures) while the starts run.
    /// </summary>
    public event Action<World>? SceneBuilt;

    public IReadOnlyList<SceneObject> Roots => Tree.Roots;

    /// <summary>What sends this world's touches to buttons, or null for a world that takes no taps.</summary>
    public ITapRouter? Taps => taps;

    internal SceneTree Tree { get; }

    internal Lifecycle Life { get; }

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

    /// <summary>
    /// One frame, always in this order:
    /// the clock moves → the layers above the game, in their order (by default the notices: a touch on a notice,
    /// or Escape that closes one, is theirs; then the adverts: an advert on screen takes the input first, and the
    /// ad SDK's events are delivered) → this frame's input → taps reach buttons → starts of components not yet
    /// started → per-frame calls in hierarchy order → routines whose wait is over → destroys and a requested
    /// scene load take effect (the new scene is settled at once: see <see cref="Settle"/>) → the frame's saved-state
    /// writes are committed together. A frame that throws has
    /// them all undone instead: none of it reaches the file.
    /// </summary>
    public void Step(FrameInput input, float deltaTime)
    {
        try
        {
            input.Freeze();

            // the clock
            Time.Advance(deltaTime);

            // the layers above the game see the input first, each what the one before left; the SDK's events reach
            // the game here, between frames
            // (by index: an enumerator over the list would allocate every frame)
            bool covered = false;
            var layers = Services.Overlays;
            for (int i = 0; i < layers.Count; i++)
            {
                var step = layers[i].Step(deltaTime, Canvas, input);
                input = step.ForGame;
                covered |= step.Covered;
            }
            InputBlocked = covered;

            // input of the frame (none reaches the game while a layer covers it)
            // what the game sees is frozen, whichever layer left it (the layers hand on copies)
            Input = InputBlocked ? FrameInput.None : input.Freeze();
            if (InputBlocked)
            {
                taps?.Release();
            }

            // taps to buttons
            taps?.Dispatch(Input);

            // starts, before the first per-frame call of each component
            Life.RunPendingStarts();

            // per-frame calls
            Life.RunUpdates();

            // routines
            Routines.Tick(deltaTime);

            // destroys and the scene load
            Tree.ApplyDestroys();
            if (pendingScene is int index)
            {
                pendingScene = null;
                int firstNew = SwitchScene(index, Scenes.BuilderOf(index)!);
                Settle(firstNew);
            }
        }
        catch
        {
            // a frame that throws leaves nothing of itself in the saved state
            Services.Store.RollbackFrame();
            throw;
        }

        // saved state
        Services.Store.CommitFrame();
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => Tree.Create(name, parent);

    /// <summary>
    /// A copy of the object with its components and children, made as a root at the origin. Its creation
    /// steps run at once when it is active; its starts come before its first frame.
    /// </summary>
    public SceneObject Instantiate(SceneObject original)
    {
        var copy = Tree.Copy(original);
        if (!Life.Building && copy.ActiveInHierarchy)
        {
            Life.Activate(copy);
        }
        return copy;
    }

    /// <summary>The first active object with the tag, in hierarchy order, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Tree.FindWithTag(tag);

    /// <summary>The object at a path of names from a root ("Canvas/Title"), active or not, or null.</summary>
    public SceneObject? Find(string path) => Tree.Find(path);

    /// <summary>Removes the object at the end of the frame.</summary>
    public void Destroy(SceneObject o) => Tree.QueueDestroy(o);

    /// <summary>Every active object in drawing order: each object before its children, later ones on top.</summary>
    public IEnumerable<SceneObject> ActiveObjectsInOrder()
    {
        var found = new List<SceneObject>();
        Tree.ActiveInOrder(found);
        return found;
    }

    /// <summary>
    /// Fills the list (cleared first) with every active object in drawing order, as <see cref="ActiveObjectsInOrder()"/>
    /// does; a host that keeps its list for the next frame draws without allocating.
    /// </summary>
    public void ActiveObjectsInOrder(List<SceneObject> into) => Tree.ActiveInOrder(into);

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

    /// <summary>
    /// A scene loaded in a frame is drawn whole on that frame: its starts run at once (and the starts that those
    /// queue, such as a puzzle's deal when a start shows the puzzle), then its components' first per-frame calls.
    /// The frame's input belonged to the scene that was left, so those calls see none.
    /// </summary>
    private void Settle(int firstNewRoot)
    {
        Input = FrameInput.None;
        Life.RunStartsUntilSettled();
        Life.RunUpdatesOfRootsFrom(firstNewRoot);
    }

    private int SwitchScene(int index, Action<World> build)
    {
        Tree.DestroyScene();
        taps?.Release();
        int firstNew = Tree.Roots.Count;
        Life.BuildHeld(this, build);
        LoadedSceneIndex = index;
        ScenesBuilt++;
        Life.WakeRootsFrom(firstNew);
        SceneBuilt?.Invoke(this);
        return firstNew;
    }
}
