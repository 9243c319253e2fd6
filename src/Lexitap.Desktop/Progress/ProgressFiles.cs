using System.Globalization;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Storage;

namespace Lexitap.Desktop.Progress;

/// <summary>
/// The save's copies on the desktop: backups in the data folder's "backups", exports as
/// "lexitap-progress-yyyyMMdd-HHmmss.db" in the player's documents (or downloads) folder. Both are SQLite's
/// online backup of the save, read as whole files. The command line and the game share it.
/// </summary>
internal sealed class ProgressFiles
{
    public const string ExportPrefix = "lexitap-progress-";
    public const string ExportEnding = ".db";

    private readonly IReadOnlyList<string> userFolders;

    public ProgressFiles(string dataFolder, IReadOnlyList<string> userFolders)
    {
        DataFolder = dataFolder;
        this.userFolders = userFolders;
        Backups = new BackupFolder(dataFolder);
    }

    public string DataFolder { get; }

    public string SaveFile => Path.Combine(DataFolder, SqliteSavedState.FileName);

    public BackupFolder Backups { get; }

    /// <summary>Every backup, newest first, read whole.</summary>
    public IReadOnlyList<ProgressCopy> ListBackups() =>
        Backups.List().Select(b => ReadCopy(b.Name, b.Path, b.Made)).ToList();

    /// <summary>A copy of the save at <paramref name="target"/>, written whole or not at all; the path, or why not.</summary>
    public CopyOutcome ExportTo(string target)
    {
        try
        {
            SaveCopyFile.Copy(SaveFile, Path.GetFullPath(target));
            return new CopyOutcome(Path.GetFullPath(target), null);
        }
        catch (Exception e) when (SaveCopyFile.IsFileProblem(e))
        {
            return new CopyOutcome(null, SaveCopyFile.Reason(e));
        }
    }

    /// <summary>An export named by its time into the first of the player's folders.</summary>
    public CopyOutcome Export(DateTimeOffset now) =>
        ExportTo(Path.Combine(userFolders[0], ExportPrefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ExportEnding));

    /// <summary>The newest export in the player's folders (by the file's time), read whole, or null when there is none.</summary>
    public ProgressCopy? NewestExport()
    {
        var newest = userFolders
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, ExportPrefix + "*" + ExportEnding))
            .Select(path => new FileInfo(path))
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .FirstOrDefault();
        return newest == null ? null : ReadCopy(newest.Name, newest.FullName, new DateTimeOffset(newest.LastWriteTime));
    }

    /// <summary>A file read whole as a copy of the save; its problem instead of its values when it cannot be.</summary>
    public static ProgressCopy ReadCopy(string name, string path, DateTimeOffset made)
    {
        try
        {
            return new ProgressCopy(name, path, made, SaveCopyFile.Read(path), null);
        }
        catch (Exception e) when (SaveCopyFile.IsFileProblem(e))
        {
            return new ProgressCopy(name, path, made, null, SaveCopyFile.Reason(e));
        }
    }
}
