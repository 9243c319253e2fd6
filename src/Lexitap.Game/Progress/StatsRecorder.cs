using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Progress;

/// <summary>
/// Counts a level's play into the language's statistics as it happens: each solve, each solve with no letter of
/// its word bought, each letter bought (and the word into the list of words that needed help), and the level
/// finished by its last word, after which the progress is backed up. The level's builder hands it every
/// puzzle's solves and purchases.
/// </summary>
public sealed class StatsRecorder : Component
{
    public Language Language;

    /// <summary>The level's number.</summary>
    public int Level;

    /// <summary>The level's last word: its solve finishes the level.</summary>
    public int LastWord = GameSize.WordsPerLevel;

    /// <summary>The level ends the game: its last word backs up before its wipe, so no backup after it.</summary>
    public bool EndsGame;

    /// <summary>
    /// A bought letter puts the word on the list of words that needed help, whose keys name a shipped level and
    /// word; off for a level of another content source, whose words would stand there for shipped ones.
    /// </summary>
    public bool ListsHelp = true;

    public void Solved(int word, SolvedWord solved)
    {
        Add(StatKeys.Words);
        if (solved.RatingGain == solved.Answer.Length)
        {
            Add(StatKeys.Clean);
        }
        if (word == LastWord)
        {
            Add(StatKeys.Levels);
            if (!EndsGame)
            {
                World.Services.Copies.BackUpAfterFrame();
            }
        }
    }

    public void Bought(int word)
    {
        Add(StatKeys.Letters);
        if (ListsHelp)
        {
            Store.Write(StatKeys.Help(Language, Level, word), 1);
        }
    }

    private void Add(string name)
    {
        string key = StatKeys.Stat(Language, name);
        Store.Write(key, Store.Read(key) + 1);
    }
}
