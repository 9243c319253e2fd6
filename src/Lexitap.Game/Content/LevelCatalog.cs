using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>Every level the content folder holds, per language (their scene numbers are <see cref="SceneNumbers"/>).</summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<Alphabet, IReadOnlyList<PackResult>> levels;
    private readonly Dictionary<Alphabet, CommonWords> words = new();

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

    /// <summary>Every picture a pack names that is not there, for the log: each such word plays with its clue or on a plain card.</summary>
    public IEnumerable<PackProblem> MissingPictures => levels.Values.SelectMany(packs => packs).SelectMany(pack => pack.MissingPictures);

    /// <summary>The packs of a language in level order, loaded or refused.</summary>
    public IReadOnlyList<PackResult> Levels(Alphabet language) => levels[language];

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
