namespace Tallomir.Game.Ads;

/// <summary>A house interstitial: shown between two screens, closed by the player after its countdown.</summary>
public sealed class HouseInterstitialAd(HouseAdNetwork network, string adUnitId, HouseAdMessage message)
    : HouseAd(network, adUnitId, message), IInterstitialAd;
