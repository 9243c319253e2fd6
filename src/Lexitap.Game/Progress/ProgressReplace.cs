using Lexitap.Engine.Platform;

namespace Lexitap.Game.Progress;

/// <summary>
/// Puts a restored or imported progress in place of the player's: everything deleted and every value written in
/// the same frame, so that the frame's one commit makes the change whole or not at all.
/// </summary>
public static class ProgressReplace
{
    public static void Apply(ISavedState store, IReadOnlyDictionary<string, int> values)
    {
        store.DeleteAll();
        foreach (var (key, value) in values)
        {
            store.Write(key, value);
        }
    }
}
