namespace Lexitap.Game.Content;

/// <summary>
/// Every level the game can play, built from its content sources: the shipped content first (its levels are the
/// ones the menu lists, their scene numbers are <see cref="Core.SceneNumbers"/>), then any others, each with its
/// own levels, keys and pictures. Loading reads the level files only, never a picture.
/// </summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<Alphabet, CommonWords> words = new();

    private SourceLevels[] sources;

    // the highest place a source has had: a pack put in while the game runs takes the next, so its scenes are its own
    private int lastIndex;

    private LevelCatalog(SourceLevels[] sources)
    {
        this.sources = sources;
        lastIndex = sources.Length - 1;
    }

    /// <summary>Every source's levels, the shipped content's first; a new list after each <see cref="Put"/> or <see cref="Remove"/>.</summary>
    public IReadOnlyList<SourceLevels> Sources => sources;

    /// <summary>How many times a player's pack was put in or taken out since the game started: what a panel listing the packs watches.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Puts a player's pack in while the game runs (installed, or replaced by a newer version): its levels are read
    /// now. A pack of the same id keeps its place and so its scene numbers; a new one comes last. Returns the pack's
    /// levels and those it replaced, if any.
    /// </summary>
    public (SourceLevels Levels, SourceLevels? Replaced) Put(ContentSource source)
    {
        if (source.IsShipped)
        {
            throw new ArgumentException("the shipped content is read once, as the game starts", nameof(source));
        }
        int at = Array.FindIndex(sources, s => s.Source.Id == source.Id);
        var replaced = at >= 0 ? sources[at] : null;
        var levels = SourceLevels.Load(source, replaced?.Index ?? ++lastIndex);
        sources = at >= 0 ? sources.Select((s, i) => i == at ? levels : s).ToArray() : [.. sources, levels];
        Changes++;
        return (levels, replaced);
    }

    /// <summary>Takes a player's pack out while the game runs; returns its levels, or null when no pack has the id.</summary>
    public SourceLevels? Remove(string id)
    {
        var gone = Find(id);
        if (gone is null || gone.Source.IsShipped)
        {
            return null;
        }
        sources = sources.Where(s => s != gone).ToArray();
        Changes++;
        return gone;
    }

    /// <summary>The levels of the source with the id, or null.</summary>
    public SourceLevels? Find(string id) => Array.Find(sources, s => s.Source.Id == id);

    /// <summary>The levels of the content that comes with the game.</summary>
    public SourceLevels Shipped => Sources[0];

    /// <summary>The folder the shipped packs were read from; messages name pack files relative to it.</summary>
    public string ContentDir => Shipped.Source.Folder;

    /// <summary>The shipped content of a content folder, alone.</summary>
    public static LevelCatalog Load(string contentDir) => Load([ContentSource.Shipped(contentDir)]);

    /// <summary>
    /// Reads every pack of every source; a refused pack stays in the catalogue with its reason. The first source is
    /// the shipped content and no other is; no two share an id.
    /// </summary>
    public static LevelCatalog Load(IReadOnlyList<ContentSource> sources)
    {
        if (sources.Count == 0 || !sources[0].IsShipped || sources.Skip(1).Any(s => s.IsShipped))
        {
            throw new ArgumentException("the catalogue starts with the shipped content, and has it once", nameof(sources));
        }
        if (sources.DistinctBy(s => s.Id).Count() != sources.Count)
        {
            throw new ArgumentException("two content sources have one id", nameof(sources));
        }
        return new LevelCatalog(sources.Select((source, index) => SourceLevels.Load(source, index)).ToArray());
    }

    /// <summary>Every picture a pack names that is not there, for the log: each such word plays with its clue or on a plain card.</summary>
    public IEnumerable<PackProblem> MissingPictures => Sources.SelectMany(source => source.MissingPictures);

    /// <summary>The shipped packs of a language in level order, loaded or refused.</summary>
    public IReadOnlyList<PackResult> Levels(Alphabet language) => Shipped.Levels(language);

    /// <summary>The language's common words, read the first time a level asks for them and kept from then on.</summary>
    public CommonWords Words(Alphabet language)
    {
        if (!words.TryGetValue(language, out var list))
        {
            words[language] = list = CommonWords.Read(ContentDir, language);
        }
        return list;
    }
}
