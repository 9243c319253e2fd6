/*
 * Turns the command line into one record of settings and absolute paths, which the program hands
 * to the picture sync, the contact sheets or the icon composer. Parse first collects the
 * arguments, then checks how they combine, then settles the root folder and derives the other
 * paths from it. A null result stops the program, which prints the message and the usage text and
 * exits with 1. SheetsDir doubles as the mode switch: null means rendering, a folder means contact
 * sheets.
 */
namespace Lexitap.Pictures;

/// <summary>Where the tool reads packs, lists and picture sets and writes PNGs, how big the pictures are, which packs it looks at, and whether it draws contact sheets.</summary>
internal sealed record PictureOptions(
    string PacksDir,
    string ModulesDir,
    string PicturesDir,
    string UiListFile,
    string UiDir,
    string TintsFile,
    string FontsDir,
    int Size,
    bool Force,
    PackFilter Filter,
    string? SheetsDir)
{
    /// <summary>
    /// The usage text repeats this number by hand, so change both together. PNGs of another size
    /// count as out of date, so a new default makes the next plain run render them again.
    /// </summary>
    public const int DefaultSize = 384;

    public const string Usage = """
        usage: lexitap-pictures [--root DIR] [--node-modules DIR] [--size N] [--force] [--lang LIST] [--pack LIST]
               lexitap-pictures --sheets [--out DIR] [--lang LIST] [--pack LIST]
          --root DIR          the repository (default: the nearest folder above the current one holding Lexitap.sln)
          --node-modules DIR  the npm picture sets (default: ROOT/tools/content/node_modules)
          --size N            width and height of each PNG in pixels (default: 384)
          --force             render every picture again, even those that are up to date
          --lang LIST         only the packs of these languages, e.g. 'en' or 'ru,tr'
          --pack LIST         only these packs, e.g. 'en/level-04,en/level-05'
          --sheets            draw a contact sheet of each pack instead (from the rendered PNGs)
          --out DIR           where the sheets go (default: ROOT/tools/content/sheets)
        With --lang or --pack only those packs' pictures are rendered, the ui pictures are left alone and no
        picture is removed.
        """;

    /// <summary>Reads the command line; returns null with a message when it makes no sense.</summary>
    public static PictureOptions? Parse(string[] args, string currentDir, out string? error)
    {
        // Null stands for "not given": defaults that hang on the root can only be worked out after
        // the loop, which lets the options come in any order.
        string? root = null, modules = null, sheetsOut = null;
        var size = DefaultSize;
        bool force = false, sheets = false;
        var filter = PackFilter.All;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            // An option that lacks its value fails its guard and falls through to the default
            // case. Taking a value advances i, so the loop does not read it again as an option.
            switch (args[i])
            {
                case "--root" when i + 1 < args.Length:
                    root = Path.GetFullPath(args[++i], currentDir);
                    break;
                case "--node-modules" when i + 1 < args.Length:
                    modules = Path.GetFullPath(args[++i], currentDir);
                    break;
                // The guard parses the value without advancing i, so '--size 40' is reported as a
                // bad '--size', not as a bad '40'. At the lower limit of 48 the margin is still 2
                // px.
                case "--size" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n is >= 48 and <= 4096:
                    size = n;
                    i++;
                    break;
                case "--force":
                    force = true;
                    break;
                case "--lang" when i + 1 < args.Length:
                    filter = filter.WithLanguages(args[++i]);
                    break;
                case "--pack" when i + 1 < args.Length:
                    filter = filter.WithPacks(args[++i]);
                    break;
                case "--sheets":
                    sheets = true;
                    break;
                case "--out" when i + 1 < args.Length:
                    sheetsOut = Path.GetFullPath(args[++i], currentDir);
                    break;
                default:
                    error = $"unknown or incomplete argument '{args[i]}'";
                    return null;
            }
        }

        // Checked after the loop so that --out may stand before --sheets.
        if (sheetsOut is not null && !sheets)
        {
            error = "--out names the folder of the contact sheets: add --sheets";
            return null;
        }

        // A root given with --root is taken as it is, without looking for Lexitap.sln.
        root ??= FindRepositoryRoot(currentDir);
        if (root is null)
        {
            error = "no Lexitap.sln in the current folder or above it; pass --root";
            return null;
        }

        var tool = Path.Combine(root, "tools", "Lexitap.Pictures");
        // Neighbouring arguments are nearly all strings, so the compiler would not notice two
        // swapped paths. The icon command takes the parent of the pictures folder as its output
        // folder.
        return new PictureOptions(
            Path.Combine(root, "content", "packs"),
            modules ?? Path.Combine(root, "tools", "content", "node_modules"),
            Path.Combine(root, "content", "pictures"),
            Path.Combine(tool, UiPictures.ListFileName),
            Path.Combine(root, "content", "ui"),
            Path.Combine(tool, IconTints.ListFileName),
            Path.Combine(root, "content", "fonts"),
            size,
            force,
            filter,
            sheets ? sheetsOut ?? Path.Combine(root, "tools", "content", "sheets") : null);
    }

    /// <summary>
    /// Tests the start folder itself, then each parent, so the nearest solution wins; past the
    /// drive's root Parent is null and the search ends.
    /// </summary>
    private static string? FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
                return dir.FullName;
        }
        return null;
    }
}
