using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Storage;

/// <summary>Saved state that lives only as long as the process: for the headless host and tests (a folder that cannot be written gets a store that keeps trying instead).</summary>
public sealed class MemorySavedState : ISavedState
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    // what the frame in progress changed from, taken at its first change
    private FrameUndo? undo;

    public int Read(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public IReadOnlyList<string> KeysStartingWith(string prefix) =>
        values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public void Write(string key, int value)
    {
        undo ??= FrameUndo.Take(values);
        values[key] = value;
    }

    public void DeleteAll()
    {
        undo ??= FrameUndo.Take(values);
        values.Clear();
    }

    /// <summary>Nothing to write: memory is all there is; the frame's changes simply stay.</summary>
    public void CommitFrame() => undo = null;

    public void RollbackFrame()
    {
        undo?.Restore(values);
        undo = null;
    }

    public IReadOnlyDictionary<string, int> Values => values;
}
