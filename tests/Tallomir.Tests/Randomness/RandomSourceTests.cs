/*
 * Pins the random source to exact numbers, so a change in seeding, in the generator or in the
 * mapping from raw bits to ranges makes a test fail. Raw words are checked first, then the ranges
 * drawn from them, their bounds and reseeding.
 */
using Tallomir.Platform.Randomness;

namespace Tallomir.Tests.Randomness;

public class RandomSourceTests
{
    // Worked out from the definitions of SplitMix64 and xoshiro128**, apart from this code.
    [Theory]
    [InlineData(0, new uint[] { 0xDEC9045D, 0x9A089D75, 0xAB77D362, 0xC3E16405 })]
    [InlineData(42, new uint[] { 0x69E85A2A, 0xF843FAD0, 0x0105185F, 0x8A1F1EA6 })]
    [InlineData(-1, new uint[] { 0x1C78F79C, 0x94A7662A, 0x211F3EA0, 0x243A6BA3 })]
    public void TheGeneratorIsXoshiro128StarStarSeededBySplitMix64(int seed, uint[] expected)
    {
        var random = new RandomSource(seed);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => random.NextUInt()));
    }

    [Fact]
    public void RangesAreDrawnFromTheGeneratorsHighBits()
    {
        var ints = new RandomSource(42);
        var shifted = new RandomSource(42);
        var floats = new RandomSource(7);

        // The first word for seed 42 is 0x69E85A2A, about 0.4137 of 2^32; times 1000 and cut to an
        // integer, that is 413.
        Assert.Equal([413, 969, 3, 539, 650, 594], Enumerable.Range(0, 6).Select(_ => ints.Range(0, 1000)));
        // The same word over a width of 10 gives 4, and -5 + 4 = -1.
        Assert.Equal([-1, 4, -5, 0, 1, 0], Enumerable.Range(0, 6).Select(_ => shifted.Range(-5, 5)));
        Assert.Equal([0.4193505048751831f, 0.6968157291412354f, 0.8356246948242188f], Enumerable.Range(0, 3).Select(_ => floats.Value));
    }

    [Fact]
    public void IntegerRangesExcludeTheUpperBoundAndFloatRangesReachBoth()
    {
        var random = new RandomSource(7);
        var ints = new HashSet<int>();
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            ints.Add(random.Range(1, 4));
            float value = random.Range(-1f, 1f);
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }

        Assert.Equal([1, 2, 3], ints.Order());
        // About ten of the 20000 draws should fall within 0.001 of each end, and the fixed seed
        // makes the outcome repeatable.
        Assert.InRange(lowest, -1f, -0.999f);
        Assert.InRange(highest, 0.999f, 1f);
        // An empty range returns its bound instead of failing.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(1);
        b.Reseed(42);

        Assert.Equal(Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
    }
}
