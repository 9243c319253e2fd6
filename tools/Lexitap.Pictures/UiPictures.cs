using System.Text.RegularExpressions;

namespace Lexitap.Pictures;

/// <summary>
/// Reads ui-pictures.tsv, the pictures of the game's own screens: one "name&lt;TAB&gt;picture" line each (a picture name as in the packs), the name
/// being the game's "ui/&lt;name&gt;" picture.
/// </summary>
internal static partial class UiPictures
{
    public const string ListFileName = "ui-pictures.tsv";

    // the game spells these names in code, so they stay plain: lower-case words joined by '-'
    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex UiName();

    /// <summary>The listed pictures, in name order, and the lines that make no sense.</summary>
    public static (IReadOnlyList<PictureUse> Pictures, IReadOnlyList<string> Problems) Read(string listFile)
    {
        var uses = new SortedDictionary<string, PictureUse>(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var (_, where, name, source) in TwoColumnList.Read(listFile, ListFileName, "name<TAB>picture", problems))
        {
            if (!UiName().IsMatch(name))
                problems.Add($"{where}: '{name}' is not a picture name (lower-case letters and digits, words joined by '-')");
            else if (PictureName.TryParse(source, out var error) is not { } picture)
                problems.Add($"{where}: {error}");
            else if (uses.TryGetValue(name, out var first))
                problems.Add($"{where}: '{name}' is listed already at {first.FirstUse}");
            else
                uses.Add(name, new PictureUse(name, picture, where));
        }
        return (uses.Values.ToList(), problems);
    }
}
