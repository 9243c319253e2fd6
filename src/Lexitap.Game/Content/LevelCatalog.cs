using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>Every level the content folder holds, per language (their scene numbers are <see cref="SceneNumbers"/>).</summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<Alphabet, IReadOnlyList<PackResult>> levels;

    private LevelCatalog(string contentDir, Dictionary<Alphabet, IReadOnlyList<PackResult>> levels)
    {
        ContentDir = contentDir;
        this.levels = levels;
    }

    /// <summary>The folder the packs were read from; messages name pack files relative to it.</summary>
    public string ContentDir { get; }

    /// <summary>Reads every pack of every language; a refused pack stays in the catalogue with its reason.</summary>
    public static LevelCatalog Load(string contentDir)
    {
        var all = new Dictionary<Alphabet, IReadOnlyList<PackResult>>();
        foreach (var language in Alphabet.All)
        {
            all[language] = PackFolder.Levels(contentDir, language).Select(n => PackFolder.Load(contentDir, language, n)).ToList();
        }
        return new LevelCatalog(contentDir, all);
    }

    /// <summary>The packs of a language in level order, loaded or refused.</summary>
    public IReadOnlyList<PackResult> Levels(Alphabet language) => levels[language];

    /// <summary>The highest level of the language whose pack loaded, or 0.</summary>
    public int LastPlayable(Alphabet language) => levels[language].Where(p => p.Loaded).Select(p => p.Number).DefaultIfEmpty(0).Max();

}
