using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The blast area a blast arrow leaves behind: a trigger that kills the plain swimmers it
/// overlaps, credited at the area's own place, with no sound and no hat-trick count. A special fish
/// that still swims as a plain swimmer counts as one here, as it does for arrows. It lasts
/// <see cref="LifeSeconds"/> from its first frame.
/// </summary>
public sealed class blast1 : Behaviour
{
    /// <summary>Seconds a blast area lasts.</summary>
    public const float LifeSeconds = 0.7f;

    protected override void OnFirstFrame() => Destroy(Owner, LifeSeconds);

    protected override void OnTriggerContact(SceneObject other)
    {
        if (SwimmerKill.RuleTagOf(other) == Tags.Fish)
        {
            SwimmerKill.TryKill(other, Transform);
        }
    }
}
