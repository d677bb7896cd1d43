namespace Tallomir.Tests.Monkey;

/// <summary>The shortest failing prefix of an event list, by bisection on the event count.</summary>
internal static class PrefixBisection
{
    /// <summary>
    /// The smallest count n in 0..<paramref name="failingCount"/> for which <paramref name="fails"/>(n)
    /// holds, given that it holds for <paramref name="failingCount"/> and taking a prefix that fails
    /// to fail when made longer (where that does not hold, the answer is still a failing prefix).
    /// </summary>
    public static int Shortest(int failingCount, Func<int, bool> fails)
    {
        int low = 0;
        int high = failingCount;
        while (low < high)
        {
            int middle = low + (high - low) / 2;
            if (fails(middle))
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return high;
    }
}
