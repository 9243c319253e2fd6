using Lexitap.Game.Content;

namespace Lexitap.Game.Progress;

/// <summary>
/// The word a player chose to play again from the list of words that needed help: the list sets it, and the
/// replay scene of its language is built for it. One per game, shared by the scenes of its map.
/// </summary>
public sealed class ReplayChoice
{
    public PackLevel? Level { get; private set; }

    /// <summary>The word's number in its level, from 1.</summary>
    public int Word { get; private set; }

    public void Choose(PackLevel level, int word)
    {
        Level = level;
        Word = word;
    }
}
