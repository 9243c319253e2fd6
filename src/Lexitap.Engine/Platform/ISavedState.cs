namespace Lexitap.Engine.Platform;

/// <summary>
/// The persistent store of 32-bit integers by text key. A key never written reads 0. Reads come from memory;
/// writes are kept from the moment they are made and reach the disk with the end of the frame.
/// </summary>
public interface ISavedState
{
    int Read(string key);

    void Write(string key, int value);

    /// <summary>The keys written and not since deleted that start with <paramref name="prefix"/>, in no set order.</summary>
    IReadOnlyList<string> KeysStartingWith(string prefix);

    /// <summary>Removes every key; afterwards every key reads 0.</summary>
    void DeleteAll();

    /// <summary>Called by the world as each frame ends: the frame's writes reach the disk together, all or none. A store that keeps nothing on disk does nothing.</summary>
    void CommitFrame();

    /// <summary>
    /// Called by the world when a frame throws: every change since the last <see cref="CommitFrame"/> is undone,
    /// in memory too, so none of it reaches the disk, not even when the store closes.
    /// </summary>
    void RollbackFrame();
}
