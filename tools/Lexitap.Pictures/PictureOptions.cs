namespace Lexitap.Pictures;

/// <summary>Where the tool reads packs, its list of ui pictures and SVGs and writes PNGs, and how big the pictures are.</summary>
internal sealed record PictureOptions(string PacksDir, string SvgDir, string PicturesDir, string UiListFile, string UiDir, int Size, bool Force)
{
    public const int DefaultSize = 512;

    public const string Usage = """
        usage: lexitap-pictures [--root DIR] [--svg-dir DIR] [--size N] [--force]
          --root DIR     the repository (default: the nearest folder above the current one holding Lexitap.sln)
          --svg-dir DIR  the Twemoji SVGs (default: ROOT/tools/content/node_modules/@twemoji/svg)
          --size N       width and height of each PNG in pixels (default: 512)
          --force        render every picture again, even those that are up to date
        """;

    /// <summary>Reads the command line; returns null with a message when it makes no sense.</summary>
    public static PictureOptions? Parse(string[] args, string currentDir, out string? error)
    {
        string? root = null, svgDir = null;
        var size = DefaultSize;
        var force = false;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--root" when i + 1 < args.Length:
                    root = Path.GetFullPath(args[++i], currentDir);
                    break;
                case "--svg-dir" when i + 1 < args.Length:
                    svgDir = Path.GetFullPath(args[++i], currentDir);
                    break;
                case "--size" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n is >= 16 and <= 4096:
                    size = n;
                    i++;
                    break;
                case "--force":
                    force = true;
                    break;
                default:
                    error = $"unknown or incomplete argument '{args[i]}'";
                    return null;
            }
        }

        root ??= FindRepositoryRoot(currentDir);
        if (root is null)
        {
            error = "no Lexitap.sln in the current folder or above it; pass --root";
            return null;
        }

        return new PictureOptions(
            Path.Combine(root, "content", "packs"),
            svgDir ?? Path.Combine(root, "tools", "content", "node_modules", "@twemoji", "svg"),
            Path.Combine(root, "content", "pictures"),
            Path.Combine(root, "tools", "Lexitap.Pictures", UiPictures.ListFileName),
            Path.Combine(root, "content", "ui"),
            size,
            force);
    }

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
