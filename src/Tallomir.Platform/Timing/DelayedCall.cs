using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Timing;

/// <summary>A named operation due at a scaled time, once or again every <see cref="Period"/> seconds.</summary>
internal sealed class DelayedCall(Behaviour? owner, string name, Action action, double due, float period)
{
    /// <summary>The behaviour whose operation this is; null for the engine's own calls (delayed destroys).</summary>
    public Behaviour? Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Action { get; } = action;

    /// <summary>Scaled seconds since start at which it runs next.</summary>
    public double Due { get; set; } = due;

    /// <summary>Seconds between runs; 0 or less runs once.</summary>
    public float Period { get; } = period;

    public bool IsRepeating => Period > 0f;

    public bool Cancelled { get; set; }
}
