using Tallomir.Game.Fish;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The blast area a blast arrow leaves behind: a trigger that kills the fish it overlaps, with no
/// sound and no hat-trick count. A tough fish with health left is
/// wounded instead (a shark loses 2); one without is killed, and the shark and the spoiler fish
/// score only when they reach the basket. It lasts <see cref="LifeSeconds"/> from its first frame.
/// </summary>
public sealed class blast1 : Behaviour
{
    /// <summary>Seconds a blast area lasts.</summary>
    public const float LifeSeconds = 0.7f;

    /// <summary>Health a blast takes from a shark.</summary>
    public const float SharkBlastDamage = 2f;

    protected override void OnFirstFrame() => Destroy(Owner, LifeSeconds);

    protected override void OnTriggerContact(SceneObject other)
    {
        switch (FishKill.KindOf(other))
        {
            case Move or PiranaMove or MoveBlowFish or GoldfishMove or MoveInvisible:
                FishKill.TryKill(other);
                break;
            case MoveMadFish { Health: > 0f } mad:
                mad.Health--;
                mad.speed += MoveMadFish.WoundSpeedUp;
                break;
            case MoveMadFish:
                FishKill.TryKill(other);
                break;
            case MoveShark { Health: > 0f } shark:
                shark.Health -= SharkBlastDamage;
                break;
            case spoilerFish { Health: > 0f } spoiler:
                spoiler.ReduceHealth();
                break;
            case { } big:
                FishKill.KillUnscored(other, big);
                break;
        }
    }
}
