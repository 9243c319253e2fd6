using System.Collections;

namespace Lexitap.Engine.Routines;

/// <summary>
/// Runs timed routines: enumerators that yield waits.
/// <list type="bullet">
/// <item>Starting a routine runs its first step at once, up to its first yield.</item>
/// <item><c>yield return new Wait(s)</c> resumes on the first frame at which the frame time summed since the
/// wait began reaches s seconds, and never in the frame in which the wait began. <c>yield return null</c>
/// (or a wait of 0 or less) resumes on the next frame.</item>
/// <item>Routines resume once per frame at most, after every per-frame call, in the order they were started.
/// A routine started while others resume runs its first step at once and waits like any other.</item>
/// <item>A routine belongs to the object of the component that started it: it stops for good when that object
/// is hidden (or a parent is) or destroyed, and starting one on an object that is not active does nothing.</item>
/// <item>Any number may be pending; a routine that "starts a fresh copy of itself" simply starts a new one.</item>
/// </list>
/// </summary>
public sealed class RoutineRunner
{
    private readonly Func<long> frame;
    private List<Routine> pending = new();
    private List<Routine> spare = new();

    /// <param name="frame">The number of the frame in progress, from the world's clock.</param>
    public RoutineRunner(Func<long> frame) => this.frame = frame;

    public int PendingCount => pending.Count;

    public Routine Start(IRoutineOwner owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActive)
        {
            routine.IsDone = true;
            return routine;
        }
        Advance(routine);
        if (!routine.IsDone)
        {
            pending.Add(routine);
        }
        return routine;
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame by the world.</summary>
    public void Tick(float deltaTime)
    {
        long now = frame();
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var r = pending[i];
            if (r.IsDone || r.WaitFrame == now)
            {
                continue;
            }
            if (!r.Owner.IsActive)
            {
                r.IsDone = true;
                continue;
            }
            r.Waited += deltaTime;
            if (TimerDrift.Reached(r.Waited, r.WaitSeconds))
            {
                Advance(r);
            }
        }
        Compact();
    }

    /// <summary>Stops the routines whose objects are no longer active; called when an object is hidden or destroyed.</summary>
    public void StopInactive()
    {
        foreach (var r in pending)
        {
            if (!r.IsDone && !r.Owner.IsActive)
            {
                r.IsDone = true;
            }
        }
    }

    private void Advance(Routine r)
    {
        if (!r.Body.MoveNext())
        {
            r.IsDone = true;
            return;
        }
        r.WaitSeconds = r.Body.Current is Wait w ? w.Seconds : 0f;
        r.Waited = 0f;
        r.WaitFrame = frame();
    }

    private void Compact()
    {
        spare.Clear();
        foreach (var r in pending)
        {
            if (!r.IsDone)
            {
                spare.Add(r);
            }
        }
        (pending, spare) = (spare, pending);
    }
}
