namespace Lexitap.Engine.Tests.Storage;

/// <summary>
/// A test that makes a player's disk with <see cref="FolderMount"/> (a full tmpfs, a read-only bind mount): it
/// needs root on Linux, as CI has, and is reported as skipped, with the reason, anywhere else.
/// </summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        Skip = FolderMount.Unavailable;
    }
}

/// <summary>The table form of <see cref="MountFactAttribute"/>.</summary>
public sealed class MountTheoryAttribute : TheoryAttribute
{
    public MountTheoryAttribute()
    {
        Skip = FolderMount.Unavailable;
    }
}
