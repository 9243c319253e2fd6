using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Ads;

/// <summary>The rewarded-video button's operation: 3 gold, paid at the press that puts a video on screen.</summary>
public sealed class Reklama : Component
{
    public const int Reward = 3;

    public void Pokaz()
    {
        if (!ShowAdMobADS.CheckLoadingAds(ShowAdMobADS.typeADS.RewardVideo))
        {
            return;
        }
        ShowAdMobADS.ShowAds(ShowAdMobADS.typeADS.RewardVideo);
        Store.Write(SaveKeys.Golda, Store.Read(SaveKeys.Golda) + Reward);
    }
}
