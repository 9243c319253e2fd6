
using Lexitap.Engine.Scene;
using Lexitap.Game.Ads;

namespace Lexitap.Game.Scenes.Shared;

/// <summary>
/// Places the object that carries the ad service and the SDK's initialisation, as a root of its own so that
/// only it survives scene loads. A platform without an advertising SDK (the <c>--no-ads</c> run) gives the
/// service empty unit identifiers, so no advert is ever requested.
/// </summary>
public static class AdService
{
    public const string ObjectName = "Ads";

    public static ShowAdMobADS Place(World world, bool startShowBanner = false)
    {
        var units = world.Services.Ads == null ? AdUnits.None : AdUnits.House;
        var o = world.CreateObject(ObjectName);
        o.AddComponent<InicilizaciaReklanmy>();
        var service = o.AddComponent<ShowAdMobADS>();
        service.InterstitialID = units.Interstitial;
        service.RewardedID = units.Rewarded;
        service.BanerID = units.Banner;
        service.StartShowBaner = startShowBanner;
        return service;
    }
}
