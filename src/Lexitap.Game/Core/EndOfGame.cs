using Lexitap.Engine.Platform;

namespace Lexitap.Game.Core;

/// <summary>After the game's very last word all progress goes, and only the chosen language stays.</summary>
public static class EndOfGame
{
    public static void Wipe(ISavedState store)
    {
        int rus = store.Read(SaveKeys.RUS);
        int eng = store.Read(SaveKeys.ENG);
        int tur = store.Read(SaveKeys.TUR);
        store.DeleteAll();
        store.Write(SaveKeys.RUS, rus);
        store.Write(SaveKeys.ENG, eng);
        store.Write(SaveKeys.TUR, tur);
    }
}
