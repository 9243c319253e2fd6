namespace Lexitap.Engine.Routines;

/// <summary>Yielded by a timed routine: resume once this many seconds of frame time have passed.</summary>
public sealed class Wait
{
    public Wait(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public static Wait For(float seconds) => new(seconds);
}
