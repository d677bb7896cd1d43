using System.Numerics;
using Tallomir.Platform.Animation;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Fish;

/// <summary>
/// The swim animation of a fish picture, driven by the <see cref="Animator"/> on the same object:
/// while the controller is on, the picture sways like a swimming fish; after its "Vibrate" trigger
/// it shakes instead; while the controller is off (frozen, dead, eaten) it holds still at rest.
/// </summary>
public sealed class SwimLook : Behaviour
{
    /// <summary>Largest sway of the swim, degrees either way.</summary>
    public float swayDegrees = 5f;

    /// <summary>Sways per second.</summary>
    public float swayRate = 1.6f;

    /// <summary>Largest sideways jolt of the shake, world units.</summary>
    public float shakeReach = 0.05f;

    /// <summary>Jolts per second of the shake.</summary>
    public float shakeRate = 18f;

    private Animator? animator;
    private bool shaking;
    private float clock;

    protected override void OnCreate()
    {
        animator = Owner.Get<Animator>();
        animator?.AddListener(OnTrigger);

        // Fish of one school should not sway in step.
        clock = Random.Range(0f, 1f);
    }

    protected override void OnFrame()
    {
        if (animator is not { IsActiveAndEnabled: true })
        {
            shaking = false;
            Rest();
            return;
        }

        clock += Time.DeltaTime;
        if (shaking)
        {
            Transform.LocalRotation = 0f;
            Transform.LocalPosition = new Vector2(shakeReach * MathF.Sin(clock * shakeRate * MathF.Tau), 0f);
        }
        else
        {
            Transform.LocalPosition = Vector2.Zero;
            Transform.LocalRotation = swayDegrees * MathF.Sin(clock * swayRate * MathF.Tau);
        }
    }

    private void OnTrigger(string trigger) => shaking = trigger == Move.VibrateTrigger;

    private void Rest()
    {
        Transform.LocalPosition = Vector2.Zero;
        Transform.LocalRotation = 0f;
    }
}
