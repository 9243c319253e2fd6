namespace Lexitap.Engine.Storage;

/// <summary>
/// What the saved values and the queued writes were before the frame in progress changed them, taken at its
/// first change, so that a frame that throws can be undone whole.
/// </summary>
internal sealed class FrameUndo
{
    private readonly Dictionary<string, int> values;
    private readonly Dictionary<string, int> writes;
    private readonly bool deleteAllFirst;

    private FrameUndo(Dictionary<string, int> values, PendingWrites pending)
    {
        this.values = new Dictionary<string, int>(values, StringComparer.Ordinal);
        writes = new Dictionary<string, int>(pending.Writes, StringComparer.Ordinal);
        deleteAllFirst = pending.DeleteAllFirst;
    }

    public static FrameUndo Take(Dictionary<string, int> values, PendingWrites? pending = null) => new(values, pending ?? new PendingWrites());

    /// <summary>Puts back what there was before the frame's first change.</summary>
    public void Restore(Dictionary<string, int> into, PendingWrites? pending = null)
    {
        into.Clear();
        foreach (var (key, value) in values)
        {
            into[key] = value;
        }
        pending?.Restore(deleteAllFirst, writes);
    }
}
