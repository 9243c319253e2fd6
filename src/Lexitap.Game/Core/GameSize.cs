namespace Lexitap.Game.Core;

/// <summary>
/// The game's size, in one place: 21 levels in every language, 100 words a level. The saved keys, the word packs,
/// the menu's level list, the statistics and the check of a progress taken in all count by these two.
/// </summary>
public static class GameSize
{
    /// <summary>The levels of every language: the last word of level 21 is the last word of the game.</summary>
    public const int Levels = 21;

    /// <summary>The words of every level, one puzzle each: a level is finished when its word 100 is solved.</summary>
    public const int WordsPerLevel = 100;
}
