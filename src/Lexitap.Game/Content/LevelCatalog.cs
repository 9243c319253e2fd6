using Lexitap.Game.Core;

namespace Lexitap.Game.Content;

/// <summary>
/// Every level the content folder holds, per language, with its scene index: each language's block starts with
/// its menu (1, 9, 17) and its levels 1 to 7 follow; levels from 8 on take indices from 25 up, three languages
/// at a time.
/// </summary>
public sealed class LevelCatalog
{
    public const int LevelsPerBlock = 7;
    public const int FirstLaterIndex = 25;

    /// <summary>The game's levels in every language: the last word of level 21 is the last word of the game.</summary>
    public const int GameLevels = 21;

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

    public static int MenuScene(Alphabet language) => MenuScenes.Of(language.Language);

    public static int SceneIndex(Alphabet language, int level)
    {
        if (level <= LevelsPerBlock)
        {
            return MenuScene(language) + level;
        }
        return FirstLaterIndex + (level - LevelsPerBlock - 1) * Alphabet.All.Count + (int)language.Language;
    }
}
