using System.Diagnostics;

namespace Tallomir.Bench.Render;

/// <summary>
/// Times several frame bodies fairly on a noisy machine: each is warmed up, then they take turns
/// round by round, so a slow spell of the machine falls on all of them alike.
/// </summary>
internal static class AlternatingRounds
{
    public const int WarmupFrames = 120;
    public const int FramesPerRound = 240;
    public const int Rounds = 7;

    /// <summary>The median milliseconds a frame of each of <paramref name="frames"/>, in their order.</summary>
    public static double[] MedianMilliseconds(params Action[] frames)
    {
        foreach (Action frame in frames)
        {
            Repeat(frame, WarmupFrames);
        }

        List<double>[] times = [.. frames.Select(_ => new List<double>())];
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < frames.Length; i++)
            {
                long started = Stopwatch.GetTimestamp();
                Repeat(frames[i], FramesPerRound);
                times[i].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds / FramesPerRound);
            }
        }

        return [.. times.Select(Median)];
    }

    private static void Repeat(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            frame();
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
