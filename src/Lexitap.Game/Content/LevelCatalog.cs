namespace Lexitap.Game.Content;

/// <summary>
/// Every level the game can play, built from its content sources: the shipped content first (its levels are the
/// ones the menu lists, their scene numbers are <see cref="Core.SceneNumbers"/>), then any others, each with its
/// own levels, keys and pictures. Loading reads the level files only, never a picture.
/// </summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<Alphabet, CommonWords> words = new();

    private LevelCatalog(IReadOnlyList<SourceLevels> sources)
    {
        Sources = sources;
    }

    /// <summary>Every source's levels, the shipped content's first.</summary>
    public IReadOnlyList<SourceLevels> Sources { get; }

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
