using Lexitap.Game.Content;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// The player's packs installed in &lt;data folder&gt;/packs/&lt;id&gt;/: installing one from a folder or a .zip
/// (checked first, then moved in whole), removing one, and the installed ones as content sources. A pack's
/// progress lives in the progress under its own keys, never in its folder, so replacing or removing the folder keeps it.
/// </summary>
internal sealed class InstalledPacks : IPackFolders
{
    public const string FolderName = "packs";

    /// <summary>
    /// The file an install or a removal holds (in the data folder, beside packs/), so that the game and the command
    /// line, which may both work on the packs at once, never cross.
    /// </summary>
    public const string LockName = "packs.lock";

    /// <summary>How long an install or a removal waits for another one to finish.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>Where a pack is unpacked or copied and checked before it is moved in; a leftover is cleared first.</summary>
    private const string Incoming = ".incoming";

    /// <summary>Where the pack an install replaces waits until the new one is in place.</summary>
    private const string Outgoing = ".outgoing";

    public InstalledPacks(string dataFolder)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        lockFile = Path.Combine(dataFolder, LockName);
    }

    private readonly string lockFile;

    public string Folder { get; }

    /// <summary>
    /// Installs the pack in a folder or a .zip: it is copied (only its plain files) or unpacked beside the installed
    /// packs, checked there, and moved into packs/&lt;id&gt;/ by one rename, so the game never sees half a pack. A
    /// pack of the same id is replaced only by a higher version. A refused pack leaves nothing behind.
    /// </summary>
    public PackInstall Install(string path) => Install(path, Wait);

    /// <param name="wait">How long to wait for another install or removal to finish first.</param>
    public PackInstall Install(string path, TimeSpan wait)
    {
        using var held = Hold(wait);
        if (held is null)
        {
            return PackInstall.Refused(Busy);
        }
        return InstallHolding(path);
    }

    private const string Busy = "another pack is being installed or removed just now; try again in a moment. Nothing was changed";

    private PackInstall InstallHolding(string path)
    {
        string full = Path.GetFullPath(Path.TrimEndingDirectorySeparator(path));
        string shown = Path.GetFileName(full);
        if (!Directory.Exists(full) && !PackArchive.IsZip(full))
        {
            return PackInstall.Refused(File.Exists(full) ? $"{shown} is neither a pack folder nor a .zip" : $"there is no {shown} to install");
        }

        if (Directory.Exists(full))
        {
            // the folder as it stands first, so that no link in it is ever followed by the copy
            var first = PackCheck.Check(full);
            if (!first.Passed)
            {
                return Refusal(first);
            }
        }

        string incoming = Path.Combine(Folder, Incoming);
        try
        {
            Clear(incoming);
            Directory.CreateDirectory(incoming);
            string staged;
            if (Directory.Exists(full))
            {
                staged = Path.Combine(incoming, Path.GetFileName(full));
                CopyPlainFiles(full, staged);
            }
            else
            {
                var (folder, refusal) = PackArchive.Unpack(full, incoming);
                if (folder is null)
                {
                    return PackInstall.Refused(refusal!);
                }
                staged = folder;
            }

            var report = PackCheck.Check(staged);
            if (!report.Passed)
            {
                return Refusal(report, shown);
            }
            return MoveIn(report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PackInstall.Refused($"{shown} could not be installed: {e.Message}. Nothing was changed");
        }
        finally
        {
            Clear(incoming);
        }
    }

    /// <summary>Takes the pack away; its progress stays in the progress, for when it comes back.</summary>
    public PackInstall Remove(string id) => Remove(id, Wait);

    /// <summary>The game's Remove button: it does not wait, so the window never stalls behind an install on a worker.</summary>
    string? IPackFolders.Remove(string id) => Remove(id, TimeSpan.Zero) is { Done: false } refused ? refused.Sentence : null;

    public PackInstall Remove(string id, TimeSpan wait)
    {
        if (!ContentSource.IsPackId(id))
        {
            return PackInstall.Refused($"'{id}' is not a pack id");
        }
        using var held = Hold(wait);
        if (held is null)
        {
            return PackInstall.Refused(Busy);
        }
        try
        {
            return RemoveHolding(id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PackInstall.Refused($"pack '{id}' could not be removed: {e.Message}");
        }
    }

    private PackInstall RemoveHolding(string id)
    {
        string folder = Path.Combine(Folder, id);
        if (!Directory.Exists(folder))
        {
            return PackInstall.Refused($"no pack '{id}' is installed in {Folder}");
        }
        string outgoing = Path.Combine(Folder, Outgoing);
        Clear(outgoing);
        Directory.Move(folder, outgoing);
        Clear(outgoing);
        return new PackInstall(true, $"Pack '{id}' removed; its progress is kept for when it comes back.", []);
    }

    /// <summary>
    /// The installed packs whose folder is named for their id and whose files pass the checks that need no picture
    /// read; the others are left out, each with the reason for the log. Cheap: pack.json and a listing per pack.
    /// </summary>
    public IReadOnlyList<(PackManifest Manifest, ContentSource Source)> Load(Action<string> skipped)
    {
        var packs = new List<(PackManifest, ContentSource)>();
        if (!Directory.Exists(Folder))
        {
            return packs;
        }
        foreach (var dir in Directory.GetDirectories(Folder).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(dir);
            if (name.StartsWith('.'))
            {
                continue;
            }
            var report = PackCheck.CheckLayout(dir);
            if (!report.Passed)
            {
                skipped($"pack folder {name} left out: {report.Messages.First()}");
            }
            else if (report.Manifest!.Id != name)
            {
                skipped($"pack folder {name} left out: its pack.json says the id '{report.Manifest.Id}'; a pack lies in the folder of its id");
            }
            else
            {
                packs.Add((report.Manifest, Source(report.Manifest, dir)));
            }
        }
        return packs;
    }

    /// <summary>The content source of an installed pack, as its pack.json describes it.</summary>
    public static ContentSource Source(PackManifest manifest, string folder) =>
        ContentSource.Pack(manifest.Id, manifest.Language, folder, manifest.Title, manifest.Author, manifest.Version);

    private PackInstall MoveIn(PackReport report)
    {
        var manifest = report.Manifest!;
        string target = Path.Combine(Folder, manifest.Id);
        string outgoing = Path.Combine(Folder, Outgoing);
        string replaced = "";
        if (Directory.Exists(target))
        {
            var installed = PackCheck.CheckLayout(target).Manifest;
            if (installed is not null && installed.Version >= manifest.Version)
            {
                return PackInstall.Refused($"Pack '{manifest.Id}' version {installed.Version} is installed; this one is version {manifest.Version}. Raise \"version\" in its pack.json to replace it. Nothing was changed");
            }
            replaced = installed is null ? " in place of a damaged copy" : $" in place of version {installed.Version}";
            Clear(outgoing);
            Directory.Move(target, outgoing);
        }
        Directory.Move(report.Folder, target);
        Clear(outgoing);
        int puzzles = report.Levels.Sum(l => l.Level?.Puzzles.Count ?? 0);
        string levels = report.Levels.Count == 1 ? "1 level" : $"{report.Levels.Count} levels";
        return new PackInstall(true, $"Pack '{manifest.Title}' ({manifest.Id}, version {manifest.Version}) installed{replaced}: {levels}, {puzzles} words in {manifest.Language.Name}.", [])
        {
            Installed = Source(manifest, target),
        };
    }

    /// <summary>Holds <see cref="LockName"/>, waiting up to <paramref name="wait"/> for whoever holds it; null when it stays held.</summary>
    private FileStream? Hold(TimeSpan wait)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(lockFile)!);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (System.Diagnostics.Stopwatch.GetElapsedTime(start) < wait)
            {
                Thread.Sleep(50);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    private static PackInstall Refusal(PackReport report, string? shown = null)
    {
        int count = report.Problems.Count;
        string problems = count == 1 ? "1 problem" : $"{count} problems";
        string what = shown is null ? $"pack '{report.Name}'" : $"{shown} (pack '{report.Name}')";
        return PackInstall.Refused($"{char.ToUpperInvariant(what[0])}{what[1..]} was not installed: {problems}. Nothing was changed. {report.Messages.First()}", report.Messages.ToArray());
    }

    /// <summary>Copies the folder's plain files; the check before refused any link, and one made since is skipped.</summary>
    private static void CopyPlainFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget is not null)
            {
                continue;
            }
            var target = Path.Combine(to, entry.Name);
            if (entry is DirectoryInfo dir)
            {
                CopyPlainFiles(dir.FullName, target);
            }
            else
            {
                File.Copy(entry.FullName, target);
            }
        }
    }

    private static void Clear(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
