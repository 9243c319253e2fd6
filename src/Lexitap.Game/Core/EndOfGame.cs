using Lexitap.Engine.Platform;

namespace Lexitap.Game.Core;

/// <summary>
/// After the game's very last word all progress goes, and only the chosen language stays. The player's
/// statistics and help lists are a record of play, not progress: they are written back with the language. The
/// progress of the players' own packs (keys "Pack.&lt;id&gt;.") is no part of the shipped game: it stays too.
/// </summary>
public static class EndOfGame
{
    /// <summary>
    /// Backs up the progress as it stands, then wipes it whatever the backup's outcome. Returns null when the
    /// backup was made, else why not.
    /// </summary>
    public static string? BackUpAndWipe(ISavedState store, IProgressCopies copies)
    {
        string? problem = copies.BackUpNow();
        Wipe(store);
        return problem;
    }

    /// <summary>What the keys of every player's pack start with (<see cref="Content.ContentSource.KeyPrefix"/>).</summary>
    public const string PackKeyPrefix = "Pack.";

    public static void Wipe(ISavedState store)
    {
        int rus = store.Read(SaveKeys.RUS);
        int eng = store.Read(SaveKeys.ENG);
        int tur = store.Read(SaveKeys.TUR);
        var kept = new List<(string Key, int Value)>();
        // a pack level's tally is the game's shape of key around the pack's level prefix
        var packs = store.KeysStartingWith(PackKeyPrefix).Concat(store.KeysStartingWith(SaveKeys.Tally(PackKeyPrefix, "")[..^1]));
        foreach (var key in StatKeys.All().Concat(packs))
        {
            if (store.Read(key) is var value and not 0)
            {
                kept.Add((key, value));
            }
        }
        store.DeleteAll();
        store.Write(SaveKeys.RUS, rus);
        store.Write(SaveKeys.ENG, eng);
        store.Write(SaveKeys.TUR, tur);
        foreach (var (key, value) in kept)
        {
            store.Write(key, value);
        }
    }
}
