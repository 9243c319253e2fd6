using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Ads;

/// <summary>
/// The interstitial step of a solved word, for the answer check: one interstitial for every four words solved
/// outside each language's first level, counted in "KolOtvetov" across restarts.
/// </summary>
public static class InterstitialCounter
{
    /// <summary>Solves counted before the next one shows an interstitial.</summary>
    public const int SolvesBeforeAdvert = 3;

    /// <summary>
    /// Counts a word just solved: below <see cref="SolvesBeforeAdvert"/> the count goes up; at it, a loaded
    /// interstitial is shown and the count starts again from 0, and without one nothing changes, so the next
    /// solve tries again. Nothing at all happens in the first level scenes.
    /// </summary>
    public static void CountSolve(World world)
    {
        if (SceneNumbers.IsFirstLevel(world.LoadedSceneIndex))
        {
            return;
        }
        var store = world.Services.Store;
        int solves = store.Read(SaveKeys.KolOtvetov);
        if (solves < SolvesBeforeAdvert)
        {
            store.Write(SaveKeys.KolOtvetov, solves + 1);
        }
        else if (ShowAdMobADS.In(world).CheckLoadingAds(ShowAdMobADS.typeADS.Interstitial))
        {
            ShowAdMobADS.In(world).ShowAds(ShowAdMobADS.typeADS.Interstitial);
            store.Write(SaveKeys.KolOtvetov, 0);
        }
    }
}
