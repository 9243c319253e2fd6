namespace Lexitap.Engine.Routines;

/// <summary>What a routine belongs to (a component): its routines run only while it is active, and stop for good once it is not.</summary>
public interface IRoutineOwner
{
    bool IsActive { get; }
}
