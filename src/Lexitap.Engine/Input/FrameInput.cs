using System.Numerics;

namespace Lexitap.Engine.Input;

/// <summary>Everything the player did in one frame, read once by the host and handed to the world.</summary>
public sealed class FrameInput
{
    public static readonly FrameInput None = new();

    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysHeld = new();

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Characters typed this frame, in order.</summary>
    public string Typed { get; set; } = "";

    /// <summary>Mouse wheel movement this frame; positive is away from the player (scroll up).</summary>
    public float Wheel { get; set; }

    /// <summary>Where the mouse pointer is, in screen pixels with y up, whether or not a button is held; null without a mouse.</summary>
    public Vector2? Pointer { get; set; }

    public Touch GetTouch(int index) => touches[index];

    /// <summary>The key went down during this frame; holding it does not repeat.</summary>
    public bool KeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The key is held down in this frame.</summary>
    public bool KeyHeld(Key key) => keysHeld.Contains(key) || keysDown.Contains(key);

    public FrameInput AddTouch(Touch touch)
    {
        touches.Add(touch);
        return this;
    }

    public void ClearTouches() => touches.Clear();

    public FrameInput AddKeyDown(Key key)
    {
        keysDown.Add(key);
        return this;
    }

    public FrameInput AddKeyHeld(Key key)
    {
        keysHeld.Add(key);
        return this;
    }

    public IEnumerable<Key> KeysDown => keysDown;

    public bool IsEmpty => touches.Count == 0 && keysDown.Count == 0 && keysHeld.Count == 0 && Typed.Length == 0 && Wheel == 0f;
}
