using System.Diagnostics;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// Where a frame spends its time and its managed allocations, site by site: the frame's phases and
/// every behaviour callback and scheduled call, each under a readable name. Only benchmarks attach
/// one (<see cref="Scene.Profiler"/>); without it the frame pays one null check a site. Sites nest,
/// so a phase includes the callbacks run inside it. Bytes are those of the calling thread.
/// </summary>
public sealed class FrameProfiler
{
    private readonly Dictionary<string, SiteCost> sites = [];
    private readonly Dictionary<(Type, string), string> callbackNames = [];

    /// <summary>Every site measured so far, by name.</summary>
    public IReadOnlyDictionary<string, SiteCost> Sites => sites;

    /// <summary>Forgets every figure (after a warm-up).</summary>
    public void Clear() => sites.Clear();

    /// <summary>Marks the start of a measured site.</summary>
    public static Mark Begin() => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Adds what happened since <paramref name="start"/> to site <paramref name="site"/>; a missing mark (no profiler) is ignored.</summary>
    public void End(string site, Mark? start)
    {
        if (start is not { } mark)
        {
            return;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - mark.Bytes;
        long ticks = Stopwatch.GetTimestamp() - mark.Timestamp;
        sites.TryGetValue(site, out SiteCost cost);
        sites[site] = new SiteCost(cost.Calls + 1, cost.Ticks + ticks, cost.Bytes + bytes);
    }

    /// <summary>The site name of callback or call <paramref name="what"/> of a <paramref name="owner"/>, made once per pair.</summary>
    public string NameOf(Type owner, string what)
    {
        if (!callbackNames.TryGetValue((owner, what), out string? name))
        {
            name = owner.Name + "." + what;
            callbackNames[(owner, what)] = name;
        }

        return name;
    }

    /// <summary>A site's start: the clock and the thread's allocated bytes.</summary>
    public readonly record struct Mark(long Timestamp, long Bytes);

    /// <summary>How often a site ran, its stopwatch ticks and its managed bytes, summed.</summary>
    public readonly record struct SiteCost(long Calls, long Ticks, long Bytes)
    {
        /// <summary>The summed time in microseconds.</summary>
        public double Microseconds => Ticks * 1e6 / Stopwatch.Frequency;
    }
}
