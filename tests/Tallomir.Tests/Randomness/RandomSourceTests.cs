using Tallomir.Platform.Randomness;

namespace Tallomir.Tests.Randomness;

public class RandomSourceTests
{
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
        Assert.InRange(lowest, -1f, -0.999f);
        Assert.InRange(highest, 0.999f, 1f);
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
