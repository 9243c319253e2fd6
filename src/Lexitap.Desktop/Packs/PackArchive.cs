using System.IO.Compression;
using Lexitap.Engine.Platform;
using Lexitap.Game.Content.Packs;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// A pack as one .zip, unpacked only when every entry is safe: a relative name without "..", no absolute path or
/// drive, no link, no more than <see cref="PackCheck.MaxFiles"/> entries, and entries whose sizes add up to no
/// more than <see cref="PackCheck.MaxPackBytes"/>, all of it seen in the archive's directory before a byte is
/// unpacked. While unpacking, an entry that turns out longer than it said stops the whole unpacking, so a zip
/// bomb that lies about its sizes costs no more than the cap.
/// </summary>
internal static class PackArchive
{
    /// <summary>The unix file-type bits of an entry's external attributes, and the type of a symbolic link.</summary>
    private const int TypeMask = 0xF000;
    private const int SymbolicLink = 0xA000;

    public static bool IsZip(string path) => path.EndsWith(".zip", StringComparison.OrdinalIgnoreCase) && File.Exists(path);

    /// <summary>
    /// Unpacks the zip into <paramref name="into"/> (an empty folder) and gives the folder of the pack in it (the
    /// zip's top, or the one folder at its top when the pack was zipped in its folder); on a refusal, the reason and
    /// nothing unpacked.
    /// </summary>
    public static (string? Folder, string? Refusal) Unpack(string zip, string into)
    {
        string name = Path.GetFileName(zip);
        try
        {
            using var archive = ZipFile.OpenRead(zip);
            if (archive.Entries.Count > PackCheck.MaxFiles)
            {
                return (null, $"{name} holds {archive.Entries.Count} entries; a pack holds at most {PackCheck.MaxFiles} files");
            }
            long total = 0;
            foreach (var entry in archive.Entries)
            {
                if (Unsafe(entry) is { } why)
                {
                    return (null, $"{name}: the entry '{OutsideText.Quote(entry.FullName)}' {why}; nothing was unpacked");
                }
                total += entry.Length;
                if (total > PackCheck.MaxPackBytes)
                {
                    return (null, $"{name} unpacks to more than {PackCheck.MaxPackBytes / (1024 * 1024)} MB; a pack holds at most that much. Nothing was unpacked");
                }
            }

            var root = Path.GetFullPath(into);
            foreach (var entry in archive.Entries)
            {
                var target = Path.GetFullPath(Path.Combine(root, entry.FullName));
                if (!target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                {
                    return (null, $"{name}: the entry '{OutsideText.Quote(entry.FullName)}' lies outside the pack");
                }
                if (entry.FullName.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                if (!CopyCapped(entry, target))
                {
                    return (null, $"{name}: the entry '{OutsideText.Quote(entry.FullName)}' unpacks to more than it says; the zip is refused");
                }
            }
            return (PackRoot(root), null);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return (null, $"{name} cannot be read as a zip: {e.Message}");
        }
    }

    /// <summary>Why an entry may not be unpacked, or null when it is a plain relative file or folder.</summary>
    private static string? Unsafe(ZipArchiveEntry entry)
    {
        string path = entry.FullName.Replace('\\', '/');
        if (path.StartsWith('/') || (path.Length >= 2 && path[1] == ':'))
        {
            return "is an absolute path";
        }
        if (path.Split('/').Any(part => part == ".."))
        {
            return "climbs out with '..'";
        }
        if (((entry.ExternalAttributes >> 16) & TypeMask) == SymbolicLink)
        {
            return "is a link";
        }
        if (path.Any(char.IsControl))
        {
            return "has a control character in its name";
        }
        return null;
    }

    /// <summary>Copies an entry, stopping as soon as it gives more bytes than its header says.</summary>
    private static bool CopyCapped(ZipArchiveEntry entry, string target)
    {
        using var input = entry.Open();
        using var output = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
        var buffer = new byte[81920];
        long left = entry.Length;
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            left -= read;
            if (left < 0)
            {
                return false;
            }
            output.Write(buffer, 0, read);
        }
        return true;
    }

    /// <summary>The pack's folder: the top when it holds pack.json, else its only folder when that one does.</summary>
    private static string PackRoot(string root)
    {
        if (File.Exists(Path.Combine(root, PackManifest.FileName)))
        {
            return root;
        }
        var dirs = Directory.GetDirectories(root);
        var files = Directory.GetFiles(root);
        return dirs.Length == 1 && files.Length == 0 && File.Exists(Path.Combine(dirs[0], PackManifest.FileName))
            ? dirs[0]
            : root;
    }
}
