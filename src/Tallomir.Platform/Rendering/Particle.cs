using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>One live particle, relative to its effect's origin, in the units of its drawer.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived, and seconds it lives in all.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>The random size factor of this particle.</summary>
    public float Scale;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Rotation;
    public float Spin;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
