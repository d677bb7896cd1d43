namespace Tallomir.Game.Ads;

/// <summary>The reward a rewarded ad reports as earned.</summary>
public sealed class AdReward(string type, int amount) : EventArgs
{
    public string Type { get; } = type;

    public int Amount { get; } = amount;
}
