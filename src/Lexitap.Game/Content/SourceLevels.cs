using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>The levels of one content source, per language, loaded or refused, and the scene each level plays in.</summary>
public sealed class SourceLevels
{
    private readonly Dictionary<Alphabet, IReadOnlyList<PackResult>> levels;

    private SourceLevels(ContentSource source, int index, Dictionary<Alphabet, IReadOnlyList<PackResult>> levels)
    {
        Source = source;
        Index = index;
        this.levels = levels;
    }

    public ContentSource Source { get; }

    /// <summary>The source's place in the catalogue: 0 for the shipped content, 1 and up for the others.</summary>
    public int Index { get; }

    /// <summary>Reads every pack of every language of the source; a refused pack stays with its reason.</summary>
    internal static SourceLevels Load(ContentSource source, int index)
    {
        var all = new Dictionary<Alphabet, IReadOnlyList<PackResult>>();
        foreach (var language in source.Languages)
        {
            // a source other than the shipped one has a block of scene numbers, which bounds its levels
            var numbers = PackFolder.Levels(source, language).Take(source.IsShipped ? int.MaxValue : SceneNumbers.LevelsPerSource);
            all[language] = numbers.Select(n => PackFolder.Load(source, language, n)).ToList();
        }
        return new SourceLevels(source, index, all);
    }

    /// <summary>The source's packs of a language in level order, loaded or refused; none for a language it does not have.</summary>
    public IReadOnlyList<PackResult> Levels(Alphabet language) => levels.GetValueOrDefault(language) ?? [];

    /// <summary>The scene a level plays in: the game's own numbers for the shipped levels, the source's block for the others.</summary>
    public int Scene(Alphabet language, int level) => Source.IsShipped
        ? SceneNumbers.Level(language.Language, level)
        : SceneNumbers.SourceLevel(Index, level);

    /// <summary>Every picture a pack names that is not there.</summary>
    public IEnumerable<PackProblem> MissingPictures => levels.Values.SelectMany(packs => packs).SelectMany(pack => pack.MissingPictures);
}
