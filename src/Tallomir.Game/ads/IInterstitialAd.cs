namespace Tallomir.Game.Ads;

/// <summary>
/// A full-screen ad shown between two screens. It is loaded once and shown once: after it was
/// shown it no longer reports itself loaded, so the next showing needs a new object.
/// </summary>
public interface IInterstitialAd
{
    /// <summary>The ad can be shown now.</summary>
    event EventHandler? OnAdLoaded;

    /// <summary>The load failed; the object stays unloaded.</summary>
    event EventHandler? OnAdFailedToLoad;

    /// <summary>The player dismissed the shown ad.</summary>
    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Frees the ad; a shown ad is taken off the screen.</summary>
    void Destroy();
}
