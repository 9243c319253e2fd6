using SkiaSharp;

namespace Lexitap.Pictures;

/// <summary>
/// The card colours of the single-colour icons (game-icons, Tabler, Material Design, Phosphor, Material Symbols,
/// Health Icons): a topic per picture name from card-tints.tsv (<c>name&lt;TAB&gt;topic</c>, e.g.
/// <c>tb-anchor&lt;TAB&gt;water</c>), a colour and an ink per topic here, and the slate default card for an icon
/// the list does not name.
/// </summary>
internal sealed class IconTints
{
    public const string ListFileName = PictureSets.CardTintsFile;

    /// <summary>A card's colour and the ink its icon is drawn in.</summary>
    public sealed record Tint(SKColor Card, SKColor Ink);

    private static readonly SKColor White = new(255, 255, 255);
    private static readonly SKColor Dark = new(38, 42, 60);

    /// <summary>The topics a list line may name; each reads as one family of pictures.</summary>
    public static readonly IReadOnlyDictionary<string, Tint> Topics = new Dictionary<string, Tint>(StringComparer.Ordinal)
    {
        ["animals"] = new(new SKColor(76, 163, 84), White),
        ["plants"] = new(new SKColor(139, 190, 74), Dark),
        ["food"] = new(new SKColor(245, 146, 50), White),
        ["tools"] = new(new SKColor(88, 117, 148), White),
        ["buildings"] = new(new SKColor(156, 106, 70), White),
        ["transport"] = new(new SKColor(214, 84, 78), White),
        ["water"] = new(new SKColor(45, 134, 196), White),
        ["weather"] = new(new SKColor(120, 186, 236), Dark),
        ["people"] = new(new SKColor(236, 140, 124), White),
        ["clothes"] = new(new SKColor(142, 108, 196), White),
        ["home"] = new(new SKColor(38, 166, 154), White),
        ["music"] = new(new SKColor(200, 66, 120), White),
        ["sport"] = new(new SKColor(246, 190, 40), Dark),
        ["science"] = new(new SKColor(92, 107, 192), White),
        ["history"] = new(new SKColor(141, 110, 99), White),
        ["fantasy"] = new(new SKColor(110, 80, 160), White),
        ["default"] = new(new SKColor(84, 110, 122), White),
    };

    private readonly Dictionary<string, Tint> byIcon;
    private readonly Dictionary<string, int> lines;

    private IconTints(Dictionary<string, Tint> byIcon, Dictionary<string, int> lines) => (this.byIcon, this.lines) = (byIcon, lines);

    /// <summary>The listed icons with their lines, so that a misspelt name can be reported.</summary>
    public IEnumerable<(string Name, int Line)> Listed => lines.Select(l => (l.Key, l.Value)).OrderBy(l => l.Value);

    /// <summary>The card of one icon, by its picture name (<c>gi-...</c>, <c>tb-...</c>, ...).</summary>
    public Tint For(string pictureName) => byIcon.GetValueOrDefault(pictureName, Topics["default"]);

    /// <summary>Reads the list (a missing file names no icon); returns the tints and the lines that make no sense.</summary>
    public static (IconTints Tints, IReadOnlyList<string> Problems) Read(string listFile)
    {
        var byIcon = new Dictionary<string, Tint>(StringComparer.Ordinal);
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        var problems = new List<string>();
        if (!File.Exists(listFile))
            return (new IconTints(byIcon, firstLine), problems);

        foreach (var (lineNo, where, name, topic) in TwoColumnList.Read(listFile, ListFileName, "name<TAB>topic", problems))
        {
            var parsed = PictureName.TryParse(name, out _);
            if (parsed is not { Parts: [{ Info.Look: PictureLook.Card }] })
                problems.Add($"{where}: '{name}' is not the picture name of one single-colour icon ('gi-lighthouse', 'tb-anchor')");
            else if (!Topics.TryGetValue(topic, out var tint))
                problems.Add($"{where}: '{topic}' is no topic; the topics are {string.Join(", ", Topics.Keys)}");
            else if (firstLine.TryGetValue(name, out var first))
                problems.Add($"{where}: '{name}' is listed already at line {first}");
            else
            {
                byIcon[name] = tint;
                firstLine[name] = lineNo;
            }
        }
        return (new IconTints(byIcon, firstLine), problems);
    }
}
