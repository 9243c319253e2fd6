
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>Hack</c>: the timed quit.
/// Ends the application after a fixed amount of frame time. Once the time is spent it asks to quit on every
/// frame until the application has ended.
/// No scene places this component; the desktop host puts one on an object that outlives scene loads for
/// <c>--exit-after</c>. It is part of the shell's rules and tested.
/// </summary>
public sealed class Hack : Component
{
    public const float DefaultSeconds = 100f;

    /// <summary>Seconds left before the application quits.</summary>
    public float x = DefaultSeconds;

    protected override void Update()
    {
        x -= DeltaTime;
        // a frame that brings the time exactly to zero still plays
        if (x < 0f)
        {
            World.Services.App.Quit();
        }
    }
}
