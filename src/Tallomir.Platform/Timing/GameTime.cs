namespace Tallomir.Platform.Timing;

/// <summary>
/// The clock of a scene, in seconds. Scaled time is unscaled time multiplied by
/// <see cref="TimeScale"/>; it drives frame deltas, physics, delayed calls and routine waits.
/// Unscaled time always runs, so the UI and input keep working while the game is paused.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed physics tick, seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest scaled step one frame may take, seconds, so a stall does not flood physics.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>The factor from unscaled to scaled time; 0 stops scaled work. Negative values become 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the last frame; <see cref="FixedDeltaTime"/> while a physics tick runs.</summary>
    public float DeltaTime => InPhysicsTick ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledNow { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while behaviours' physics ticks and contacts run.</summary>
    public bool InPhysicsTick { get; internal set; }

    /// <summary>Begins a frame that took <paramref name="unscaledSeconds"/> of real time.</summary>
    internal void BeginFrame(float unscaledSeconds)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledSeconds);
        FrameDeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * timeScale;
        UnscaledNow += UnscaledDeltaTime;
        Now += FrameDeltaTime;
        FrameCount++;
    }
}
