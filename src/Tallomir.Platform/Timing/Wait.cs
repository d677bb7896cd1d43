namespace Tallomir.Platform.Timing;

/// <summary>
/// What a routine yields. Yielding <see langword="null"/> waits one frame (and goes on while the
/// time scale is 0); yielding another <see cref="System.Collections.IEnumerator"/> runs it to its
/// end first.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits this many scaled seconds; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new UnscaledWait(seconds);

    /// <summary>Fixes the wait's deadline against <paramref name="time"/> when it is first seen.</summary>
    internal abstract void Begin(GameTime time);

    internal abstract bool IsOver(GameTime time);

    private sealed class ScaledWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(GameTime time) => until = time.Now + seconds;

        internal override bool IsOver(GameTime time) => time.Now >= until;
    }

    private sealed class UnscaledWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(GameTime time) => until = time.UnscaledNow + seconds;

        internal override bool IsOver(GameTime time) => time.UnscaledNow >= until;
    }
}
