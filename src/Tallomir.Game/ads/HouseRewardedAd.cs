namespace Tallomir.Game.Ads;

/// <summary>A house rewarded ad: the reward is earned the moment its countdown runs out, before the player closes it.</summary>
public sealed class HouseRewardedAd(HouseAdNetwork network, string adUnitId, HouseAdMessage message)
    : HouseAd(network, adUnitId, message), IRewardedAd
{
    /// <summary>The reward every house rewarded ad reports; the game decides what it grants.</summary>
    public static readonly AdReward Reward = new("reward", 1);

    public event EventHandler<AdReward>? OnUserEarnedReward;

    /// <summary>True once the reward was reported.</summary>
    public bool Earned { get; private set; }

    protected override void CountdownDone()
    {
        Earned = true;
        Network.Notify(() => OnUserEarnedReward?.Invoke(this, Reward));
    }
}
