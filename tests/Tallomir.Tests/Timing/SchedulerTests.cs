/*
 * Tests a Behaviour's delayed calls and routines against a clock that advances 1/60 s per frame.
 * Clockwork, at the end, is the subject: tests schedule its methods by name or start its iterators
 * as routines, step the world, then read the lists and counters it filled. Time moves in whole
 * frames, so the step lengths are chosen to end between one due time and the next.
 */
using System.Collections;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Timing;

namespace Tallomir.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void ACallCancelledByNameNeverRunsWhileOthersDo()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.Invoke(nameof(Clockwork.AfterLevelComplete), 0.5f);
        clock.Invoke(nameof(Clockwork.KillFish), 0.5f);

        // Both calls are due at the same moment, so only the name can decide which one goes.
        clock.CancelInvoke(nameof(Clockwork.AfterLevelComplete));
        world.StepSeconds(1f);

        Assert.Equal(["KillFish"], clock.Ran);
        Assert.False(clock.IsInvoking());
    }

    [Fact]
    public void ARepeatingCallKeepsItsPeriodWithoutDrift()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.InvokeRepeating(nameof(Clockwork.Tick), 0.25f, 0.1f);

        // 1.26 s rounds up to 76 frames, about 1.267 s: one frame beyond the last due time and
        // well short of the next at 1.35.
        world.StepSeconds(1.26f);

        // Due at 0.25, 0.35, ... 1.25: eleven runs, each within a frame of its due time.
        Assert.Equal(11, clock.TickTimes.Count);
        for (int i = 0; i < clock.TickTimes.Count; i++)
        {
            // Lateness is measured from the ideal time of run i, not from the previous run. Small
            // delays that added up would leave the one-frame range; the last run, i = 10, is due
            // at 0.25 + 1.0 = 1.25.
            Assert.InRange(clock.TickTimes[i] - (0.25 + 0.1 * i), 0.0, 1.0 / 60 + 1e-6);
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWorkButNotUnscaledTimeOrFrames()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.Invoke(nameof(Clockwork.KillFish), 0.2f);
        clock.StartRoutine(clock.CountEveryScaledSecond(), "count");
        clock.StartRoutine(clock.CountEveryRealSecond(), "real");
        // Set before the first step, so no scaled time passes at all.
        world.Scene.Time.TimeScale = 0f;

        world.StepSeconds(2f);

        Assert.Empty(clock.Ran);
        Assert.Equal(0, clock.ScaledCount);
        Assert.Equal(2, clock.RealCount);
        Assert.Equal(0, world.Scene.Time.Now);
        // The 3 is the number of decimal places compared.
        Assert.Equal(2.0, world.Scene.Time.UnscaledNow, 3);
        Assert.Equal(120, clock.Frames);

        world.Scene.Time.TimeScale = 1f;
        // 63 frames cover the call due at 0.2 s and the first scaled second, but not the second
        // one.
        world.StepSeconds(1.05f);
        Assert.Equal(["KillFish"], clock.Ran);
        Assert.Equal(1, clock.ScaledCount);
    }

    [Fact]
    public void DeactivatingAnObjectStopsItsRoutinesButNotItsDelayedCalls()
    {
        var world = new TestWorld();
        SceneObject holder = world.Scene.Create("holder");
        var clock = holder.Add<Clockwork>();
        clock.StartRoutine(clock.CountEveryScaledSecond(), "count");
        clock.Invoke(nameof(Clockwork.KillFish), 1.5f);

        world.StepSeconds(1.1f);
        // The holder is inactive from 1.1 s to 3.1 s, and the call falls due in between, at 1.5 s.
        holder.SetActive(false);
        world.StepSeconds(2f);
        holder.SetActive(true);
        world.StepSeconds(2f);

        // Still 1 after two more active seconds, so reactivating the object did not restart the
        // routine.
        Assert.Equal(1, clock.ScaledCount);
        Assert.False(clock.IsRoutineRunning("count"));
        Assert.Equal(["KillFish"], clock.Ran);
    }

    [Fact]
    public void RoutinesStopByNameAndRunNestedRoutinesToTheirEnd()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.StartRoutine(nameof(Clockwork.Sequence));
        clock.StartRoutine(clock.CountEveryScaledSecond(), "count");

        // At 0.55 s the inner wait of 0.5 s is over, but "count" has not reached its first second.
        world.StepSeconds(0.55f);
        clock.StopRoutine("count");
        world.StepSeconds(3f);

        Assert.Equal(["start", "inner", "after-inner"], clock.Ran);
        Assert.Equal(0, clock.ScaledCount);
        Assert.False(clock.IsRoutineRunning(nameof(Clockwork.Sequence)));
    }

    [Fact]
    public void DestroyingTheOwnerCancelsItsCallsAndRoutines()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.InvokeRepeating(nameof(Clockwork.Tick), 0.1f, 0.1f);
        clock.StartRoutine(clock.CountEveryScaledSecond(), "count");

        world.Scene.Destroy(clock.Owner);
        world.StepSeconds(2f);

        Assert.Empty(clock.TickTimes);
        Assert.Equal(0, clock.ScaledCount);
    }

    [Fact]
    public void AnUnknownOperationNameFailsWhereItIsScheduled()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();

        // The error must come from Invoke itself, not a second later when the call would be due.
        var error = Assert.Throws<MissingMethodException>(() => clock.Invoke("NoSuchOperation", 1f));
        Assert.Contains("NoSuchOperation", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OneWaitYieldedByTwoRoutinesHoldsEachForItsOwnLength()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        // Both routines yield this same object. The first starts at 0 s and ends at 0.5; the
        // second starts at 0.25 and ends at 0.75. The checks at 0.55 and 0.8 would fail if the
        // object kept a single deadline for both.
        Wait half = Wait.Seconds(0.5f);
        var ends = new List<string>();
        clock.StartRoutine(clock.WaitThenNote(half, "first", ends), "first");
        world.StepSeconds(0.25f);
        clock.StartRoutine(clock.WaitThenNote(half, "second", ends), "second");

        world.StepSeconds(0.3f);
        Assert.Equal(["first"], ends);
        world.StepSeconds(0.25f);
        Assert.Equal(["first", "second"], ends);
    }

    [Fact]
    public void ACallThatSchedulesItselfAgainFromItsOwnRunKeepsItsRhythm()
    {
        var world = new TestWorld();
        var clock = world.Scene.Create("clock").Add<Clockwork>();
        clock.Invoke(nameof(Clockwork.TickAgain), 0.2f);
        clock.Invoke(nameof(Clockwork.KillFish), 0.3f);
        clock.CancelInvoke(nameof(Clockwork.KillFish));

        // 61 frames hold ticks at 0.2, 0.4, 0.6, 0.8 and 1.0 s, with one frame to spare. Losing a
        // frame on each rescheduling would put the fifth tick at frame 65, past the end.
        world.StepSeconds(1.01f);

        Assert.Equal(5, clock.TickTimes.Count);
        Assert.Empty(clock.Ran);
        // The fifth run has already scheduled the sixth.
        Assert.True(clock.IsInvoking(nameof(Clockwork.TickAgain)));
    }

    /// <summary>
    /// Records what the scheduler ran. Counters rise only after a wait ends, so a routine stopped
    /// during its first wait leaves 0.
    /// </summary>
    private sealed class Clockwork : Behaviour
    {
        public List<string> Ran { get; } = [];

        public List<double> TickTimes { get; } = [];

        public int ScaledCount { get; private set; }

        public int RealCount { get; private set; }

        public int Frames { get; private set; }

        public void AfterLevelComplete() => Ran.Add(nameof(AfterLevelComplete));

        public void KillFish() => Ran.Add(nameof(KillFish));

        public void Tick() => TickTimes.Add(Time.Now);

        /// <summary>
        /// Schedules itself while its own call is still running, so the scheduler must accept a new
        /// entry at that point.
        /// </summary>
        public void TickAgain()
        {
            Tick();
            Invoke(nameof(TickAgain), 0.2f);
        }

        public IEnumerator WaitThenNote(Wait wait, string note, List<string> notes)
        {
            yield return wait;
            notes.Add(note);
        }

        /// <summary>
        /// Has no end of its own; it runs until it is stopped by name, its object is deactivated or
        /// its owner is destroyed.
        /// </summary>
        public IEnumerator CountEveryScaledSecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                ScaledCount++;
            }
        }

        public IEnumerator CountEveryRealSecond()
        {
            while (true)
            {
                // Unscaled time keeps advancing at time scale 0, where the scaled counter stands
                // still.
                yield return Wait.UnscaledSeconds(1f);
                RealCount++;
            }
        }

        public IEnumerator Sequence()
        {
            Ran.Add("start");
            // Yielding another iterator makes this routine wait until that one has finished.
            yield return Inner();
            Ran.Add("after-inner");
        }

        protected override void OnFrame() => Frames++;

        private IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            Ran.Add("inner");
            // Keeps Inner unfinished after it notes "inner", so "after-inner" has to wait for its
            // real end, not just its last note.
            yield return null;
        }
    }
}
