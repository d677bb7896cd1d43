namespace Tallomir.Game.Ads;

/// <summary>
/// An ad the player watches for a reward. Loaded once and shown once, like an interstitial; the
/// earned-reward notification may come before or after the closed one.
/// </summary>
public interface IRewardedAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler? OnAdFailedToLoad;

    /// <summary>The player watched long enough to earn the reward.</summary>
    event EventHandler<AdReward>? OnUserEarnedReward;

    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();
}
