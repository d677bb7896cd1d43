using System.Diagnostics;
using Tallomir.Tests.Game;
using Xunit.Abstractions;

namespace Tallomir.Tests.Monkey;

/// <summary>
/// The monkey against the headless game: each seed plays 20 minutes of game time; a broken rule
/// fails the seed with the shortest failing prefix of its events, written out as a script.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output) : GameStaticsTest
{
    private const double SeedSeconds = 20 * 60;

    // 4, 10 and 13 found the pause panel left over the level chooser and, behind it, the main menu
    // shown together with the play screen (4, 13) or with the level chooser (10).
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(15)]
    public void TwentyMinutesOfRandomInputBreakNoRule(int seed)
    {
        var clock = Stopwatch.StartNew();
        MonkeyRun run = MonkeyRun.Live(seed, SeedSeconds);
        output.WriteLine($"seed {seed}: {run.Events.Count} events, {run.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s");

        Assert.True(run.Failure is null, run.Failure is null ? "" : MonkeyVerdict.Describe(run));
    }
}
