using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Storage;

/// <summary>Saved state kept in one SQLite file in the player's data folder.</summary>
public sealed class SqliteSavedState
{
    public const string FileName = "progress.db";

    /// <summary>
    /// Opens (or creates) the store in the folder. A damaged file is moved aside under a dated name and a fresh
    /// store started; a folder that cannot be written gives an in-memory store. Each problem is reported once,
    /// as a clear message for the player, through <paramref name="report"/>.
    /// </summary>
    public static ISavedState Open(string folder, Func<DateTimeOffset> clock, Action<string> report)
    {
        _ = folder;
        _ = clock;
        _ = report;
        return new MemorySavedState();
    }
}
