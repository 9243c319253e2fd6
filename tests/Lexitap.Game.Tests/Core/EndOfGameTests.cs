/*
 * Fills a memory store with shipped progress, pack progress and a tally of each, runs
 * EndOfGame.Wipe once and reads every key back. All the values written are above 0, so a 0
 * afterwards can only come from the wipe.
 */
using Lexitap.Engine.Storage;
using Lexitap.Game.Core;

namespace Lexitap.Game.Tests.Core;

/// <summary>The end of the shipped game wipes its progress and keeps the language, the record of play and every player's pack's progress.</summary>
public sealed class EndOfGameTests
{
    [Fact]
    public void The_wipe_keeps_the_progress_of_the_players_packs()
    {
        var store = new MemorySavedState();
        store.Write(SaveKeys.ENG, 1);
        store.Write(SaveKeys.Golda, 300);
        store.Write("Level21SlovoENG100", 1);
        store.Write("Pack.mine.Level1.1", 1);
        store.Write("Pack.mine.Letters.CAT", 2);
        store.Write("Pack.farm.Level3.12", 1);
        // Both tally keys come from the same method, so the wipe has to tell a pack's from a
        // shipped level's by the prefix passed in.
        store.Write(SaveKeys.Tally("Pack.farm.Level3.", "Words"), 7);
        store.Write(SaveKeys.Tally("Level21SlovoENG", "Words"), 100);

        EndOfGame.Wipe(store);

        Assert.Equal(1, store.Read(SaveKeys.ENG));
        Assert.Equal(0, store.Read(SaveKeys.Golda));
        Assert.Equal(0, store.Read("Level21SlovoENG100"));
        Assert.Equal([1, 2, 1], new[] { "Pack.mine.Level1.1", "Pack.mine.Letters.CAT", "Pack.farm.Level3.12" }.Select(store.Read));
        Assert.Equal(7, store.Read(SaveKeys.Tally("Pack.farm.Level3.", "Words")));
        Assert.Equal(0, store.Read(SaveKeys.Tally("Level21SlovoENG", "Words")));
    }
}
