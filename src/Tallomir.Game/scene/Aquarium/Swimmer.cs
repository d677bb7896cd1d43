using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Aquarium;

/// <summary>
/// Swims a kinematic fish across the field with a gentle bob, turning its picture to face the way it
/// goes and coming back in from the far side. A press on it startles it into a short dash.
/// </summary>
public sealed class Swimmer : Behaviour
{
    private const float DashFactor = 3f;
    private const float DashSeconds = 0.6f;

    private Rigidbody body = null!;
    private SpriteRenderer picture = null!;
    private float dashLeft;
    private float phase;

    /// <summary>Units per second; negative swims left.</summary>
    public float Speed { get; set; } = -1.5f;

    /// <summary>Height of the bob, units.</summary>
    public float BobHeight { get; set; } = 0.3f;

    /// <summary>How far past the field's edge the fish goes before it comes back from the other side, units.</summary>
    public float WrapX { get; set; } = 10.5f;

    protected override void OnCreate()
    {
        body = Owner.Get<Rigidbody>()!;
        picture = Owner.Get<SpriteRenderer>()!;
        phase = Random.Range(0f, MathF.Tau);
    }

    protected override void OnPhysicsTick()
    {
        dashLeft = MathF.Max(0f, dashLeft - Time.DeltaTime);
        phase += Time.DeltaTime * 1.7f;
        float speed = Speed * (dashLeft > 0f ? DashFactor : 1f);
        body.LinearVelocity = new Vector2(speed, BobHeight * 1.7f * MathF.Cos(phase));
        picture.FlipX = Speed > 0f;
    }

    protected override void OnFrame()
    {
        Vector2 position = Transform.Position;
        if (MathF.Abs(position.X) > WrapX && MathF.Sign(position.X) == MathF.Sign(Speed))
        {
            Transform.Position = new Vector2(-position.X, position.Y);
        }
    }

    protected override void OnPointerDown() => dashLeft = DashSeconds;
}
