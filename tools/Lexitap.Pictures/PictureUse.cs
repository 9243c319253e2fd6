using System.Text.RegularExpressions;

namespace Lexitap.Pictures;

/// <summary>
/// A picture to render: the PNG's name, the Twemoji SVG it is drawn from, and the first line that asks for it
/// (for messages).
/// </summary>
internal sealed partial record PictureUse(string Name, string Svg, string FirstUse)
{
    // Twemoji files are named by lower-case hex code points joined by '-'; anything else could escape the folder.
    [GeneratedRegex("^[0-9a-f]+(-[0-9a-f]+)*$")]
    public static partial Regex TwemojiName();
}
