using System.Globalization;

namespace Lexitap.Engine.Storage;

/// <summary>
/// The backups of a save, in "backups" beside it: "progress-yyyyMMdd-HHmmss.db" by the local time each was
/// made ("-2", "-3"... for a second one within a second); the newest ten are kept.
/// </summary>
public sealed class BackupFolder
{
    public const string FolderName = "backups";

    /// <summary>Backups kept: a new one beyond these removes the oldest.</summary>
    public const int Kept = 10;

    private const string Prefix = "progress-";
    private const string Ending = ".db";
    private const string Stamp = "yyyyMMdd-HHmmss";

    private readonly string saveFile;
    private readonly Lock gate = new();

    public BackupFolder(string dataFolder)
    {
        saveFile = Path.Combine(dataFolder, SqliteSavedState.FileName);
        Folder = Path.Combine(dataFolder, FolderName);
    }

    public string Folder { get; }

    /// <summary>
    /// Copies the save into a new backup and then removes those beyond the newest ten; returns its path. A copy
    /// that fails (a full disk) leaves the folder with the backups it had and throws.
    /// </summary>
    public string Make(DateTimeOffset now)
    {
        lock (gate)
        {
            Directory.CreateDirectory(Folder);
            string stamped = Path.Combine(Folder, Prefix + now.ToString(Stamp, CultureInfo.InvariantCulture));
            string target = stamped + Ending;
            for (int n = 2; File.Exists(target); n++)
            {
                target = stamped + "-" + n.ToString(CultureInfo.InvariantCulture) + Ending;
            }
            SaveCopyFile.Copy(saveFile, target);
            foreach (var old in List().Skip(Kept))
            {
                File.Delete(old.Path);
            }
            return target;
        }
    }

    /// <summary>The backups there are, newest first (by the time in their names).</summary>
    public IReadOnlyList<(string Name, string Path, DateTimeOffset Made)> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        var found = new List<(string Name, string Path, DateTimeOffset Made, int Number)>();
        foreach (var path in Directory.EnumerateFiles(Folder, Prefix + "*" + Ending))
        {
            if (Parse(Path.GetFileName(path)) is var (made, number))
            {
                found.Add((Path.GetFileName(path), path, made, number));
            }
        }
        return found.OrderByDescending(b => b.Made).ThenByDescending(b => b.Number).Select(b => (b.Name, b.Path, b.Made)).ToList();
    }

    /// <summary>The path of the backup of that name, or null when there is none (a name with a folder in it never is one).</summary>
    public string? PathOf(string name)
    {
        if (name != Path.GetFileName(name) || Parse(name) == null)
        {
            return null;
        }
        string path = Path.Combine(Folder, name);
        return File.Exists(path) ? path : null;
    }

    private static (DateTimeOffset Made, int Number)? Parse(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Ending, StringComparison.Ordinal))
        {
            return null;
        }
        string middle = name[Prefix.Length..^Ending.Length];
        int number = 1;
        if (middle.Length > Stamp.Length)
        {
            if (middle[Stamp.Length] != '-' || !int.TryParse(middle[(Stamp.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out number))
            {
                return null;
            }
            middle = middle[..Stamp.Length];
        }
        return DateTime.TryParseExact(middle, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var made)
            ? (new DateTimeOffset(made), number)
            : null;
    }
}
