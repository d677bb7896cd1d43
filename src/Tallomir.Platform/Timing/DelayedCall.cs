using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Timing;

/// <summary>
/// A named operation due at a scaled time, once or again every <see cref="Period"/> seconds: runs
/// <see cref="Action"/> on <see cref="State"/>. The scheduler reuses a call once it has run or been
/// dropped, so nothing outside the scheduler keeps one.
/// </summary>
internal sealed class DelayedCall
{
    /// <summary>The behaviour whose operation this is; null for the engine's own calls (delayed destroys).</summary>
    public Behaviour? Owner { get; private set; }

    public string Name { get; private set; } = "";

    public Action<object?> Action { get; private set; } = static _ => { };

    /// <summary>What <see cref="Action"/> is given: the behaviour for an operation, the target of a delayed destroy.</summary>
    public object? State { get; private set; }

    /// <summary>Scaled seconds since start at which it runs next.</summary>
    public double Due { get; set; }

    /// <summary>Seconds between runs; 0 or less runs once.</summary>
    public float Period { get; private set; }

    public bool IsRepeating => Period > 0f;

    public bool Cancelled { get; set; }

    /// <summary>Fills a new or reused call.</summary>
    public DelayedCall Set(Behaviour? owner, string name, Action<object?> action, object? state, double due, float period)
    {
        Owner = owner;
        Name = name;
        Action = action;
        State = state;
        Due = due;
        Period = period;
        Cancelled = false;
        return this;
    }

    /// <summary>Lets go of everything the call referred to, before it waits for reuse.</summary>
    public void Clear() => Set(null, "", Action, null, 0d, 0f);

    public void Run() => Action(State);
}
