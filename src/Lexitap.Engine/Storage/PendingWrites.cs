namespace Lexitap.Engine.Storage;

/// <summary>
/// The saved-state changes of the frame in progress: whether everything is deleted first, then the last value
/// written under each key.
/// </summary>
internal sealed class PendingWrites
{
    public bool DeleteAllFirst { get; private set; }

    public Dictionary<string, int> Writes { get; } = new(StringComparer.Ordinal);

    public bool IsEmpty => !DeleteAllFirst && Writes.Count == 0;

    public void Write(string key, int value) => Writes[key] = value;

    /// <summary>Earlier writes of the frame are gone with everything else; later ones land after the delete.</summary>
    public void DeleteAll()
    {
        Writes.Clear();
        DeleteAllFirst = true;
    }

    /// <summary>Back to what was queued before: a frame that threw leaves nothing of its own.</summary>
    public void Restore(bool deleteAllFirst, Dictionary<string, int> writes)
    {
        Clear();
        DeleteAllFirst = deleteAllFirst;
        foreach (var (key, value) in writes)
        {
            Writes[key] = value;
        }
    }

    public void Clear()
    {
        Writes.Clear();
        DeleteAllFirst = false;
    }
}
