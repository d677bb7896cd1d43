using System.Collections;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Timing;

/// <summary>
/// A timed routine: an iterator stepped across frames. Each step runs until its next yield; a
/// yielded <see cref="Wait"/> holds it, <see langword="null"/> holds it one frame, and a yielded
/// iterator runs nested until it ends.
/// </summary>
public sealed class Routine
{
    private IEnumerator? top;

    /// <summary>The iterators the running one is nested in, innermost last; made only when a routine nests.</summary>
    private List<IEnumerator>? outer;

    private bool waiting;
    private bool waitIsUnscaled;
    private double waitUntil;
    private long resumeFrame;

    internal Routine(Behaviour owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        top = body;
    }

    /// <summary>The behaviour that started the routine; it stops when that behaviour's object is deactivated or destroyed.</summary>
    public Behaviour Owner { get; }

    /// <summary>The name it can be stopped by.</summary>
    public string Name { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Whether the routine may take a step in the current frame.</summary>
    internal bool IsDue(GameTime time) =>
        !IsDone && time.FrameCount >= resumeFrame && (!waiting || (waitIsUnscaled ? time.UnscaledNow : time.Now) >= waitUntil);

    /// <summary>Runs the routine to its next yield. Exceptions propagate to the caller, which logs them.</summary>
    internal void Step(GameTime time)
    {
        waiting = false;
        while (!IsDone && top is not null)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                IsDone = true;
                throw;
            }

            if (!more)
            {
                Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    Push(nested);
                    continue;
                case Wait wait:
                    waiting = true;
                    waitIsUnscaled = wait.IsUnscaled;
                    waitUntil = (wait.IsUnscaled ? time.UnscaledNow : time.Now) + wait.Length;
                    break;
            }

            resumeFrame = time.FrameCount + 1;
            return;
        }

        IsDone = true;
    }

    private void Push(IEnumerator nested)
    {
        (outer ??= []).Add(top!);
        top = nested;
    }

    private void Pop()
    {
        if (outer is not { Count: > 0 })
        {
            top = null;
            return;
        }

        top = outer[^1];
        outer.RemoveAt(outer.Count - 1);
    }
}
