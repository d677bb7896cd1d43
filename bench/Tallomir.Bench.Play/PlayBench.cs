/*
 * Plays one session through 3,600 unmeasured frames, then 3,600 more in six rounds, and prints
 * time and allocation figures with verdicts. Three nested clocks run over the measured part: one
 * per frame, one per round and one over the whole. The round averages give the judged median,
 * while the single frames show the typical and the slowest.
 */
using System.Diagnostics;

namespace Tallomir.Bench.Play;

/// <summary>
/// Headless play of the seeded first level, a shot every 0.5 s: microseconds and managed bytes per
/// frame over 60 s of game time, after a first 60 s that warms the code up.
/// </summary>
internal static class PlayBench
{
    private const double TargetMicroseconds = 28;
    private const int Frames = 3600;
    private const int Rounds = 6;

    public static void Run()
    {
        var session = new PlaySession();
        for (int i = 0; i < Frames; i++)
        {
            session.Frame();
        }

        var times = new List<double>();
        // Sized up front so that adding a sample never regrows the list inside the span whose
        // bytes are counted.
        var frameTimes = new List<double>(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        // 3600 / 6 gives 600 frames a round; Rounds must divide Frames exactly, since the byte
        // figure below divides by Frames.
        int perRound = Frames / Rounds;
        for (int round = 0; round < Rounds; round++)
        {
            long roundStart = Stopwatch.GetTimestamp();
            for (int i = 0; i < perRound; i++)
            {
                long frameStart = Stopwatch.GetTimestamp();
                session.Frame();
                frameTimes.Add(Stopwatch.GetElapsedTime(frameStart).TotalMicroseconds);
            }

            times.Add(Stopwatch.GetElapsedTime(roundStart).TotalMicroseconds / perRound);
        }

        double total = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Counts what this thread allocated, so work done on other threads is not in the figure.
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        double median = Figures.Median(times);
        double typical = Figures.Median(frameTimes);
        // The last element is the maximum only because Median has just sorted this list in place;
        // keep this after that call.
        double slowest = frameTimes[^1];
        Figures.Line($"headless play of level 1, seed 1, a shot every 0.5 s: {Frames} frames (60 s of game time), {session.App.Scene.Physics.BodyCount} bodies at the end");
        Figures.Line($"per frame: {median,8:F1} us (median of {Rounds} rounds)   target <= {TargetMicroseconds} us   {Figures.Verdict(median <= TargetMicroseconds)}");
        Figures.Line($"the typical frame: {typical,8:F1} us (median frame); the slowest: {slowest:F0} us");
        Figures.Line($"60 s of frames: {total,8:F3} s   target < 0.1 s   {Figures.Verdict(total < 0.1)}");
        Figures.Line($"managed bytes per frame: {bytes,8:F1} (all of the frame, Aether's included; see the allocation benchmark for the sites)");
        Console.WriteLine();
    }
}
