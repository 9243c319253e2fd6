using System.Numerics;

namespace Lexitap.Engine.Input;

/// <summary>
/// Everything the player did in one frame, read once by the host and handed to the world. The host fills it;
/// the world freezes it as the frame begins, so nothing in the game can change what the rest of the frame sees
/// (a change then throws). Most frames hold no input at all, so the lists are made on first use.
/// </summary>
public sealed class FrameInput
{
    /// <summary>No input at all; frozen from the start, so it can be shared.</summary>
    public static readonly FrameInput None = new FrameInput().Freeze();

    private List<Touch>? touches;
    private HashSet<Key>? keysDown;
    private HashSet<Key>? keysHeld;
    private string typed = "";
    private float wheel;
    private Vector2? pointer;

    public IReadOnlyList<Touch> Touches => (IReadOnlyList<Touch>?)touches ?? Array.Empty<Touch>();

    public int TouchCount => touches?.Count ?? 0;

    /// <summary>Set once the world has taken the input for its frame.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string Typed
    {
        get => typed;
        set => typed = Unfrozen(value);
    }

    /// <summary>Mouse wheel movement this frame; positive is away from the player (scroll up).</summary>
    public float Wheel
    {
        get => wheel;
        set => wheel = Unfrozen(value);
    }

    /// <summary>Where the mouse pointer is, in screen pixels with y up, whether or not a button is held; null without a mouse.</summary>
    public Vector2? Pointer
    {
        get => pointer;
        set => pointer = Unfrozen(value);
    }

    public Touch GetTouch(int index) => touches is { } list ? list[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The key went down during this frame; holding it does not repeat.</summary>
    public bool KeyDown(Key key) => keysDown?.Contains(key) == true;

    /// <summary>The key is held down in this frame.</summary>
    public bool KeyHeld(Key key) => keysHeld?.Contains(key) == true || KeyDown(key);

    /// <summary>Some key went down during this frame.</summary>
    public bool AnyKeyDown => keysDown is { Count: > 0 };

    public FrameInput AddTouch(Touch touch)
    {
        (touches ??= new()).Add(Unfrozen(touch));
        return this;
    }

    public void ClearTouches() => Unfrozen(touches)?.Clear();

    public FrameInput AddKeyDown(Key key)
    {
        (keysDown ??= new()).Add(Unfrozen(key));
        return this;
    }

    public FrameInput AddKeyHeld(Key key)
    {
        (keysHeld ??= new()).Add(Unfrozen(key));
        return this;
    }

    /// <summary>From now on the input cannot change; the world calls it as its frame begins.</summary>
    public FrameInput Freeze()
    {
        IsFrozen = true;
        return this;
    }

    public IEnumerable<Key> KeysDown => (IEnumerable<Key>?)keysDown ?? Array.Empty<Key>();

    public bool IsEmpty => TouchCount == 0 && !AnyKeyDown && keysHeld is not { Count: > 0 } && Typed.Length == 0 && Wheel == 0f;

    private T Unfrozen<T>(T value) => IsFrozen
        ? throw new InvalidOperationException("This frame's input is taken by the world and can no longer change.")
        : value;
}
