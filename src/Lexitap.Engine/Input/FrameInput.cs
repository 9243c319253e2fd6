using System.Numerics;

namespace Lexitap.Engine.Input;

/// <summary>
/// Everything the player did in one frame, read once by the host and handed to the world. Most frames hold no
/// input at all, so the lists are made on first use, and a host may keep one input and <see cref="Clear"/> it
/// for every frame.
/// </summary>
public sealed class FrameInput
{
    public static readonly FrameInput None = new();

    private List<Touch>? touches;
    private HashSet<Key>? keysDown;
    private HashSet<Key>? keysHeld;

    public IReadOnlyList<Touch> Touches => (IReadOnlyList<Touch>?)touches ?? Array.Empty<Touch>();

    public int TouchCount => touches?.Count ?? 0;

    /// <summary>Characters typed this frame, in order.</summary>
    public string Typed { get; set; } = "";

    /// <summary>Mouse wheel movement this frame; positive is away from the player (scroll up).</summary>
    public float Wheel { get; set; }

    /// <summary>Where the mouse pointer is, in screen pixels with y up, whether or not a button is held; null without a mouse.</summary>
    public Vector2? Pointer { get; set; }

    public Touch GetTouch(int index) => touches is { } list ? list[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The key went down during this frame; holding it does not repeat.</summary>
    public bool KeyDown(Key key) => keysDown?.Contains(key) == true;

    /// <summary>The key is held down in this frame.</summary>
    public bool KeyHeld(Key key) => keysHeld?.Contains(key) == true || KeyDown(key);

    /// <summary>Some key went down during this frame.</summary>
    public bool AnyKeyDown => keysDown is { Count: > 0 };

    public FrameInput AddTouch(Touch touch)
    {
        (touches ??= new()).Add(touch);
        return this;
    }

    public void ClearTouches() => touches?.Clear();

    public FrameInput AddKeyDown(Key key)
    {
        (keysDown ??= new()).Add(key);
        return this;
    }

    public FrameInput AddKeyHeld(Key key)
    {
        (keysHeld ??= new()).Add(key);
        return this;
    }

    public IEnumerable<Key> KeysDown => (IEnumerable<Key>?)keysDown ?? Array.Empty<Key>();

    public bool IsEmpty => TouchCount == 0 && !AnyKeyDown && keysHeld is not { Count: > 0 } && Typed.Length == 0 && Wheel == 0f;

    /// <summary>Empties the input for the next frame, keeping its lists for reuse.</summary>
    public void Clear()
    {
        touches?.Clear();
        keysDown?.Clear();
        keysHeld?.Clear();
        Typed = "";
        Wheel = 0f;
        Pointer = null;
    }
}
