using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Shop;

/// <summary>
/// Marks a reward panel and the object it stands for. It has no behaviour of its own: rewards are
/// granted by the ad manager when a rewarded ad reports them.
/// </summary>
public sealed class OnEnableReward : Behaviour
{
    public SceneObject? RewardObject;
}
