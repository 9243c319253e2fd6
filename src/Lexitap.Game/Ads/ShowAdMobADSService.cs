using Lexitap.Engine.Ads;

namespace Lexitap.Game.Ads;

public sealed partial class ShowAdMobADS
{
    /// <summary>
    /// The ad service's class-wide operations and what they hold for the run of one world: its adverts, the unit
    /// identifiers it was given and the retries. Reached through <see cref="In"/>; one per world.
    /// </summary>
    public sealed class Service
    {
        /// <summary>The current interstitial, or none; the service holds the only reference.</summary>
        internal IInterstitialAd? Interstitial;

        /// <summary>The current rewarded video, or none.</summary>
        internal IRewardedAd? RewardedAd;

        /// <summary>The banner, or none; created once and never replaced within a start.</summary>
        internal IBannerAd? BannerAd;

        /// <summary>The run's copy of <see cref="ShowAdMobADS.InterstitialID"/>, taken when the service starts.</summary>
        internal string InterstitialIDStatic = "";

        /// <summary>The run's copy of <see cref="ShowAdMobADS.RewardedID"/>.</summary>
        internal string RewardedIDStatic = "";

        /// <summary>The run's copy of <see cref="ShowAdMobADS.BanerID"/>.</summary>
        internal string BanerIDStatic = "";

        /// <summary>The run's copy of <see cref="ShowAdMobADS.StartShowBaner"/>.</summary>
        internal bool StartShowBanerStatic;

        // the platform's SDK, taken when a service starts; without it every operation does nothing
        internal IAdSdk? Sdk;

        // the retry of a kind whose load came to nothing: seconds left, and whether the advert has gone on screen
        private float interstitialRetry;
        private float rewardedRetry;
        private bool interstitialShown;
        private bool rewardedShown;
        private long retryFrame = -1;

        /// <summary>Creates and loads a new interstitial in place of the current one.</summary>
        public void RequestInterstitialInterstitial()
        {
            if (Sdk is not { } sdk)
            {
                return;
            }
            Interstitial = sdk.CreateInterstitial(InterstitialIDStatic);
            Interstitial.Closed += HandleOnAdClosed;
            Interstitial.LoadAd(new AdRequest());
            interstitialRetry = RetrySeconds;
            interstitialShown = false;
        }

        /// <summary>Creates and loads a new rewarded video in place of the current one.</summary>
        public void RequestInterstitialReward()
        {
            if (Sdk is not { } sdk)
            {
                return;
            }
            RewardedAd = sdk.CreateRewardedAd(RewardedIDStatic);
            RewardedAd.Closed += HandleRewardedAdClosed;
            RewardedAd.LoadAd(new AdRequest());
            rewardedRetry = RetrySeconds;
            rewardedShown = false;
        }

        internal void RequestBanner()
        {
            if (Sdk is not { } sdk)
            {
                return;
            }
            BannerAd = sdk.CreateBottomBanner(BanerIDStatic);
            BannerAd.Loaded += HandleOnAdLoaded;
            BannerAd.LoadAd(new AdRequest());
        }

        /// <summary>Shows the banner when <paramref name="Show"/> is set, hides it when clear; without a banner, nothing.</summary>
        public void ShowHideBanner(bool Show)
        {
            if (BannerAd is not { } bannerAd)
            {
                return;
            }
            if (Show)
            {
                bannerAd.Show();
            }
            else
            {
                bannerAd.Hide();
            }
        }

        /// <summary>Whether an advert of the kind is loaded and can be shown; false for any other value.</summary>
        public bool CheckLoadingAds(typeADS TypeADS) => TypeADS switch
        {
            typeADS.RewardVideo => RewardedAd?.IsLoaded == true,
            typeADS.Interstitial => Interstitial?.IsLoaded == true,
            _ => false,
        };

        /// <summary>Shows a loaded advert of the kind and answers whether it did; it does not wait for the advert to close.</summary>
        public bool ShowAds(typeADS TypeADS)
        {
            switch (TypeADS)
            {
                case typeADS.RewardVideo when RewardedAd is { IsLoaded: true } rewardedAd:
                    rewardedAd.Show();
                    rewardedShown = true;
                    return true;
                case typeADS.Interstitial when Interstitial is { IsLoaded: true } interstitial:
                    interstitial.Show();
                    interstitialShown = true;
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>The player closed an interstitial: it is destroyed and the next one starts loading.</summary>
        public void HandleOnAdClosed(object? sender, EventArgs args)
        {
            Interstitial?.Destroy();
            RequestInterstitialInterstitial();
        }

        /// <summary>The player closed a rewarded video, watched or not: the next one starts loading.</summary>
        public void HandleRewardedAdClosed(object? sender, EventArgs args) => RequestInterstitialReward();

        /// <summary>The banner has loaded: it stays up only when the service was set to show it at once.</summary>
        public void HandleOnAdLoaded(object? sender, EventArgs args)
        {
            if (!StartShowBanerStatic)
            {
                ShowHideBanner(false);
            }
        }

        internal void RetryUnloaded(long frame, float deltaTime)
        {
            // every running service component calls this; the wait moves once a frame
            if (frame == retryFrame)
            {
                return;
            }
            retryFrame = frame;
            if (Interstitial is { } interstitial && !interstitialShown && !interstitial.IsLoaded)
            {
                interstitialRetry -= deltaTime;
                if (interstitialRetry <= 0f)
                {
                    interstitial.Destroy();
                    RequestInterstitialInterstitial();
                }
            }
            if (RewardedAd is { } rewardedAd && !rewardedShown && !rewardedAd.IsLoaded)
            {
                rewardedRetry -= deltaTime;
                if (rewardedRetry <= 0f)
                {
                    RequestInterstitialReward();
                }
            }
        }
    }
}
