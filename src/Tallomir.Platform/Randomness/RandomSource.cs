namespace Tallomir.Platform.Randomness;

/// <summary>
/// The one seedable source of random draws. Integer ranges include the lower bound and exclude the
/// upper; float ranges include both bounds.
/// </summary>
public sealed class RandomSource
{
    // Float draws come from this many equal steps, so that both ends are reachable.
    private const int FloatSteps = 1 << 24;

    private Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The seed of the current sequence.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="maxInclusive"/>].</summary>
    public float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A float in [0, 1].</summary>
    public float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;
}
