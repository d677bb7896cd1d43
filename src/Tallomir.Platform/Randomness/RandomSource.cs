namespace Tallomir.Platform.Randomness;

/// <summary>
/// The one seedable source of random draws. Integer ranges include the lower bound and exclude the
/// upper; float ranges include both bounds.
/// </summary>
/// <remarks>
/// The generator is xoshiro128** (Blackman and Vigna), so a seed gives the same sequence on every
/// runtime. Its four 32-bit state words are seeded from the seed, sign-extended to 64 bits, by two
/// SplitMix64 outputs: the first gives words 0 (low half) and 1 (high half), the second words 2 and
/// 3. SplitMix64 never yields the all-zero state that xoshiro cannot leave.
/// </remarks>
public sealed class RandomSource
{
    // Float draws come from this many equal steps, so that both ends are reachable.
    private const int FloatSteps = 1 << 24;

    private uint s0, s1, s2, s3;

    public RandomSource(int seed) => Reseed(seed);

    /// <summary>The seed of the current sequence.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        ulong mix = (ulong)(long)seed;
        ulong first = SplitMix64(ref mix);
        ulong second = SplitMix64(ref mix);
        s0 = (uint)first;
        s1 = (uint)(first >> 32);
        s2 = (uint)second;
        s3 = (uint)(second >> 32);
    }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)Below((uint)((long)maxExclusive - min)));

    /// <summary>A float in [<paramref name="min"/>, <paramref name="maxInclusive"/>].</summary>
    public float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A float in [0, 1].</summary>
    public float Value => Below(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>The next raw 32-bit output of the generator.</summary>
    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint shifted = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= shifted;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>
    /// A uniform integer in [0, <paramref name="bound"/>), bound &gt; 0: the high word of a 64-bit
    /// product, with the few low words that would bias it drawn again (Lemire's method).
    /// </summary>
    private uint Below(uint bound)
    {
        ulong product = (ulong)NextUInt() * bound;
        if ((uint)product < bound)
        {
            uint threshold = (0u - bound) % bound;
            while ((uint)product < threshold)
            {
                product = (ulong)NextUInt() * bound;
            }
        }

        return (uint)(product >> 32);
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static uint RotateLeft(uint value, int bits) => (value << bits) | (value >> (32 - bits));
}
