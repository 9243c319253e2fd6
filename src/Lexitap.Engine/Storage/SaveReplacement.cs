namespace Lexitap.Engine.Storage;

/// <summary>
/// Puts other values in place of everything a closed save holds, in one transaction: a kill at any moment
/// leaves the old values or the new ones, never a mixture. For a restore or an import made while the game is
/// not running (the game itself replaces its values through the store, in one frame's commit).
/// </summary>
public static class SaveReplacement
{
    public static void ReplaceAll(string folder, IReadOnlyDictionary<string, int> values)
    {
        Directory.CreateDirectory(folder);
        using var database = SaveDatabase.Open(Path.Combine(folder, SqliteSavedState.FileName), new Dictionary<string, int>(StringComparer.Ordinal));
        database.Commit(deleteAllFirst: true, values);
    }
}
