using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>Reklama</c>: advert.
/// The rewarded-video button's operation: 3 gold, paid at the press that puts a video on screen.
/// </summary>
public sealed class Reklama : Component
{
    public const int Reward = 3;

    /// <summary>Raised when a press has paid the reward, with the gold paid.</summary>
    public event Action<int>? RewardPaid;

    /// <summary><c>Pokaz</c>: show — the button's press: with a video loaded, shows it and pays <see cref="Reward"/> gold at once.</summary>
    public void Pokaz()
    {
        if (!ShowAdMobADS.In(World).CheckLoadingAds(ShowAdMobADS.typeADS.RewardVideo))
        {
            return;
        }
        ShowAdMobADS.In(World).ShowAds(ShowAdMobADS.typeADS.RewardVideo);
        Store.Write(SaveKeys.Golda, Store.Read(SaveKeys.Golda) + Reward);
        RewardPaid?.Invoke(Reward);
    }
}
