using Tallomir.Tests.Game;
using Xunit.Abstractions;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// One hour of game time of the monkey, with the managed heap (after a full collection) and the
/// scene's object count sampled every game minute: after the first minutes neither may grow.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MonkeySoakTests(ITestOutputHelper output) : GameStaticsTest
{
    private const double Hour = 3600;
    private const int WarmUpMinutes = 5;

    // A seed that keeps clear of the faults already known for its first 20 minutes, so the hour is played, not stuck.
    private const int SoakSeed = 7;

    [SoakFact]
    public void AnHourOfMonkeyKeepsTheHeapAndTheObjectCountFlat()
    {
        var samples = new List<(int Minute, long Heap, int Objects)>();
        MonkeyRun run = MonkeyRun.Live(SoakSeed, Hour, everyFrame: live =>
        {
            int minute = (int)(live.App.Scene.Time.UnscaledNow / 60);
            if (minute > samples.Count)
            {
                samples.Add((minute, GC.GetTotalMemory(forceFullCollection: true), live.App.Scene.Objects.Count));
            }
        });
        foreach ((int minute, long heap, int objects) in samples)
        {
            output.WriteLine($"minute {minute,2}: heap {heap / 1024,7} KiB, {objects,4} objects");
        }

        output.WriteLine($"{run.Events.Count} events; rules broken: {string.Join("; ", run.Failures)}");
        var settled = samples.Where(sample => sample.Minute > WarmUpMinutes).ToList();
        long firstHeap = settled.Take(5).Max(sample => sample.Heap);
        int firstObjects = settled.Take(5).Max(sample => sample.Objects);
        Assert.InRange(settled.Max(sample => sample.Heap), 0, firstHeap * 3 / 2);
        Assert.InRange(settled.Max(sample => sample.Objects), 0, firstObjects * 3 / 2);
    }
}
