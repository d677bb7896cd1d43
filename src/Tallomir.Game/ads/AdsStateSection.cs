using System.Text.Json.Nodes;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Ads;

/// <summary>
/// The <c>ads</c> section of the state dump: whether ads are on, whether an interstitial and a
/// rewarded ad are loaded, <c>interstitalType</c>, <c>rewardType</c>, and what the network was asked
/// to show (counts of interstitial and rewarded showings asked for, and the ad on the screen now:
/// "interstitial", "rewarded" or null). Null when the scene has no ad manager.
/// </summary>
public static class AdsStateSection
{
    public const string Name = "ads";

    public static JsonObject? Read()
    {
        if (AdsManager.inst is not { } manager || manager.IsMissing())
        {
            return null;
        }

        var house = manager.Network as HouseAdNetwork;
        return new JsonObject
        {
            ["enabled"] = AdsManager.AdsEnabled,
            ["interstitialLoaded"] = manager.InterstitialLoaded,
            ["rewardedLoaded"] = manager.RewardedAdLoaded,
            ["interstitalType"] = manager.interstitalType,
            ["rewardType"] = manager.rewardType,
            ["interstitialShowsAsked"] = house?.InterstitialShowsAsked,
            ["rewardedShowsAsked"] = house?.RewardedShowsAsked,
            ["showing"] = house?.Showing switch
            {
                HouseRewardedAd => "rewarded",
                HouseInterstitialAd => "interstitial",
                _ => null,
            },
        };
    }
}
