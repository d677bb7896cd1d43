namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// A pitched voice: <see cref="Shape"/> gliding from <see cref="From"/> to <see cref="To"/> hertz
/// (evenly in pitch, not in hertz) over its envelope, at <see cref="Gain"/> times the envelope.
/// </summary>
public readonly record struct Tone(Waveform Shape, float From, float To, Envelope Envelope, float Gain)
{
    /// <summary>A steady pitch.</summary>
    public static Tone Steady(Waveform shape, float frequency, Envelope envelope, float gain) => new(shape, frequency, frequency, envelope, gain);

    /// <summary>Adds this tone into <paramref name="buffer"/> (at <paramref name="sampleRate"/>) from <paramref name="startSeconds"/>; samples past the end of the buffer are dropped.</summary>
    public void MixInto(float[] buffer, int sampleRate, float startSeconds)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int first = (int)MathF.Round(startSeconds * sampleRate);
        int count = (int)MathF.Ceiling(Envelope.Duration * sampleRate);
        double phase = 0;
        float pitchSpan = MathF.Log(To / From);
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float frequency = From * MathF.Exp(pitchSpan * (t / Envelope.Duration));
            if (first + i >= 0)
            {
                buffer[first + i] += Gain * Envelope.At(t) * Oscillator.Sample(Shape, phase);
            }

            phase += frequency / sampleRate;
        }
    }
}
