using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>
/// A content source: one place levels come from, with an identity of its own — which languages it has, where each
/// language's level-NN.tsv files lie, the folder its picture names resolve in with the name prefix the hosts load them
/// under, and the prefix of the saved-state keys its progress uses. The shipped content is the one source that keeps
/// the game's own keys, scene numbers and picture names; <see cref="Shipped"/> is the only way to make such a source,
/// and every other source's keys start with "Pack.&lt;id&gt;.", which no key of the game's own does.
/// </summary>
public sealed class ContentSource
{
    /// <summary>The identity of the content that comes with the game.</summary>
    public const string ShippedId = "shipped";

    /// <summary>The picture name prefix of the shipped clue pictures ("clue/1f34e").</summary>
    public const string ShippedPictures = "clue";

    /// <summary>The fewest puzzles a level of a player's pack may have; the shipped levels have exactly <see cref="GameSize.WordsPerLevel"/>.</summary>
    public const int MinPackPuzzles = 10;

    /// <summary>The longest identity a player's pack may have.</summary>
    public const int MaxIdLength = 40;

    private readonly Func<Alphabet, string> levelsDir;

    private ContentSource(string id, string folder, IReadOnlyList<Alphabet> languages, Func<Alphabet, string> levelsDir,
        string picturesDir, string picturePrefix, string keyPrefix)
    {
        Id = id;
        Folder = folder;
        Languages = languages;
        this.levelsDir = levelsDir;
        PicturesDir = picturesDir;
        PicturePrefix = picturePrefix;
        KeyPrefix = keyPrefix;
    }

    public string Id { get; }

    /// <summary>The name the menu shows: a pack's title from its pack.json, else its id.</summary>
    public string Title { get; private init; } = "";

    /// <summary>Who made a player's pack, as its pack.json says; empty for the shipped content.</summary>
    public string Author { get; private init; } = "";

    /// <summary>A player's pack's version, as its pack.json says (a newer one replaces it); 0 for the shipped content.</summary>
    public int Version { get; private init; }

    /// <summary>The source's folder: messages name its files relative to it.</summary>
    public string Folder { get; }

    /// <summary>The languages the source has levels in, in menu order.</summary>
    public IReadOnlyList<Alphabet> Languages { get; }

    /// <summary>The folder the pictures its rows name are looked for in.</summary>
    public string PicturesDir { get; }

    /// <summary>The prefix the hosts know its pictures under: "clue" for the shipped ones, "pack/&lt;id&gt;" for a pack's.</summary>
    public string PicturePrefix { get; }

    /// <summary>What every saved-state key of its progress starts with; empty only for the shipped content.</summary>
    public string KeyPrefix { get; }

    public bool IsShipped => KeyPrefix.Length == 0;

    /// <summary>The fewest puzzles one of its levels holds; none holds more than <see cref="GameSize.WordsPerLevel"/>.</summary>
    public int MinPuzzles => IsShipped ? GameSize.WordsPerLevel : MinPackPuzzles;

    /// <summary>The folder of a language's level-NN.tsv files.</summary>
    public string LevelsDir(Alphabet language) => levelsDir(language);

    /// <summary>
    /// The prefix of a level's solved flags: the game's own ("Level3SlovoENG") for the shipped levels,
    /// "Pack.&lt;id&gt;.Level3." for a pack's.
    /// </summary>
    public string LevelPrefix(int level, Alphabet language) => IsShipped
        ? SaveKeys.LevelPrefix(level, LanguageFlags.PartOf(language.Language))
        : KeyPrefix + SaveKeys.LevelPrefix(level, ".");

    /// <summary>
    /// The solved flag of a pack's word, by its answer ("Pack.&lt;id&gt;.Level3.CAT"), so that mending one row of a
    /// level keeps the others' progress wherever they move; null for the shipped levels, whose flags go by the
    /// word's place ("Level3SlovoENG57") as the game's saves have always kept them.
    /// </summary>
    public string? SolvedFlag(int level, Alphabet language, string answer) => IsShipped ? null : LevelPrefix(level, language) + answer;

    /// <summary>
    /// The key of a word's revealed-letter count: the answer itself for the shipped levels (so a word's bought
    /// letters are the same in every level it stands in), "Pack.&lt;id&gt;.Letters.&lt;answer&gt;" for a pack's.
    /// </summary>
    public string RevealedCount(string answer) => IsShipped
        ? SaveKeys.RevealedCount(answer)
        : KeyPrefix + "Letters." + answer;

    /// <summary>The content of the game: packs/&lt;ru|en|tr&gt;/level-NN.tsv and pictures/ under the content folder.</summary>
    public static ContentSource Shipped(string contentDir) => new(ShippedId, contentDir, Alphabet.All,
        language => PackFolder.PacksDir(contentDir, language), PackFolder.PicturesDir(contentDir), ShippedPictures, "")
    {
        Title = "Lexitap",
    };

    /// <summary>
    /// A player's pack of one language: its level-NN.tsv files in <paramref name="folder"/> and its pictures in
    /// pictures/ there, shown in the menu as <paramref name="title"/> (its id when none is given). Refused with <see cref="ArgumentException"/> unless <paramref name="id"/> is a plain name
    /// (<see cref="IsPackId"/>), so that its keys and picture names stay its own.
    /// </summary>
    public static ContentSource Pack(string id, Alphabet language, string folder, string? title = null, string author = "", int version = 0)
    {
        if (!IsPackId(id))
        {
            throw new ArgumentException($"a pack's id is 1 to {MaxIdLength} small letters a to z, digits, '-' and '_', starting with a letter or a digit, and not '{ShippedId}'", nameof(id));
        }
        return new ContentSource(id, folder, [language], _ => folder, Path.Combine(folder, "pictures"), "pack/" + id, "Pack." + id + ".")
        {
            Title = title ?? id,
            Author = author,
            Version = version,
        };
    }

    /// <summary>Whether a pack may have this id: a plain name, safe in a folder name, a key and a picture name.</summary>
    public static bool IsPackId(string id) =>
        id.Length is > 0 and <= MaxIdLength
        && id != ShippedId
        && (char.IsAsciiLetterLower(id[0]) || char.IsAsciiDigit(id[0]))
        && id.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '-' or '_');

    public override string ToString() => Id;
}
