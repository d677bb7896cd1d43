using Tallomir.Game.Level;
using Tallomir.Game.Progress;
using Tallomir.Game.Shop;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Ads;

// Rewarded ads: a revive of a failed level, or free coins.
public sealed partial class AdsManager
{
    /// <summary>Coins a "GetCoin" reward grants.</summary>
    public const int RewardCoins = 10;

    /// <summary>
    /// Loads a new rewarded ad unless one is loaded already. Its loaded and failed notifications are
    /// connected too, so a revive or free-coin offer appears the moment an ad is ready, not only
    /// when the next panel opens and asks.
    /// </summary>
    public void RequestAndLoadRewardedAd()
    {
        if (RewardedAdLoaded || !AdsEnabled || Network is null)
        {
            return;
        }

        rewardBasedVideo = Network.CreateRewardedAd(RewardVideoID);
        rewardBasedVideo.OnUserEarnedReward += OnMainThread<AdReward>(HandleUserEarnedReward);
        rewardBasedVideo.OnAdClosed += OnMainThread(HandleRewardBasedVideoClosed);
        rewardBasedVideo.OnAdLoaded += OnMainThread(RewardVideo_OnAdLoaded);
        rewardBasedVideo.OnAdFailedToLoad += OnMainThread(HandleRewardedAdFailedToLoad);
        rewardBasedVideo.LoadAd(AdRequest.Empty);
    }

    /// <summary>Shows the loaded rewarded ad for reward <paramref name="RewardType"/>; without one, nothing happens.</summary>
    public void showRewardVideo(string RewardType)
    {
        rewardType = RewardType;
        if (RewardedAdLoaded && AdsEnabled)
        {
            rewardBasedVideo!.Show();
        }
    }

    /// <summary>Grants what <see cref="rewardType"/> names, whenever the network reports the reward, before or after the close.</summary>
    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        switch (rewardType)
        {
            case "GameContinue":
                if (GameManager.inst is { } manager && manager.IsPresent())
                {
                    manager.ReviveGame();
                }

                break;
            case "GetCoin":
                Globals.G_Coins = Balance.Add(Globals.G_Coins, RewardCoins);
                if (OnEnablePopup.inst is { } shop && shop.IsPresent())
                {
                    shop.UpdateCoinText();
                }

                break;
        }
    }

    /// <summary>The shown ad is spent: a new one starts loading.</summary>
    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => RequestAndLoadRewardedAd();

    /// <summary>A rewarded ad is ready: the open shop offers free coins and a failed level's result panel its revive.</summary>
    public void RewardVideo_OnAdLoaded(object? sender, EventArgs args) => ShowRewardOffers(true);

    public void HandleRewardedAdFailedToLoad(object? sender, EventArgs args) => ShowRewardOffers(false);

    private static void ShowRewardOffers(bool offered)
    {
        if (OnEnablePopup.inst is { } shop && shop.IsPresent())
        {
            shop.ShowFreeCoinOffer(offered);
        }

        if (GameManager.inst is { } manager && manager.IsPresent())
        {
            manager.OfferRevive(offered);
        }
    }
}
