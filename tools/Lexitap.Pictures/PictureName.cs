using System.Text.RegularExpressions;

namespace Lexitap.Pictures;

/// <summary>
/// A picture name of a pack's second column, read: one drawing of a set, or two side by side
/// (<c>left_right</c>) for a compound word. The name is also the PNG's file name.
/// </summary>
internal sealed partial record PictureName(string Name, IReadOnlyList<PictureName.Part> Parts)
{
    /// <summary>One drawing: its set and its key there (code points, hex code or icon name).</summary>
    public sealed record Part(PictureSet Set, string Key, string Name)
    {
        public PictureSetInfo Info => PictureSets.Of(Set);
    }

    // the patterns keep every name inside its folder: lower-case letters, digits and inner '-' only
    [GeneratedRegex("^[0-9a-f]+(-[0-9a-f]+)*$")]
    private static partial Regex HexCodes();

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex IconName();

    /// <summary>The parsed name, or null with the reason it names no picture.</summary>
    public static PictureName? TryParse(string name, out string? error)
    {
        var halves = name.Split('_');
        if (halves.Length > 2)
        {
            error = $"'{name}' joins {halves.Length} pictures; a compound picture has two, 'left_right'";
            return null;
        }

        var parts = new List<Part>();
        foreach (var half in halves)
        {
            var part = TryParsePart(half, out error);
            if (part is null)
            {
                error = halves.Length == 2 ? $"'{name}': {error}" : error;
                return null;
            }
            parts.Add(part);
        }

        // a drawing under a share-alike licence may only share a file with drawings under the same licence
        if (parts.Count == 2 && (parts[0].Info.ShareAlike || parts[1].Info.ShareAlike) && parts[0].Set != parts[1].Set)
        {
            var shareAlike = parts[0].Info.ShareAlike ? parts[0].Info : parts[1].Info;
            error = $"'{name}' puts a {shareAlike.Title} picture ({shareAlike.Licence}) beside one of another licence in one file; "
                + $"make both halves {shareAlike.Title} ({shareAlike.Prefix}...) or neither";
            return null;
        }

        error = null;
        return new PictureName(name, parts);
    }

    private static Part? TryParsePart(string name, out string? error)
    {
        error = null;
        foreach (var info in PictureSets.All)
        {
            if (info.Prefix is not { } prefix || !name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            var key = name[prefix.Length..];
            var valid = info.Set == PictureSet.OpenMoji ? HexCodes().IsMatch(key) : IconName().IsMatch(key);
            if (valid)
                return new Part(info.Set, key, name);
        }
        if (HexCodes().IsMatch(name))
            return new Part(PictureSet.Twemoji, name, name);

        error = name.Length == 0
            ? "an empty half; a compound picture is 'left_right'"
            : $"'{name}' is no picture name: Twemoji code points ('1f34e'), 'om-' and an OpenMoji hex code ('om-e001') "
              + $"or a set's prefix and an icon's name ({string.Join(", ", PictureSets.All.Where(s => s.Set is not (PictureSet.Twemoji or PictureSet.OpenMoji)).Select(s => $"'{s.Prefix}'"))}: 'gi-lighthouse'), in lower case";
        return null;
    }
}
