using System.Text.Json;

namespace Lexitap.Pictures;

/// <summary>
/// One icon set of an npm package <c>@iconify-json/&lt;set&gt;</c>: icons.json holds every icon as the body of an SVG
/// (a single-colour set fills or strokes with <c>currentColor</c>, a colour set names its colours), info.json the
/// set's licence, and metadata.json, where the set has one, its categories, of which a brand category marks logos.
/// </summary>
internal sealed class IconifySet
{
    private readonly Dictionary<string, (string Body, int Width, int Height)> icons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> brandCategoryOf = new(StringComparer.Ordinal);

    /// <summary>The licence the package states (info.license.title), or null when it has no info.json.</summary>
    public string? Licence { get; private set; }

    private IconifySet()
    {
    }

    /// <summary>Reads the set from its package folder; throws when icons.json is missing or not the package's JSON.</summary>
    public static IconifySet Load(string packageDir)
    {
        var set = new IconifySet();
        using (var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(packageDir, "icons.json"))))
        {
            var root = document.RootElement;
            int width = root.TryGetProperty("width", out var w) ? w.GetInt32() : 16;
            int height = root.TryGetProperty("height", out var h) ? h.GetInt32() : 16;
            foreach (var icon in root.GetProperty("icons").EnumerateObject())
            {
                var body = icon.Value.GetProperty("body").GetString() ?? "";
                int iconWidth = icon.Value.TryGetProperty("width", out var iw) ? iw.GetInt32() : width;
                int iconHeight = icon.Value.TryGetProperty("height", out var ih) ? ih.GetInt32() : height;
                set.icons[icon.Name] = (body, iconWidth, iconHeight);
            }
            if (root.TryGetProperty("aliases", out var aliasList))
            {
                foreach (var alias in aliasList.EnumerateObject())
                {
                    if (alias.Value.TryGetProperty("parent", out var parent) && parent.GetString() is { } name)
                        set.aliases[alias.Name] = name;
                }
            }
        }

        var info = Path.Combine(packageDir, "info.json");
        if (File.Exists(info))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(info));
            if (document.RootElement.TryGetProperty("license", out var licence) && licence.TryGetProperty("title", out var title))
                set.Licence = title.GetString();
        }

        var metadata = Path.Combine(packageDir, "metadata.json");
        if (File.Exists(metadata))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(metadata));
            if (document.RootElement.TryGetProperty("categories", out var categories))
            {
                foreach (var category in categories.EnumerateObject().Where(c => BrandFilter.IsBrandCategory(c.Name)))
                {
                    foreach (var icon in category.Value.EnumerateArray())
                    {
                        if (icon.GetString() is { } name)
                            set.brandCategoryOf.TryAdd(name, category.Name);
                    }
                }
            }
        }
        return set;
    }

    /// <summary>Whether the set has an icon (or an alias of one) of this name.</summary>
    public bool Has(string name) => Resolve(name) is not null;

    /// <summary>Why an icon is a brand logo (its category, or the brand word of its or its parent's name), or null.</summary>
    public string? BrandReason(string name)
    {
        foreach (var step in Chain(name))
        {
            if (brandCategoryOf.TryGetValue(step, out var category))
                return $"the set files '{step}' under '{category}'";
            if (BrandFilter.BrandWord(step) is { } word)
                return $"'{step}' holds the brand word '{word}'";
        }
        return null;
    }

    /// <summary>
    /// The icon as a whole SVG document, or null when the set has no such icon; <paramref name="inkHex"/> colours a
    /// single-colour icon's <c>currentColor</c>.
    /// </summary>
    public string? Svg(string name, string inkHex)
    {
        if (Resolve(name) is not { } icon)
            return null;
        var body = icon.Body.Replace("currentColor", inkHex, StringComparison.Ordinal);
        return $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {icon.Width} {icon.Height}" width="{icon.Width}" height="{icon.Height}">{body}</svg>""";
    }

    private (string Body, int Width, int Height)? Resolve(string name)
    {
        var last = Chain(name).Last();
        return icons.TryGetValue(last, out var icon) ? icon : null;
    }

    // the name and the aliases it points through to its icon; a few steps are plenty and stop a loop
    private IEnumerable<string> Chain(string name)
    {
        yield return name;
        for (var step = 0; step < 8 && !icons.ContainsKey(name) && aliases.TryGetValue(name, out var parent); step++)
        {
            name = parent;
            yield return name;
        }
    }
}
