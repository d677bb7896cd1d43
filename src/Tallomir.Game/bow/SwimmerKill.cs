using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The kill of a live plain swimmer (tagged "Fish") by an arrow or a blast: its swim animation
/// (the animator on its child 0) stops, the collector credits it by its name at the place given,
/// it leaves the level's live list, takes the tag "DeadFish" and its <see cref="Move"/> stops
/// swimming, so it steers home to the basket. A fish without a <see cref="Move"/> is left as it is.
/// </summary>
internal static class SwimmerKill
{
    /// <summary>
    /// The tag whose hit rules apply to <paramref name="fish"/>: its own, except for a special fish
    /// that still swims with the plain <see cref="Move"/> (its own behaviour not yet there), which is
    /// hit, killed and scored as the plain swimmer standing in for it.
    /// </summary>
    public static string RuleTagOf(SceneObject fish) =>
        fish.Tag is Tags.GoldFish or Tags.Pirana or Tags.BlowFish or Tags.MadFish or Tags.Invisible && fish.Get<Move>() is not null
            ? Tags.Fish
            : fish.Tag;

    /// <summary>Kills <paramref name="fish"/>, its points shown at <paramref name="scoredAt"/>; false when it carries no <see cref="Move"/>.</summary>
    public static bool TryKill(SceneObject fish, Transform scoredAt)
    {
        if (fish.Get<Move>() is not { } swimmer)
        {
            return false;
        }

        StopAnimation(fish);
        if (Collector.Instance.IsPresent())
        {
            Collector.Instance.Scorecounter(fish.Name, scoredAt);
        }

        if (GameManager.inst.IsPresent())
        {
            GameManager.inst.RemoveFishFromList(fish);
        }

        fish.Tag = Tags.DeadFish;
        swimmer.ismove = false;
        return true;
    }

    /// <summary>Turns off the animator on <paramref name="fish"/>'s child 0, where fish keep it.</summary>
    public static void StopAnimation(SceneObject fish)
    {
        if (fish.Transform.ChildCount > 0 && fish.Transform.GetChild(0).Owner.Get<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
