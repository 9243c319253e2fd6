namespace Lexitap.Engine.Platform;

/// <summary>
/// Copies of the player's saved progress kept outside the running store: the backups the game makes in its data
/// folder, and the file an export writes where the player keeps documents. Every copy is one committed state of
/// the save, whole; a copy that cannot be made changes nothing the player has.
/// </summary>
public interface IProgressCopies
{
    /// <summary>Makes a backup once this frame's writes are saved, away from the main thread.</summary>
    void BackUpAfterFrame();

    /// <summary>
    /// Makes a backup of what the store holds at this moment, this frame's writes included, before it returns.
    /// Null when it was made, else why not (the end of a sentence: "the disk is full").
    /// </summary>
    string? BackUpNow();

    /// <summary>The backups, newest first, each read whole (or with the reason it cannot be read).</summary>
    IReadOnlyList<ProgressCopy> Backups();

    /// <summary>Writes the progress into the player's documents (or downloads) folder.</summary>
    CopyOutcome Export();

    /// <summary>The newest export found in the player's documents and downloads folders, read whole, or null.</summary>
    ProgressCopy? NewestExport();
}

/// <summary>One copy of the save: its file name, path and date, and its values (null when it cannot be read: <see cref="Problem"/> says why).</summary>
public sealed record ProgressCopy(string Name, string Path, DateTimeOffset Made, IReadOnlyDictionary<string, int>? Values, string? Problem);

/// <summary>Where a copy was written, or why it was not.</summary>
public sealed record CopyOutcome(string? Path, string? Problem);

/// <summary>A host without a save file: nothing to copy, no copies kept.</summary>
public sealed class NoProgressCopies : IProgressCopies
{
    public void BackUpAfterFrame()
    {
    }

    public string? BackUpNow() => "progress is kept only in memory";

    public IReadOnlyList<ProgressCopy> Backups() => [];

    public CopyOutcome Export() => new(null, "progress is kept only in memory");

    public ProgressCopy? NewestExport() => null;
}
