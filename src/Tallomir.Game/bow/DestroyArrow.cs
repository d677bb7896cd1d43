using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// The arrow remover on the borders of the play field: an arrow that reaches it is removed and,
/// as a shot that left the field, breaks the hat-trick run, whatever it hit on its way. Through a
/// trigger only flying arrows ("Arrow") count; through a collision stuck ones ("UsedArrow") too.
/// </summary>
public sealed class DestroyArrow : Behaviour
{
    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag == Tags.Arrow)
        {
            Remove(other);
        }
    }

    protected override void OnCollisionContact(SceneObject other)
    {
        if (other.Tag is Tags.Arrow or Tags.UsedArrow)
        {
            Remove(other);
        }
    }

    private void Remove(SceneObject arrow)
    {
        if (GameManager.inst.IsPresent())
        {
            GameManager.inst.lastshootedfish = 0;
            GameManager.inst.hatrickcount = 0;
        }

        Destroy(arrow);
    }
}
