using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bow;

/// <summary>
/// Keeps a launched arrow's head pointing along its flight, so it dips as it falls like a real
/// arrow. It leaves the arrow alone on the bow (no body), once the body is frozen (kinematic: the
/// arrow has stuck) and while it barely moves.
/// </summary>
public sealed class ArrowFlight : Behaviour
{
    /// <summary>Below this speed, units per second, the heading is left as it is.</summary>
    public const float MinimumSpeed = 0.5f;

    private const float DegreesPerRadian = 180f / MathF.PI;

    protected override void OnPhysicsTick()
    {
        if (Owner.Get<Rigidbody>() is not { IsKinematic: false } body)
        {
            return;
        }

        Vector2 velocity = body.LinearVelocity;
        if (velocity.LengthSquared() >= MinimumSpeed * MinimumSpeed)
        {
            Transform.Rotation = MathF.Atan2(velocity.Y, velocity.X) * DegreesPerRadian;
        }
    }
}
