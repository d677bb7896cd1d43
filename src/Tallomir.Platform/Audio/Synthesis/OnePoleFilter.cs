namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// The gentlest filter, 6 dB an octave: <see cref="LowPass"/> smooths, <see cref="HighPass"/> takes
/// away the smooth part (a high-pass at a few hertz removes a DC offset). The cutoff may change
/// between samples.
/// </summary>
public sealed class OnePoleFilter(int sampleRate)
{
    private float state;

    /// <summary>Passes what is below <paramref name="cutoff"/> hertz.</summary>
    public float LowPass(float input, float cutoff)
    {
        state += Coefficient(cutoff) * (input - state);
        return state;
    }

    /// <summary>Passes what is above <paramref name="cutoff"/> hertz.</summary>
    public float HighPass(float input, float cutoff) => input - LowPass(input, cutoff);

    private float Coefficient(float cutoff) => 1f - MathF.Exp(-MathF.Tau * Math.Max(cutoff, 1f) / sampleRate);
}
