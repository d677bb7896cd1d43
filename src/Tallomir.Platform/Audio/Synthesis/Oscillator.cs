namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>One cycle of each <see cref="Waveform"/>, read by phase.</summary>
public static class Oscillator
{
    /// <summary>The value, -1..1, of <paramref name="shape"/> at <paramref name="phase"/> cycles (any real number; only its fraction counts).</summary>
    public static float Sample(Waveform shape, double phase)
    {
        float t = (float)(phase - Math.Floor(phase));
        return shape switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * t),
            Waveform.Triangle => 1f - (4f * MathF.Abs(t - 0.5f)),
            Waveform.Square => t < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * t) - 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a waveform."),
        };
    }
}
