using System.Numerics;
using Lexitap.Engine.Ads;
using Lexitap.Engine.Geometry;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Storage;
using Lexitap.Engine.Ui;

namespace Lexitap.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed frame time, an empty draw, input injected as a player would give it
/// (taps land at the centre of an object's screen rectangle and go through the same hit test as the mouse),
/// and a record of the sounds played, the addresses opened and whether the game asked to quit.
/// </summary>
public sealed class HeadlessHost : IDisposable, IUrlOpener, IAppLifetime, IAudioOutput
{
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly List<Action<FrameInput>> queued = new();
    private readonly List<int> lifted = new();

    public HeadlessHost(SceneMap? scenes = null, HeadlessOptions? options = null)
    {
        var o = options ?? new HeadlessOptions();
        FrameTime = o.FrameTime;
        var store = o.Store ?? new MemorySavedState();
        Clock = o.Clock ?? new ManualWallClock();
        var notices = new NoticeBoard();
        var text = o.Text ?? FixedWidthText.Instance;
        // an SDK that shows its adverts in the window (the house adverts) steps with the world
        var adverts = o.Adverts ?? o.Ads as IAdvertLayer;
        var standard = PlatformServices.StandardOverlays(notices, text, adverts);
        Services = new PlatformServices
        {
            Store = store,
            Clock = Clock,
            Copies = o.Copies ?? (store is MemorySavedState memory ? new MemoryProgressCopies(() => memory.Values, Clock) : new NoProgressCopies()),
            Random = o.Random ?? new SeededRandom(o.Seed),
            Urls = this,
            App = this,
            Audio = this,
            Ads = o.Ads,
            Text = text,
            Notices = notices,
            Adverts = adverts,
            Overlays = o.Overlays?.Invoke(standard) ?? standard,
            Speech = o.Speech ?? new NoSpeech(),
        };
        World = new World(Services, scenes, TapDispatcher.For);
        World.Canvas.Resize(o.ScreenWidth, o.ScreenHeight);
        OwnedFolder = o.OwnedFolder;
    }

    public World World { get; }

    public PlatformServices Services { get; }

    public ISavedState Store => Services.Store;

    /// <summary>The calendar the game sees; a test sets the date it needs.</summary>
    public IWallClock Clock { get; }

    /// <summary>The backups and exports the game made, when they are kept in memory (a store in memory, no copies given).</summary>
    public MemoryProgressCopies? MemoryCopies => Services.Copies as MemoryProgressCopies;

    /// <summary>Seconds handed to every frame.</summary>
    public float FrameTime { get; set; }

    /// <summary>A temporary folder the host deletes when disposed.</summary>
    public string? OwnedFolder { get; }

    public List<(string Sound, float Volume)> SoundsPlayed { get; } = new();

    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    public int QuitRequests { get; private set; }

    /// <summary>Loads a scene of the map at once, as the host does before the first frame.</summary>
    public HeadlessHost Load(int sceneIndex)
    {
        World.LoadSceneNow(sceneIndex);
        return this;
    }

    /// <summary>Builds a fixture scene at once.</summary>
    public HeadlessHost Load(Action<World> build, int sceneIndex = -1)
    {
        World.LoadSceneNow(build, sceneIndex);
        return this;
    }

    /// <summary>Runs frames with whatever input is queued for the next one and the fingers held down.</summary>
    public void Step(int frames = 1)
    {
        for (int f = 0; f < frames; f++)
        {
            // a frame without input is the shared empty one and allocates nothing; the world freezes any other
            var input = fingers.Count == 0 && queued.Count == 0 ? FrameInput.None : new FrameInput();
            foreach (var (id, pos) in fingers)
            {
                input.AddTouch(new Touch(id, TouchPhase.Stationary, pos));
            }
            foreach (var add in queued)
            {
                add(input);
            }
            queued.Clear();
            foreach (var id in lifted)
            {
                fingers.Remove(id);
            }
            lifted.Clear();
            World.Step(input, FrameTime);
            MemoryCopies?.AfterFrame();
        }
    }

    /// <summary>Runs frames until at least this much frame time has passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - TimerDrift.Seconds);
        Step(Math.Max(1, frames));
    }

    /// <summary>Puts a finger down at a screen point in the next frame.</summary>
    public void Press(Vector2 screen, int finger = 0)
    {
        fingers[finger] = screen;
        queued.Add(input => Replace(input, new Touch(finger, TouchPhase.Began, screen)));
    }

    /// <summary>Moves a finger that is down to a screen point in the next frame.</summary>
    public void Move(Vector2 screen, int finger = 0)
    {
        fingers[finger] = screen;
        queued.Add(input => Replace(input, new Touch(finger, TouchPhase.Moved, screen)));
    }

    /// <summary>Lifts a finger in the next frame, where it is.</summary>
    public void Release(int finger = 0)
    {
        if (!fingers.TryGetValue(finger, out var at))
        {
            return;
        }
        lifted.Add(finger);
        queued.Add(input => Replace(input, new Touch(finger, TouchPhase.Ended, at)));
    }

    /// <summary>A press at the centre of the object in one frame and the release in the next.</summary>
    public void Tap(SceneObject target)
    {
        TapAt(ScreenCentreOf(target));
    }

    public void TapAt(Vector2 screen)
    {
        Press(screen);
        Step();
        Release();
        Step();
    }

    /// <summary>A key going down in the next frame, with any others held down (Shift for Shift+Tab), then runs that frame.</summary>
    public void PressKey(Key key, params Key[] held)
    {
        queued.Add(input =>
        {
            input.AddKeyDown(key);
            foreach (var other in held)
            {
                input.AddKeyHeld(other);
            }
        });
        Step();
    }

    /// <summary>The mouse pointer moved to a screen point in the next frame, no button held, then runs that frame.</summary>
    public void PointAt(Vector2 screen)
    {
        queued.Add(input => input.Pointer = screen);
        Step();
    }

    /// <summary>Characters typed in the next frame, then runs that frame.</summary>
    public void Type(string text)
    {
        queued.Add(input => input.Typed += text);
        Step();
    }

    /// <summary>The mouse wheel turned in the next frame with the pointer at a screen point, then runs that frame.</summary>
    public void Wheel(float amount, Vector2? pointer = null)
    {
        queued.Add(input =>
        {
            input.Wheel += amount;
            input.Pointer = pointer;
        });
        Step();
    }

    public ScreenRect ScreenRectOf(SceneObject o) => ScreenRects.Of(o);

    public Vector2 ScreenCentreOf(SceneObject o) => ScreenRects.Of(o).Centre;

    /// <summary>The object at a path of names from a root; fails the caller loudly when it is missing.</summary>
    public SceneObject Find(string path) =>
        World.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    void IUrlOpener.Open(string url) => OpenedUrls.Add(url);

    void IAppLifetime.Quit()
    {
        QuitRequested = true;
        QuitRequests++;
    }

    void IAudioOutput.Play(string sound, float volume) => SoundsPlayed.Add((sound, volume));

    public void Dispose()
    {
        (Services.Store as IDisposable)?.Dispose();
        if (OwnedFolder != null && Directory.Exists(OwnedFolder))
        {
            Directory.Delete(OwnedFolder, recursive: true);
        }
    }

    private static void Replace(FrameInput input, Touch touch)
    {
        var rebuilt = input.Touches.Where(t => t.FingerId != touch.FingerId).Append(touch).OrderBy(t => t.FingerId).ToArray();
        input.ClearTouches();
        foreach (var t in rebuilt)
        {
            input.AddTouch(t);
        }
    }
}

public sealed class HeadlessOptions
{
    public float FrameTime { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    public int Seed { get; init; } = 1;

    public ISavedState? Store { get; init; }

    public IRandomSource? Random { get; init; }

    /// <summary>The calendar; a settable one when unset.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>Backups and exports; kept in memory when unset and the store is in memory.</summary>
    public IProgressCopies? Copies { get; init; }

    public string? OwnedFolder { get; init; }

    /// <summary>The advertising SDK; when it shows its adverts in the window, the world steps it at the start of every frame. None: no adverts.</summary>
    public IAdSdk? Ads { get; init; }

    /// <summary>How wide text is; a fixed width when unset.</summary>
    public ITextMeasurer? Text { get; init; }

    /// <summary>An advert layer of its own, for a test that only needs something covering the game.</summary>
    public IAdvertLayer? Adverts { get; init; }

    /// <summary>The layers above the game in the order the world steps them, made from the standard ones (the notices, then the adverts); unset: the standard ones.</summary>
    public Func<IReadOnlyList<IOverlayLayer>, IReadOnlyList<IOverlayLayer>>? Overlays { get; init; }

    /// <summary>The voice of spoken play; none when unset.</summary>
    public ISpeech? Speech { get; init; }
}
