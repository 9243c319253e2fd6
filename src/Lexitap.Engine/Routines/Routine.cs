using System.Collections;
namespace Lexitap.Engine.Routines;

/// <summary>One timed routine in flight.</summary>
public sealed class Routine
{
    internal Routine(IRoutineOwner owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public IRoutineOwner Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>Seconds the current wait asks for.</summary>
    internal float WaitSeconds { get; set; }

    /// <summary>Frame time summed since the current wait began.</summary>
    internal float Waited { get; set; }

    /// <summary>The frame in which the current wait began; it cannot end in that frame.</summary>
    internal long WaitFrame { get; set; }

    /// <summary>Ended by itself or stopped with its object.</summary>
    public bool IsDone { get; internal set; }
}
