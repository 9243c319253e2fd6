namespace Lexitap.Engine.Scene;

/// <summary>The only clock of the engine and the game: it moves by the frame time the host hands in.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frame time summed since the world began.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public long Frame { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Elapsed += deltaTime;
        Frame++;
    }
}
