namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// A loudness shape over time, all in seconds: a linear rise over <see cref="Attack"/> to 1, a flat
/// <see cref="Hold"/>, then an exponential fall over <see cref="Release"/> that reaches exactly 0 at
/// its end, so a sound shaped by it never ends in a click. 0 before the start and after the end.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Release)
{
    // How steep the fall is: e^-5 is about -43 dB, reached just before the tail's last fade.
    private const float FallSteepness = 5f;

    /// <summary>A struck sound: a near-instant rise and a fall over <paramref name="release"/> seconds.</summary>
    public static Envelope Struck(float release) => new(0.002f, 0f, release);

    /// <summary>Seconds from the start to the end of the fall.</summary>
    public float Duration => Attack + Hold + Release;

    /// <summary>The level, 0..1, <paramref name="seconds"/> after the start.</summary>
    public float At(float seconds)
    {
        if (seconds < 0f || seconds >= Duration)
        {
            return 0f;
        }

        if (seconds < Attack)
        {
            return seconds / Attack;
        }

        float intoRelease = seconds - Attack - Hold;
        if (intoRelease <= 0f)
        {
            return 1f;
        }

        float u = intoRelease / Release;
        return MathF.Exp(-FallSteepness * u) * (1f - u);
    }
}
