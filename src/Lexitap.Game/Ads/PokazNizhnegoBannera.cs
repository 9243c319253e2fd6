using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>PokazNizhnegoBannera</c>: showing the bottom banner.
/// Brings the bottom banner up one second after its screen starts.
/// </summary>
public sealed class PokazNizhnegoBannera : Component
{
    protected override void Start() => StartRoutine(Baners());

    /// <summary><c>Baners</c>: banners — waits one second, then shows the banner ("Baner": spelt so on purpose: the saved scenes and other components use this name; do not correct it).</summary>
    public IEnumerator Baners()
    {
        yield return new Wait(1f);
        ShowAdMobADS.In(World).ShowHideBanner(true);
    }
}
