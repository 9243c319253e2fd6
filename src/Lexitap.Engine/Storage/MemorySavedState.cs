using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Storage;

/// <summary>Saved state that lives only as long as the process: for the headless host and tests (a folder that cannot be written gets a store that keeps trying instead).</summary>
public sealed class MemorySavedState : ISavedState
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public int Read(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void Write(string key, int value) => values[key] = value;

    public IReadOnlyList<string> KeysStartingWith(string prefix) =>
        values.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public void DeleteAll() => values.Clear();

    /// <summary>Nothing to commit: memory is all there is.</summary>
    public void CommitFrame()
    {
    }

    public IReadOnlyDictionary<string, int> Values => values;
}
