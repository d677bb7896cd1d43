using Tallomir.Platform.Scenes;

namespace Tallomir.Bench.Play;

/// <summary>
/// The same play with a <see cref="FrameProfiler"/> attached: managed bytes per steady frame, the
/// share Aether's own step allocates (the bare library's figure for the same contacts), and every
/// site that allocated, with its bytes per frame. Sites nest: a phase includes its callbacks.
/// </summary>
internal static class AllocationBench
{
    private const int Frames = 3600;
    private const string AetherSite = "physics: Aether step";

    public static void Run()
    {
        var session = new PlaySession();
        for (int i = 0; i < Frames; i++)
        {
            session.Frame();
        }

        var profiler = new FrameProfiler();
        session.App.Scene.Profiler = profiler;
        for (int i = 0; i < Frames; i++)
        {
            session.Frame();
        }

        profiler.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            session.Frame();
        }

        double total = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        double aether = profiler.Sites.TryGetValue(AetherSite, out FrameProfiler.SiteCost cost) ? cost.Bytes / (double)Frames : 0;
        double ours = total - aether;
        Figures.Line($"allocations in steady play (level 1, a shot every 0.5 s, {Frames} frames measured after 2 x {Frames} warm-up)");
        Figures.Line($"whole frame : {total,8:F1} B/frame");
        Figures.Line($"bare Aether : {aether,8:F1} B/frame (its step, for the same contacts)");
        Figures.Line($"ours        : {ours,8:F1} B/frame   target 0   {Figures.Verdict(ours < 0.5)}");
        Console.WriteLine("sites that allocated (bytes per frame, calls per frame):");
        foreach ((string site, FrameProfiler.SiteCost siteCost) in profiler.Sites.Where(entry => entry.Value.Bytes > 0).OrderByDescending(entry => entry.Value.Bytes))
        {
            Figures.Line($"  {siteCost.Bytes / (double)Frames,8:F2} B  {siteCost.Calls / (double)Frames,6:F2}  {site}");
        }

        Console.WriteLine("slowest sites (microseconds per frame, profiler overhead included):");
        foreach ((string site, FrameProfiler.SiteCost siteCost) in profiler.Sites.OrderByDescending(entry => entry.Value.Ticks).Take(15))
        {
            Figures.Line($"  {siteCost.Microseconds / Frames,8:F2} us  {site}");
        }

        FrameCallbacks(profiler);
        Console.WriteLine();
        SampleTypes(session);
    }

    /// <summary>The frame phase's callbacks taken apart by behaviour type: time, calls and time a call, profiler overhead included.</summary>
    private static void FrameCallbacks(FrameProfiler profiler)
    {
        var callbacks = profiler.Sites.Where(entry => entry.Key.EndsWith(".Frame", StringComparison.Ordinal) || entry.Key.EndsWith(".FirstFrame", StringComparison.Ordinal)).OrderByDescending(entry => entry.Value.Ticks).ToList();
        double sum = callbacks.Sum(entry => entry.Value.Microseconds) / Frames;
        double phase = profiler.Sites.TryGetValue("frame: frame callbacks", out FrameProfiler.SiteCost whole) ? whole.Microseconds / Frames : 0;
        Console.WriteLine($"frame callbacks by behaviour ({sum:F2} us of the phase's {phase:F2} us per frame; us per frame, calls per frame, us per call):");
        foreach ((string site, FrameProfiler.SiteCost cost) in callbacks)
        {
            double calls = cost.Calls / (double)Frames;
            Figures.Line($"  {cost.Microseconds / Frames,8:F2} us  {calls,6:F2}  {cost.Microseconds / Math.Max(1, cost.Calls),6:F3}  {site}");
        }
    }

    /// <summary>Ten more minutes of play with the runtime's allocation samples on: which types the bytes go to.</summary>
    private static void SampleTypes(PlaySession session)
    {
        session.App.Scene.Profiler = null;
        using var types = new AllocationTypes();
        for (int i = 0; i < Frames * 10; i++)
        {
            session.Frame();
        }

        Console.WriteLine($"types allocated over {Frames * 10} more frames (runtime samples, about one per 100 KB; share of the samples):");
        foreach ((string type, int count) in types.Ranked.Take(15))
        {
            Figures.Line($"  {100.0 * count / types.Total,5:F1} %  {type}");
        }

        Console.WriteLine();
    }
}
