namespace Tallomir.Game.Ads;

/// <summary>
/// An advertising network with interstitial and rewarded formats: the operations the game's ad
/// manager uses. Its ad objects may raise their notifications on any thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="completed"/> runs once it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>Whether the app is paused while an ad is shown (an option of the phone builds).</summary>
    void SetPauseAppWhileShowing(bool pause);

    /// <summary>A new, unloaded interstitial for ad unit <paramref name="adUnitId"/>.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A new, unloaded rewarded ad for ad unit <paramref name="adUnitId"/>.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}
