using System.Collections;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Timing;

/// <summary>
/// Delayed calls, repeating calls and timed routines of one scene, all on scaled time. Calls run in
/// order of due time (ties in order of scheduling); a repeating call keeps its period from its first
/// due time, so it does not drift. Runs once a frame, after the frame callbacks.
/// </summary>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly Logger log;
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> routines = [];
    private readonly List<Routine> routineSnapshot = [];

    /// <summary>Calls that ran once or were dropped, kept for reuse so scheduling does not allocate.</summary>
    private readonly Stack<DelayedCall> spareCalls = new();

    /// <summary>Measures each due call and routine step while set.</summary>
    internal FrameProfiler? Profiler { get; set; }

    internal Scheduler(GameTime time, Logger log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>Runs <paramref name="action"/> on <paramref name="state"/> after <paramref name="delay"/> scaled seconds, then every <paramref name="period"/> when above 0.</summary>
    internal void Schedule(Behaviour? owner, string name, Action<object?> action, object? state, float delay, float period)
    {
        DelayedCall call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        Insert(call.Set(owner, name, action, state, time.Now + Math.Max(0f, delay), period));
    }

    /// <summary>Cancels every pending call of <paramref name="owner"/> named <paramref name="name"/>, or all of its calls when the name is null.</summary>
    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (DelayedCall call in calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
            {
                call.Cancelled = true;
            }
        }
    }

    /// <summary>Cancels the delayed destroys of objects kept for a later copy, which must not reach that copy.</summary>
    internal void CancelDestroysOfRecycled()
    {
        foreach (DelayedCall call in calls)
        {
            if (call.Owner is null && call.State is SceneObject { IsRecycling: true })
            {
                call.Cancelled = true;
            }
        }
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        foreach (DelayedCall call in calls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a routine and runs its first step now, as the phone engine did.</summary>
    internal Routine Start(Behaviour owner, string name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        routines.Add(routine);
        StepGuarded(routine);
        return routine;
    }

    /// <summary>Stops the routines of <paramref name="owner"/> named <paramref name="name"/>, or all of them when the name is null.</summary>
    internal void Stop(Behaviour owner, string? name)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner == owner && (name is null || routine.Name == name))
            {
                routine.Stop();
            }
        }
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (Routine routine in routines)
        {
            if (!routine.IsDone && routine.Owner == owner && routine.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets everything that belongs to a destroyed behaviour.</summary>
    internal void Forget(Behaviour owner)
    {
        Cancel(owner, null);
        Stop(owner, null);
    }

    /// <summary>Runs due calls, then steps due routines. Work scheduled now for now waits for the next frame's turn only if it is a routine.</summary>
    internal void Run()
    {
        RunDueCalls();
        StepDueRoutines();
    }

    private void RunDueCalls()
    {
        while (calls.Count > 0 && calls[0].Due <= time.Now)
        {
            DelayedCall call = calls[0];
            calls.RemoveAt(0);
            if (call.Cancelled)
            {
                Recycle(call);
                continue;
            }

            if (call.IsRepeating)
            {
                call.Due += call.Period;
                Insert(call);
            }

            FrameProfiler.Mark? mark = Profiler is null ? null : FrameProfiler.Begin();
            try
            {
                call.Run();
            }
            catch (Exception exception)
            {
                log.Exception(exception);
            }

            Profiler?.End(Profiler.NameOf(call.Owner?.GetType() ?? typeof(Scene), call.Name), mark);
            if (!call.IsRepeating)
            {
                Recycle(call);
            }
        }

        DropCancelledCalls();
    }

    private void DropCancelledCalls()
    {
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            DelayedCall call = calls[i];
            if (call.Cancelled)
            {
                Recycle(call);
            }
            else
            {
                calls[kept++] = call;
            }
        }

        calls.RemoveRange(kept, calls.Count - kept);
    }

    private void Recycle(DelayedCall call)
    {
        call.Clear();
        spareCalls.Push(call);
    }

    private void StepDueRoutines()
    {
        routineSnapshot.Clear();
        routineSnapshot.AddRange(routines);
        foreach (Routine routine in routineSnapshot)
        {
            if (routine.IsDue(time))
            {
                StepGuarded(routine);
            }
        }

        routines.RemoveAll(static routine => routine.IsDone);
        routineSnapshot.Clear();
    }

    private void StepGuarded(Routine routine)
    {
        FrameProfiler.Mark? mark = Profiler is null ? null : FrameProfiler.Begin();
        try
        {
            routine.Step(time);
        }
        catch (Exception exception)
        {
            log.Exception(exception);
        }

        Profiler?.End(Profiler.NameOf(routine.Owner.GetType(), routine.Name), mark);
    }

    private void Insert(DelayedCall call)
    {
        int index = calls.Count;
        while (index > 0 && calls[index - 1].Due > call.Due)
        {
            index--;
        }

        calls.Insert(index, call);
    }
}
