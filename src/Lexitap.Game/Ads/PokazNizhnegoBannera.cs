using System.Collections;
using Lexitap.Engine.Routines;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>Brings the bottom banner up one second after its screen starts.</summary>
public sealed class PokazNizhnegoBannera : Component
{
    protected override void Start() => StartRoutine(Baners());

    public IEnumerator Baners()
    {
        yield return new Wait(1f);
        ShowAdMobADS.ShowHideBanner(true);
    }
}
