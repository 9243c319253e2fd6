using System.Collections;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Routines;

namespace Lexitap.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> once when the object is first
/// active, <see cref="Start"/> once before the first <see cref="Update"/>, and <see cref="Update"/> on every
/// frame while the component is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Component : IRoutineOwner
{
    private bool enabled = true;

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public World World => Owner.World;

    /// <summary>A disabled component gets no per-frame call and no start.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            World.Life.ComponentEnabledChanged(this);
        }
    }

    internal void SetEnabledRaw(bool value) => enabled = value;

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Owner.ActiveInHierarchy;

    /// <summary>The creation step: once, when the object is first active, before any start.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Once, before the first per-frame call.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>On every frame while enabled and active.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Whenever the component becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Whenever the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>A component's routines run while its object is active in the hierarchy.</summary>
    bool IRoutineOwner.IsActive => Owner.ActiveInHierarchy;

    /// <summary>Starts a timed routine that belongs to this component's object (see <see cref="RoutineRunner"/>).</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    protected ISavedState Store => World.Services.Store;

    protected FrameInput Input => World.Input;

    protected float DeltaTime => World.Time.DeltaTime;
}
