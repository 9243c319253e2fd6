using System.Text.Json;

namespace Lexitap.Pictures;

/// <summary>
/// The game-icons of the npm package <c>@iconify-json/game-icons</c>: one JSON file holding every icon as the
/// body of a single-colour SVG (paths filled with <c>currentColor</c>), most on a 512 × 512 view box.
/// </summary>
internal sealed class GameIconSet
{
    private readonly Dictionary<string, (string Body, int Width, int Height)> icons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);

    public string File { get; }

    private GameIconSet(string file) => File = file;

    /// <summary>Reads the icons file; throws when it is not the package's JSON.</summary>
    public static GameIconSet Load(string file)
    {
        var set = new GameIconSet(file);
        using var document = JsonDocument.Parse(System.IO.File.ReadAllBytes(file));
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
        return set;
    }

    /// <summary>Whether the set has an icon (or an alias of one) of this name.</summary>
    public bool Has(string name) => Resolve(name) is not null;

    /// <summary>The icon as a whole SVG document in one colour, or null when the set has no such icon.</summary>
    public string? Svg(string name, string inkHex)
    {
        if (Resolve(name) is not { } icon)
            return null;
        var body = icon.Body.Replace("currentColor", inkHex, StringComparison.Ordinal);
        return $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {icon.Width} {icon.Height}" width="{icon.Width}" height="{icon.Height}">{body}</svg>""";
    }

    private (string Body, int Width, int Height)? Resolve(string name)
    {
        // an alias may point at another alias; a few steps are plenty and stop a loop
        for (var step = 0; step < 8; step++)
        {
            if (icons.TryGetValue(name, out var icon))
                return icon;
            if (!aliases.TryGetValue(name, out var parent))
                return null;
            name = parent;
        }
        return null;
    }
}
