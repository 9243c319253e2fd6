using System.Numerics;

namespace Lexitap.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved this frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame.</summary>
    Ended,

    /// <summary>The platform took the touch away; this is not a release.</summary>
    Canceled,
}

/// <summary>One finger on the screen: its position is in screen pixels, y growing upward.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
