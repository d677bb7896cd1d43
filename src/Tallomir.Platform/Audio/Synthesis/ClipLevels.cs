namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// Levels of a clip in dB relative to full scale (0 dBFS is a sample of ±1). Loudness here is the
/// RMS of the loudest 50 ms of the clip: short cues are judged by their body, not by the silence
/// of their tails.
/// </summary>
public static class ClipLevels
{
    /// <summary>The window loudness is measured over, seconds.</summary>
    public const float LoudnessWindow = 0.05f;

    /// <summary>What a silent clip measures, dBFS: below anything audible.</summary>
    public const float Silence = -120f;

    public static float ToDecibels(float amplitude) => amplitude > 0f ? Math.Max(Silence, 20f * MathF.Log10(amplitude)) : Silence;

    public static float ToAmplitude(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    public static float PeakDecibels(ReadOnlySpan<float> samples) => ToDecibels(Peak(samples));

    /// <summary>The RMS of the loudest <see cref="LoudnessWindow"/> (the whole clip when shorter), dBFS.</summary>
    public static float LoudnessDecibels(ReadOnlySpan<float> samples, int sampleRate)
    {
        if (samples.IsEmpty)
        {
            return Silence;
        }

        int window = Math.Clamp((int)(LoudnessWindow * sampleRate), 1, samples.Length);
        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        double loudest = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return ToDecibels((float)Math.Sqrt(Math.Max(0, loudest) / window));
    }

    /// <summary>
    /// Scales <paramref name="samples"/> in place so that its loudness is
    /// <paramref name="loudnessDecibels"/>, unless its peak would then pass
    /// <paramref name="peakDecibels"/>: then the peak sits there instead. A silent clip stays silent.
    /// </summary>
    public static void Normalise(float[] samples, int sampleRate, float peakDecibels, float loudnessDecibels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        float peak = Peak(samples);
        if (peak <= 0f)
        {
            return;
        }

        float toLoudness = ToAmplitude(loudnessDecibels - LoudnessDecibels(samples, sampleRate));
        float toPeak = ToAmplitude(peakDecibels) / peak;
        float gain = Math.Min(toLoudness, toPeak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
