/*
 * Times whole game frames full of fish against the same number of bare physics bodies and prints
 * both, with their ratio and a verdict. For each count, Compare builds a FishCrowd, then a
 * BareFishWorld from that crowd's outlines, starting positions and wander targets, so the crowd
 * has to come first. Both simulations run on through the warm-up and all the timed rounds without
 * being reset. A last round with a profiler attached shows where the game's time goes.
 */
using System.Diagnostics;
using System.Numerics;
using Tallomir.Game.Fish;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Bench.Play;

/// <summary>
/// 10, 100 and 1,000 fish swimming in the first level against the same bodies on bare Aether moved
/// the same way, one physics tick a frame, measured in alternating rounds of one run.
/// </summary>
internal static class FishBench
{
    private const double TargetRatio = 1.3;
    private const double ThousandFishMilliseconds = 2;
    private const int Rounds = 7;

    public static void Run(IEnumerable<int> counts)
    {
        foreach (int count in counts)
        {
            Compare(count);
        }
    }

    private static void Compare(int count)
    {
        var crowd = new FishCrowd(count);
        var outlines = crowd.Fish.Select(fish => (IReadOnlyList<Vector2>)[.. fish.Get<PolygonCollider>()!.Points]).ToList();
        // With no fish the targets may stay empty, because the bare world draws a target only when
        // it has a swimmer.
        Vector2[] targets = [.. crowd.Fish.Count > 0 ? Wander(crowd) : []];
        var bare = new BareFishWorld(crowd.Positions, outlines, targets);
        // Keeps the work of a round roughly level: 10 fish would give 20,000 frames, capped at
        // 4,000; 100 give 2,000 and 1,000 give 200.
        int frames = Math.Clamp(200_000 / Math.Max(count, 1), 100, 4000);
        // These two results are dropped: the calls only warm both sides up, by equal frame counts.
        Time(crowd.Frame, frames);
        Time(bare.Frame, frames);
        var ours = new List<double>();
        var floor = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            ours.Add(Time(crowd.Frame, frames));
            floor.Add(Time(bare.Frame, frames));
        }

        double game = Figures.Median(ours), aether = Figures.Median(floor);
        double ratio = game / aether;
        // The absolute limit joins the ratio only from 1,000 fish up; game is in microseconds, so
        // 2 ms becomes 2,000.
        bool met = ratio <= TargetRatio && (count < 1000 || game < ThousandFishMilliseconds * 1000);
        Figures.Line($"{count} fish swimming, {crowd.Swimming} still swimming at the end; {Rounds} rounds of {frames} frames, one 0.02 s tick a frame (medians)");
        Figures.Line($"bodies in the world: game {crowd.Scene.Physics.BodyCount}, bare {bare.BodyCount}");
        Figures.Line($"game frame  : {game,9:F1} us");
        Figures.Line($"bare Aether : {aether,9:F1} us");
        string absolute = count >= 1000 ? $" and < {ThousandFishMilliseconds} ms" : "";
        Figures.Line($"ratio game/bare: {ratio:F2}   target <= {TargetRatio}{absolute}   {Figures.Verdict(met)}");
        PrintSites(crowd, frames);
        Console.WriteLine();
    }

    /// <summary>Where the game frame's time goes, from a profiled round after the timed ones.</summary>
    private static void PrintSites(FishCrowd crowd, int frames)
    {
        var profiler = new FrameProfiler();
        crowd.Scene.Profiler = profiler;
        Time(crowd.Frame, frames);
        // Detached again, so frames run after this round don't carry the profiler's cost.
        crowd.Scene.Profiler = null;
        Console.WriteLine("  slowest sites of the game frame (microseconds per frame, profiler overhead included):");
        foreach ((string site, FrameProfiler.SiteCost cost) in profiler.Sites.OrderByDescending(entry => entry.Value.Ticks).Take(8))
        {
            Figures.Line($"  {cost.Microseconds / frames,9:F1} us  {site}");
        }
    }

    /// <summary>
    /// Reads the static GameManager.inst, so a crowd's session must have loaded the game scene
    /// before this is enumerated.
    /// </summary>
    private static IEnumerable<Vector2> Wander(FishCrowd crowd) =>
        Tallomir.Game.Level.GameManager.inst!.movementpos.Take(Move.WanderTargetCount).Select(point => point.Position);

    private static double Time(Action frame, int frames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
    }
}
