using Lexitap.Engine.Scene;
using Lexitap.Game.Core;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Levels;

/// <summary>
/// Counts a level as it is played, under the game's own keys (<see cref="SaveKeys.Tally"/>), so that its end can
/// sum it up even when it was played over many sittings: the words solved, the letters bought, the gold earned
/// (a solve's coin and every video's reward) and the rating earned.
/// </summary>
public sealed class LevelTally : Component
{
    public const string Words = "Words", Letters = "Letters", Gold = "Gold", Rating = "Rating";

    /// <summary>The level's solved-flag prefix ("Level3SlovoENG").</summary>
    public string Level = "";

    /// <summary>What the level has counted so far under <paramref name="what"/>.</summary>
    public int Of(string what) => Store.Read(SaveKeys.Tally(Level, what));

    /// <summary>Counts a solve, unless it was the game's last word, whose solve wiped the progress with the tally.</summary>
    public void Solved(PravilnyiOtvet check, SolvedWord word)
    {
        if (Store.Read(check.NamePrefs) != 1)
        {
            return;
        }
        Add(Words, 1);
        Add(Gold, 1);
        Add(Rating, word.RatingGain);
    }

    public void LetterBought(int revealed) => Add(Letters, 1);

    public void GoldPaid(int gold) => Add(Gold, gold);

    private void Add(string what, int amount)
    {
        if (amount > 0)
        {
            Store.Write(SaveKeys.Tally(Level, what), Of(what) + amount);
        }
    }
}
