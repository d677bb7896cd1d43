using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// What one <see cref="ParticleEffect.Play"/> throws out. Distances are in the units of whatever
/// draws the effect: world units for a <see cref="ParticleRenderer"/>, canvas pixels for a UI
/// <see cref="UI.ParticleGraphic"/>; y is up in both. Times are seconds, angles degrees
/// counter-clockwise from +x.
/// </summary>
public sealed class ParticleBurst
{
    /// <summary>Particles a play throws out (clamped to the effect's capacity).</summary>
    public int Count { get; set; } = 12;

    public float MinLifetime { get; set; } = 0.4f;

    public float MaxLifetime { get; set; } = 0.8f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>The middle of the directions thrown in.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The whole fan of directions, centred on <see cref="Direction"/>; 360 throws every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start within this distance of the effect's origin.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Acceleration, units per second squared; positive y rises (bubbles), negative falls (splashes).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Share of the speed lost each second (0 keeps it all, 1 loses it all within a second).</summary>
    public float Drag { get; set; }

    /// <summary>Diameter at birth and at death; each particle is scaled by a random 0.7..1.3 on top.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death; a clear end fades the particle out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Largest turning speed of a picture particle, degrees a second, either way.</summary>
    public float MaxSpin { get; set; } = 180f;

    public ParticleLook Look { get; set; } = ParticleLook.Dot;

    /// <summary>The picture of <see cref="ParticleLook.Picture"/> particles.</summary>
    public Sprite? Picture { get; set; }
}
