/*
 * Times the engine's frame against the bare Aether frame, once with contacts and once without.
 * Compare builds and warms up both worlds, then measures them in turn, each round continuing the
 * same simulation. Measure turns one round into per-frame figures, and Median reduces the rounds
 * to the printed numbers.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tallomir.Bench;

/// <summary>
/// Whole-frame benchmarks, run by hand (never by the tests):
/// <c>dotnet run -c Release --project bench/Tallomir.Bench [bodies]</c>.
/// Prints microseconds per frame and managed bytes per steady-state frame for the engine and for a
/// bare Aether world doing the same work, measured alternately in one run, and their ratios.
/// </summary>
internal static class Program
{
    private const int WarmupFrames = 2000;
    private const int FramesPerRound = 2000;
    private const int Rounds = 9;

    private static int Main(string[] args)
    {
        // Without an argument 200 bodies are used; text that is not an integer throws before
        // anything is measured.
        int bodies = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        Compare(bodies, touching: true);
        Compare(bodies, touching: false);
        return 0;
    }

    private static void Compare(int bodies, bool touching)
    {
        var engine = new EngineFrameBench(bodies, touching);
        var bare = new BareAetherBench(bodies, touching);
        // Warm-up lets JIT compilation and growing buffers settle outside the measured rounds.
        Run(engine.Frame, WarmupFrames);
        Run(bare.Frame, WarmupFrames);

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        var engineBytes = new List<double>();
        var bareBytes = new List<double>();
        // Alternating within each round spreads slow drift, such as a change in clock speed, over
        // both sides.
        for (int round = 0; round < Rounds; round++)
        {
            (double microseconds, double bytes) = Measure(engine.Frame);
            engineTimes.Add(microseconds);
            engineBytes.Add(bytes);
            (microseconds, bytes) = Measure(bare.Frame);
            bareTimes.Add(microseconds);
            bareBytes.Add(bytes);
        }

        double engineTime = Median(engineTimes), bareTime = Median(bareTimes);
        double engineAlloc = Median(engineBytes), bareAlloc = Median(bareBytes);
        string world = touching ? "bouncing in a walled box" : "on layers that touch nothing";
        Console.WriteLine(FormattableString.Invariant($"{bodies} moving bodies {world}; {Rounds} rounds of {FramesPerRound} frames, one 0.02 s physics tick a frame (medians)"));
        Console.WriteLine(FormattableString.Invariant($"engine frame : {engineTime,8:F1} us  {engineAlloc,8:F1} B/frame"));
        Console.WriteLine(FormattableString.Invariant($"bare Aether  : {bareTime,8:F1} us  {bareAlloc,8:F1} B/frame"));
        Console.WriteLine(FormattableString.Invariant($"time ratio engine/bare: {engineTime / bareTime:F2} (target <= 1.30)"));
        // A difference still works when the bare world allocates nothing, where a ratio would
        // divide by zero.
        Console.WriteLine(FormattableString.Invariant($"bytes the engine adds per frame: {engineAlloc - bareAlloc:F1} (target 0)"));
        Console.WriteLine();
    }

    /// <summary>
    /// Counts only bytes allocated on the calling thread. The caller creates the delegate before
    /// the first reading, so it is not counted.
    /// </summary>
    private static (double Microseconds, double Bytes) Measure(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Run(frame, FramesPerRound);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // For example, 0.1 s over 2000 frames gives 50 microseconds a frame.
        return (seconds * 1e6 / FramesPerRound, allocated / (double)FramesPerRound);
    }

    private static void Run(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
    }

    /// <summary>
    /// Sorts the caller's list in place. Nine rounds pick index 4, the fifth smallest, so a few
    /// outlying rounds do not move the result; an empty list would throw.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
