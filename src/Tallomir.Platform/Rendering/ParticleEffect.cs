using System.Numerics;
using Tallomir.Platform.Randomness;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// A pooled burst of particles. <see cref="Play"/> throws out <see cref="ParticleBurst.Count"/>
/// particles from <see cref="Origin"/>; each frame they move, age and die. The pool is one array
/// of <see cref="Capacity"/> made once, so a running effect allocates nothing; a play that finds
/// the pool full takes over live places in turn. Draws come from a source of the effect's own, never the
/// game's. Scaled seconds, so the particles stand still while the game is paused. Drawn by a
/// <see cref="ParticleRenderer"/> in the world or a <see cref="UI.ParticleGraphic"/> on a canvas on
/// the same object.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private readonly RandomSource draws = new(7);
    private Particle[] particles = new Particle[32];
    private int next;

    /// <summary>What a play throws out.</summary>
    public ParticleBurst Burst { get; set; } = new();

    /// <summary>Where particles start, relative to the effect's object, in the drawer's units.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Most particles alive at once. Setting it empties the pool.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            particles = new Particle[value];
            LiveCount = 0;
        }
    }

    /// <summary>How many particles are alive.</summary>
    public int LiveCount { get; private set; }

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, LiveCount);

    /// <summary>Throws out one burst.</summary>
    public void Play()
    {
        int count = Math.Min(Burst.Count, particles.Length);
        for (int i = 0; i < count; i++)
        {
            int slot = LiveCount < particles.Length ? LiveCount++ : next++ % particles.Length;
            particles[slot] = Spawn();
        }
    }

    /// <summary>Kills every particle at once.</summary>
    public void Clear() => LiveCount = 0;

    /// <summary>Advances every particle by <paramref name="seconds"/>; the frame does this itself.</summary>
    public void Advance(float seconds)
    {
        float keep = Math.Max(0f, 1f - (Burst.Drag * seconds));
        for (int i = LiveCount - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--LiveCount];
                continue;
            }

            p.Velocity = (p.Velocity + (Burst.Gravity * seconds)) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
    }

    /// <summary>The diameter of <paramref name="particle"/> now, in the drawer's units.</summary>
    public float SizeOf(in Particle particle) =>
        (Burst.StartSize + ((Burst.EndSize - Burst.StartSize) * particle.Progress)) * particle.Scale;

    /// <summary>The colour of <paramref name="particle"/> now.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(Burst.StartColor, Burst.EndColor, particle.Progress);

    protected override void OnFrame() => Advance(Time.FrameDeltaTime);

    protected override void OnDeactivate() => Clear();

    private Particle Spawn()
    {
        ParticleBurst burst = Burst;
        float angle = (burst.Direction + draws.Range(-burst.Spread / 2f, burst.Spread / 2f)) * MathF.PI / 180f;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float around = draws.Range(0f, 2f * MathF.PI);
        Vector2 start = Origin + (new Vector2(MathF.Cos(around), MathF.Sin(around)) * draws.Range(0f, burst.SpawnRadius));
        return new Particle
        {
            Position = start,
            Velocity = heading * draws.Range(burst.MinSpeed, burst.MaxSpeed),
            Lifetime = Math.Max(0.01f, draws.Range(burst.MinLifetime, burst.MaxLifetime)),
            Scale = draws.Range(0.7f, 1.3f),
            Rotation = draws.Range(0f, 360f),
            Spin = draws.Range(-burst.MaxSpin, burst.MaxSpin),
        };
    }
}
