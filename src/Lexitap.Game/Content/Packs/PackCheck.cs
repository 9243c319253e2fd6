using System.Globalization;
using System.Text.RegularExpressions;
using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Content.Packs;

/// <summary>
/// Checks a player's pack folder as a whole before anything of it is played or installed: only plain files of the
/// kinds a pack holds, none of them a link and none too big, a good pack.json, and then its levels by the very
/// checks of the shipped levels (<see cref="LanguageCheck"/>: letters, lengths, duplicates, clues that give the
/// answer away, every picture present), with a level of <see cref="ContentSource.MinPackPuzzles"/> to
/// <see cref="GameSize.WordsPerLevel"/> puzzles, and each picture a PNG whose header gives a size within the caps.
/// Nothing outside the folder is read: links are refused before any file is opened, and picture names are plain names.
/// </summary>
public static partial class PackCheck
{
    public const string PicturesFolder = "pictures";

    /// <summary>The largest file of a pack: a level file or a picture.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>The most a whole pack may hold.</summary>
    public const long MaxPackBytes = 64 * 1024 * 1024;

    /// <summary>The widest and tallest picture: the game shows a clue picture at most about 500 pixels across.</summary>
    public const int MaxPictureSide = 2048;

    /// <summary>The most files a pack may hold: 100 levels and a picture per puzzle would be far fewer.</summary>
    public const int MaxFiles = 2000;

    [GeneratedRegex(@"^level-[0-9]{2,9}\.tsv$")]
    private static partial Regex LevelName();

    [GeneratedRegex(@"^[a-z0-9_-]{1,64}\.png$")]
    private static partial Regex PictureFile();

    [GeneratedRegex(@"^[A-Za-z0-9_.-]{1,64}\.(txt|md)$")]
    private static partial Regex NoteFile();

    /// <summary>
    /// Every problem of the pack in <paramref name="folder"/>, files named relative to it; the manifest and the
    /// levels when it passes.
    /// </summary>
    public static PackReport Check(string folder)
    {
        var layout = CheckLayout(folder);
        if (layout.Manifest is null)
        {
            return layout;
        }
        var manifest = layout.Manifest;
        var report = LanguageCheck.Check(ContentSource.Pack(manifest.Id, manifest.Language, folder), manifest.Language);
        var problems = layout.Problems.Concat(report.Problems).Concat(CheckPictures(Path.Combine(folder, PicturesFolder))).ToArray();
        return layout with { Levels = report.Packs, Problems = problems };
    }

    /// <summary>
    /// The checks that open no level and no picture, as the game makes them at its start (the pack was checked
    /// whole when it was installed, and the catalogue reads its levels by the shipped rules): the folder's files,
    /// links, sizes and pack.json.
    /// </summary>
    public static PackReport CheckLayout(string folder)
    {
        var problems = new List<PackProblem>();
        string name = Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
        void Problem(string file, string what) => problems.Add(new PackProblem(file, 0, what));

        var info = new DirectoryInfo(folder);
        if (!info.Exists)
        {
            Problem(folder, File.Exists(folder) ? "not a folder or a .zip" : "no such folder");
            return new PackReport(name, folder, null, [], problems);
        }
        if (info.LinkTarget is not null)
        {
            Problem(folder, "a link; a pack is a folder of its own");
            return new PackReport(name, folder, null, [], problems);
        }

        if (!CheckFiles(info, problems))
        {
            return new PackReport(name, folder, null, [], problems);
        }

        var manifestFile = Path.Combine(folder, PackManifest.FileName);
        if (!File.Exists(manifestFile))
        {
            Problem(manifestFile, "no pack.json: a pack says its id, language, title, author, licence and version there");
            return new PackReport(name, folder, null, [], problems);
        }

        var (manifest, manifestProblems) = PackManifest.Read(manifestFile, File.ReadAllBytes(manifestFile));
        problems.AddRange(manifestProblems);
        return new PackReport(manifest?.Id ?? name, folder, manifest, [], problems);
    }

    /// <summary>Every entry of the folder without following any link: false when it may not be read further.</summary>
    private static bool CheckFiles(DirectoryInfo root, List<PackProblem> problems)
    {
        int before = problems.Count;
        long total = 0;
        int count = 0;
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = false, ReturnSpecialDirectories = false };
        foreach (var entry in root.EnumerateFileSystemInfos("*", options))
        {
            string relative = Path.GetRelativePath(root.FullName, entry.FullName).Replace('\\', '/');
            void Problem(string what) => problems.Add(new PackProblem(entry.FullName, 0, what));
            if (++count > MaxFiles)
            {
                problems.Add(new PackProblem(root.FullName, 0, $"more than {MaxFiles} files; a pack holds fewer"));
                return false;
            }
            if (entry.LinkTarget is not null || entry.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                Problem("a link; a pack holds only plain files, so that nothing outside it is read");
                continue;
            }
            if (entry is DirectoryInfo)
            {
                if (relative != PicturesFolder)
                {
                    Problem($"a folder the game never reads; a pack holds only {PicturesFolder}/");
                }
                continue;
            }

            var file = (FileInfo)entry;
            string fileName = file.Name;
            bool known = relative.Contains('/')
                ? relative == PicturesFolder + "/" + fileName && PictureFile().IsMatch(fileName)
                : fileName == PackManifest.FileName || LevelName().IsMatch(fileName) || NoteFile().IsMatch(fileName);
            if (!known)
            {
                Problem(relative.StartsWith(PicturesFolder + "/", StringComparison.Ordinal)
                    ? "not a picture the game reads: pictures are PNG files named with a-z, 0-9, '-' and '_' (leaf.png)"
                    : "a file the game never reads; a pack holds pack.json, level-NN.tsv, pictures/ and notes (.txt, .md)");
                continue;
            }
            if (file.Length > MaxFileBytes)
            {
                Problem($"{Megabytes(file.Length)}; a file of a pack holds at most {Megabytes(MaxFileBytes)}");
                continue;
            }
            total += file.Length;
        }
        if (total > MaxPackBytes)
        {
            problems.Add(new PackProblem(root.FullName, 0, $"{Megabytes(total)} in all; a pack holds at most {Megabytes(MaxPackBytes)}"));
        }
        return problems.Count == before;
    }

    /// <summary>Each picture read as far as its PNG header: a PNG, and no side above <see cref="MaxPictureSide"/>.</summary>
    private static IEnumerable<PackProblem> CheckPictures(string dir)
    {
        if (!Directory.Exists(dir))
        {
            yield break;
        }
        foreach (var file in Directory.EnumerateFiles(dir, "*.png").Order(StringComparer.Ordinal))
        {
            var head = new byte[24];
            int read;
            try
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
                read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                read = -1;
            }
            if (read < 0)
            {
                yield return new PackProblem(file, 0, "cannot be read");
                continue;
            }
            var size = PictureHeader.PngSize(head.AsSpan(0, read));
            if (size is null)
            {
                yield return new PackProblem(file, 0, "not a PNG picture; save it as PNG");
            }
            else if (size.Value.Width > MaxPictureSide || size.Value.Height > MaxPictureSide)
            {
                yield return new PackProblem(file, 0, $"{size.Value.Width.ToString("N0", CultureInfo.InvariantCulture)} × {size.Value.Height.ToString("N0", CultureInfo.InvariantCulture)} pixels; a picture has at most {MaxPictureSide} on a side");
            }
        }
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.#", CultureInfo.InvariantCulture) + " MB";
}
