using System.Text.RegularExpressions;

namespace Lexitap.Pictures;

/// <summary>Which picture set a name draws from; each set has its own licence.</summary>
internal enum PictureSet
{
    /// <summary>Twemoji, named by its code points: <c>1f34e</c>.</summary>
    Twemoji,

    /// <summary>OpenMoji, <c>om-</c> and its hex code in lower case: <c>om-e001</c>.</summary>
    OpenMoji,

    /// <summary>Game-icons, <c>gi-</c> and the icon's name, drawn on a coloured card: <c>gi-lighthouse</c>.</summary>
    GameIcons,
}

/// <summary>
/// A picture name of a pack's second column, read: one drawing of a set, or two side by side
/// (<c>left_right</c>) for a compound word. The name is also the PNG's file name.
/// </summary>
internal sealed partial record PictureName(string Name, IReadOnlyList<PictureName.Part> Parts)
{
    /// <summary>One drawing: its set and its key there (code points, hex code or icon name).</summary>
    public sealed record Part(PictureSet Set, string Key, string Name);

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

        // a drawing under CC BY-SA may only share a file with drawings under the same licence
        if (parts.Count == 2 && (parts[0].Set == PictureSet.OpenMoji) != (parts[1].Set == PictureSet.OpenMoji))
        {
            error = $"'{name}' puts an OpenMoji picture (CC BY-SA 4.0) beside one of another licence in one file; "
                + "make both halves OpenMoji (om-...) or neither";
            return null;
        }

        error = null;
        return new PictureName(name, parts);
    }

    private static Part? TryParsePart(string name, out string? error)
    {
        error = null;
        if (name.StartsWith("om-", StringComparison.Ordinal) && HexCodes().IsMatch(name[3..]))
            return new Part(PictureSet.OpenMoji, name[3..], name);
        if (name.StartsWith("gi-", StringComparison.Ordinal) && IconName().IsMatch(name[3..]))
            return new Part(PictureSet.GameIcons, name[3..], name);
        if (HexCodes().IsMatch(name))
            return new Part(PictureSet.Twemoji, name, name);

        error = name.Length == 0
            ? "an empty half; a compound picture is 'left_right'"
            : $"'{name}' is no picture name: Twemoji code points ('1f34e'), 'om-' and an OpenMoji hex code ('om-e001') "
              + "or 'gi-' and a game-icons name ('gi-lighthouse'), in lower case";
        return null;
    }
}
