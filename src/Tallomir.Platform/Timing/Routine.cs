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
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private long resumeFrame;

    internal Routine(Behaviour owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    /// <summary>The behaviour that started the routine; it stops when that behaviour's object is deactivated or destroyed.</summary>
    public Behaviour Owner { get; }

    /// <summary>The name it can be stopped by.</summary>
    public string Name { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Whether the routine may take a step in the current frame.</summary>
    internal bool IsDue(GameTime time) => !IsDone && time.FrameCount >= resumeFrame && (waiting is null || waiting.IsOver(time));

    /// <summary>Runs the routine to its next yield. Exceptions propagate to the caller, which logs them.</summary>
    internal void Step(GameTime time)
    {
        waiting = null;
        while (!IsDone && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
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
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    wait.Begin(time);
                    waiting = wait;
                    break;
            }

            resumeFrame = time.FrameCount + 1;
            return;
        }

        IsDone = true;
    }
}
