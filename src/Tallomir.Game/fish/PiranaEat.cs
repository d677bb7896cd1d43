using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// A piranha's mouth, on the child whose collider its <see cref="PiranaMove"/> opens for a dash: a
/// live fish it touches is eaten, each kind by its own behaviour. Other piranhas, a puffed-up
/// blowfish, the dead, the shark and the spoiler fish are left alone.
/// </summary>
public sealed class PiranaEat : Behaviour
{
    protected override void OnTriggerContact(SceneObject other)
    {
        Swimmer? prey = other.Tag switch
        {
            Tags.Fish => other.Get<Move>(),
            Tags.MadFish => other.Get<MoveMadFish>(),
            Tags.BlowFish => other.Get<MoveBlowFish>(),
            Tags.GoldFish => other.Get<GoldfishMove>(),
            Tags.Invisible => other.Get<MoveInvisible>(),
            _ => null,
        };
        prey?.DeadBone();
    }
}
