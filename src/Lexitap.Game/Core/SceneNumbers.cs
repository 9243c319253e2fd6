namespace Lexitap.Game.Core;

/// <summary>
/// Every scene number of the game, in one place: the start scene, each language's menu (1, 9 and 17), and the scene
/// of each level: levels 1 to 7 follow their language's menu, later levels take numbers from 25 up, the three
/// languages in turn.
/// </summary>
public static class SceneNumbers
{
    public const int Start = 0;

    public const int RussianMenu = 1;

    public const int EnglishMenu = 9;

    public const int TurkishMenu = 17;

    /// <summary>Levels whose scenes follow their menu's number.</summary>
    public const int LevelsAfterMenu = 7;

    /// <summary>The number of the first scene of a level past <see cref="LevelsAfterMenu"/>.</summary>
    public const int FirstLaterLevel = 25;

    private const int Languages = 3;

    public static int Menu(Language language) => language switch
    {
        Language.Russian => RussianMenu,
        Language.English => EnglishMenu,
        _ => TurkishMenu,
    };

    public static int Level(Language language, int level) => level <= LevelsAfterMenu
        ? Menu(language) + level
        : FirstLaterLevel + (level - LevelsAfterMenu - 1) * Languages + (int)language;

    /// <summary>The first scene of a word played again from the list of words that needed help, one per language.</summary>
    public const int FirstReplay = 90;

    public static int Replay(Language language) => FirstReplay + (int)language;

    /// <summary>The first scene of the levels of content other than the shipped one; each such source has a block of its own.</summary>
    public const int FirstSourceLevel = 1000;

    /// <summary>The scenes of each block, so the most levels a source other than the shipped one may have.</summary>
    public const int LevelsPerSource = 1000;

    /// <summary>The scene of a level of the content source at <paramref name="source"/> (1 and up) in the catalogue.</summary>
    public static int SourceLevel(int source, int level) => FirstSourceLevel + (source - 1) * LevelsPerSource + level - 1;

    /// <summary>
    /// Whether the scene is a first level, whose words are a player's first: a language's level 1 (2, 10 or 18), or
    /// the first level of a player's pack (the first scene of its source's block).
    /// </summary>
    public static bool IsFirstLevel(int scene) =>
        scene == Level(Language.Russian, 1) || scene == Level(Language.English, 1) || scene == Level(Language.Turkish, 1) ||
        (scene >= FirstSourceLevel && (scene - FirstSourceLevel) % LevelsPerSource == 0);
}
