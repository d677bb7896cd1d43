using System.Collections.Concurrent;

namespace Tallomir.Platform.Timing;

/// <summary>
/// What a routine yields. Yielding <see langword="null"/> waits one frame (and goes on while the
/// time scale is 0); yielding another <see cref="System.Collections.IEnumerator"/> runs it to its
/// end first. A wait holds only its length (the routine keeps the deadline), so one wait may be
/// yielded by many routines at once and waits of the same length are shared rather than made anew.
/// </summary>
public abstract class Wait
{
    /// <summary>How many lengths of each kind are kept for sharing; a routine waiting random lengths cannot grow the table past this.</summary>
    private const int SharedLengths = 256;

    private static readonly ConcurrentDictionary<float, Wait> ScaledWaits = new();
    private static readonly ConcurrentDictionary<float, Wait> UnscaledWaits = new();

    private Wait(float seconds) => Length = seconds;

    /// <summary>The length of the wait in seconds.</summary>
    public float Length { get; }

    /// <summary>True when the wait runs on real time rather than scaled time.</summary>
    internal abstract bool IsUnscaled { get; }

    /// <summary>Waits this many scaled seconds; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => Shared(ScaledWaits, seconds, static length => new ScaledWait(length));

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => Shared(UnscaledWaits, seconds, static length => new UnscaledWait(length));

    private static Wait Shared(ConcurrentDictionary<float, Wait> table, float seconds, Func<float, Wait> make)
    {
        if (table.TryGetValue(seconds, out Wait? shared))
        {
            return shared;
        }

        return table.Count < SharedLengths ? table.GetOrAdd(seconds, make) : make(seconds);
    }

    private sealed class ScaledWait(float seconds) : Wait(seconds)
    {
        internal override bool IsUnscaled => false;
    }

    private sealed class UnscaledWait(float seconds) : Wait(seconds)
    {
        internal override bool IsUnscaled => true;
    }
}
