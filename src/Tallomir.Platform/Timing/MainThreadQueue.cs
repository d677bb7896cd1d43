using System.Collections.Concurrent;
using Tallomir.Platform.Logging;

namespace Tallomir.Platform.Timing;

/// <summary>
/// Work handed to the main thread from any other thread (an ad network's notifications, a finished
/// download). <see cref="Post"/> may be called from any thread; <see cref="Drain"/> runs on the main
/// thread at the start of each frame, before input routing and every behaviour's callbacks, in the
/// order the work was posted. Work posted while the queue drains waits for the next frame, so a
/// handler that posts again cannot hold up the frame.
/// </summary>
public sealed class MainThreadQueue(Logger log)
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>How many actions wait for the next drain.</summary>
    public int Count => pending.Count;

    /// <summary>Queues <paramref name="work"/> for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        pending.Enqueue(work);
    }

    /// <summary>Runs what was posted before this call; an exception in one action is logged and the rest still run.</summary>
    public void Drain()
    {
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out Action? work); count--)
        {
            try
            {
                work();
            }
            catch (Exception failure)
            {
                log.Exception(failure);
            }
        }
    }
}
