using Tallomir.Game.Fish;
using Tallomir.Game.Level;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// What arrows and blast areas do to a fish, by its live tag: which kind behaviour the tag names
/// and which dead tag a kill gives. A fish that lacks the behaviour its tag names is left alone.
/// </summary>
internal static class FishKill
{
    /// <summary>The kind behaviour that <paramref name="fish"/>'s live tag names, or null (dead, unknown, or missing).</summary>
    public static Swimmer? KindOf(SceneObject fish) => fish.Tag switch
    {
        Tags.Fish => fish.Get<Move>(),
        Tags.Pirana => fish.Get<PiranaMove>(),
        Tags.BlowFish => fish.Get<MoveBlowFish>(),
        Tags.GoldFish => fish.Get<GoldfishMove>(),
        Tags.Invisible => fish.Get<MoveInvisible>(),
        Tags.MadFish => fish.Get<MoveMadFish>(),
        Tags.SharkFish => fish.Get<MoveShark>(),
        Tags.SpoilerFish => fish.Get<spoilerFish>(),
        _ => null,
    };

    /// <summary>The tag a kill gives a fish alive under <paramref name="aliveTag"/>.</summary>
    public static string DeadTagOf(string aliveTag) => aliveTag switch
    {
        Tags.Pirana => Tags.DeadPirana,
        Tags.BlowFish => Tags.DeadFishBlow,
        Tags.GoldFish => Tags.DeadGoldFish,
        Tags.Invisible => Tags.DeadInvisible,
        Tags.MadFish => Tags.DeadMadFish,
        Tags.SharkFish => Tags.DeadFishShark,
        Tags.SpoilerFish => Tags.DeadFishSpoiler,
        _ => Tags.DeadFish,
    };

    /// <summary>
    /// The kill record of a fish that scores: its swim stops, the collector credits it, it leaves
    /// the live list, takes its dead tag and steers home; an invisible fish shows for good. False
    /// when it lacks its kind behaviour.
    /// </summary>
    public static bool TryKill(SceneObject fish)
    {
        if (KindOf(fish) is not { } swimmer)
        {
            return false;
        }

        StopAnimation(fish);
        Score(fish);
        if (GameManager.inst.IsPresent())
        {
            GameManager.inst.RemoveFishFromList(fish);
        }

        fish.Tag = DeadTagOf(fish.Tag);
        swimmer.ismove = false;
        (swimmer as MoveInvisible)?.FinalVisible();
        return true;
    }

    /// <summary>The kill of a big fish that scores only in the basket: its swim stops, it takes its dead tag and steers home.</summary>
    public static void KillUnscored(SceneObject fish, Swimmer swimmer)
    {
        StopAnimation(fish);
        fish.Tag = DeadTagOf(fish.Tag);
        swimmer.ismove = false;
    }

    /// <summary>
    /// Credits <paramref name="fish"/> at its own place, so the points rise from the fish that was
    /// hit rather than from the arrow's tail or the middle of a blast.
    /// </summary>
    public static void Score(SceneObject fish)
    {
        if (Collector.Instance.IsPresent())
        {
            Collector.Instance.Scorecounter(fish.Name, fish.Transform);
        }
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
