using System.Text.Json;

namespace Lexitap.Pictures;

/// <summary>
/// The picture sets as installed by npm in tools/content/node_modules: where each drawing's source is, whether it
/// can be drawn (its source is there, and it is no brand logo), and whether the packages still state the licences
/// the credits give. It reads the sets only, so it draws nothing.
/// </summary>
internal sealed class PictureCatalogue(string modulesDir)
{
    private readonly Dictionary<PictureSet, IconifySet> iconify = [];
    private HashSet<string>? openMojiBrands;

    public string TwemojiDir { get; } = Path.Combine(modulesDir, "@twemoji", "svg");
    public string OpenMojiDir { get; } = Path.Combine(modulesDir, "openmoji", "color", "svg");
    private string OpenMojiData { get; } = Path.Combine(modulesDir, "openmoji", "data", "openmoji.json");

    /// <summary>The folder of a set's npm package.</summary>
    public string PackageDir(PictureSetInfo set) => Path.Combine(modulesDir, set.Package);

    /// <summary>The source file of a drawing (the one icons.json of its package for an Iconify set).</summary>
    public string SourceFile(PictureName.Part part) => part.Set switch
    {
        PictureSet.Twemoji => Path.Combine(TwemojiDir, part.Key + ".svg"),
        PictureSet.OpenMoji => Path.Combine(OpenMojiDir, part.Key.ToUpperInvariant() + ".svg"),
        _ => Path.Combine(PackageDir(part.Info), "icons.json"),
    };

    /// <summary>Why a drawing cannot be made (its source is missing, or it is a brand logo), or null when it can.</summary>
    public string? Missing(PictureName.Part part)
    {
        var file = SourceFile(part);
        if (!File.Exists(file))
        {
            return part.Info.IsIconify
                ? $"no {part.Info.Title} at {file}: run 'npm ci' in tools/content"
                : $"missing SVG {Path.GetFileName(file)} in {Path.GetDirectoryName(file)}";
        }
        var brand = part.Set switch
        {
            PictureSet.Twemoji => null,
            PictureSet.OpenMoji => OpenMojiBrands().Contains(part.Key) ? $"OpenMoji files '{part.Key}' in its 'brand' group" : null,
            _ => Iconify(part.Info).Has(part.Key) ? Iconify(part.Info).BrandReason(part.Key) : null,
        };
        if (brand is not null)
            return $"'{part.Name}' is a brand logo ({brand}); a trade mark is never a clue picture";
        if (part.Info.IsIconify && !Iconify(part.Info).Has(part.Key))
            return $"{part.Info.Title} has no icon '{part.Key}' ({file})";
        return null;
    }

    /// <summary>
    /// The problems of the sets themselves: tints list lines that name no icon (a misspelt name would silently get
    /// the default card), and sets whose package states another licence than the credits give.
    /// </summary>
    public IEnumerable<string> SetProblems(IEnumerable<(string Name, int Line)> tinted, IEnumerable<PictureSet> used)
    {
        foreach (var (name, line) in tinted)
        {
            var part = PictureName.TryParse(name, out _)!.Parts[0];
            if (File.Exists(SourceFile(part)) && !Iconify(part.Info).Has(part.Key))
                yield return $"{PictureSets.CardTintsFile}:{line}: {part.Info.Title} has no icon '{part.Key}'";
        }
        foreach (var set in used.Distinct().Select(PictureSets.Of).Where(s => s.IsIconify && File.Exists(Path.Combine(PackageDir(s), "icons.json"))))
        {
            var stated = Iconify(set).Licence;
            if (stated != set.Licence)
                yield return $"{set.Package} states the licence '{stated}', the tool and the credits '{set.Licence}': check the package and mend PictureSets.cs and content/CREDITS.md";
        }
    }

    /// <summary>An Iconify set, read once.</summary>
    public IconifySet Iconify(PictureSetInfo set)
    {
        if (!iconify.TryGetValue(set.Set, out var icons))
            iconify[set.Set] = icons = IconifySet.Load(PackageDir(set));
        return icons;
    }

    // the hex codes of OpenMoji's own brand logos, from the package's data file
    private HashSet<string> OpenMojiBrands()
    {
        if (openMojiBrands is not null)
            return openMojiBrands;
        openMojiBrands = new HashSet<string>(StringComparer.Ordinal);
        if (File.Exists(OpenMojiData))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(OpenMojiData));
            foreach (var emoji in document.RootElement.EnumerateArray())
            {
                if (emoji.TryGetProperty("subgroups", out var group) && group.GetString() == "brand" && emoji.GetProperty("hexcode").GetString() is { } hex)
                    openMojiBrands.Add(hex.ToLowerInvariant());
            }
        }
        return openMojiBrands;
    }
}
