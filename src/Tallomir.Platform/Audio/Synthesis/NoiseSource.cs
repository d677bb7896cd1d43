using Tallomir.Platform.Randomness;

namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// White noise from a seed of its own: the same seed gives the same sound, and the game's random
/// stream is never drawn from.
/// </summary>
public sealed class NoiseSource(int seed)
{
    private readonly RandomSource random = new(seed);

    /// <summary>The next sample, -1..1.</summary>
    public float Next() => random.Range(-1f, 1f);
}
