namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// A plucked string (the Karplus-Strong model): a burst of noise circulates in a delay line one
/// period long, and a gentle average at each pass takes the high partials away first, as a real
/// string loses them. <see cref="Damping"/> (0..1) is how much of its energy survives a pass;
/// <see cref="Brightness"/> (0..1) how hard it was plucked.
/// </summary>
public readonly record struct PluckedString(float Frequency, float Seconds, float Damping, float Brightness, float Gain, int Seed)
{
    /// <summary>Adds the string's sound into <paramref name="buffer"/> from <paramref name="startSeconds"/>, fading the last 20 ms out.</summary>
    public void MixInto(float[] buffer, int sampleRate, float startSeconds)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float[] line = Excitation(sampleRate);
        int first = (int)MathF.Round(startSeconds * sampleRate);
        int count = (int)(Seconds * sampleRate);
        int fade = Math.Min(count, sampleRate / 50);
        int at = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            int next = (at + 1) % line.Length;
            float value = line[at];
            line[at] = Damping * 0.5f * (value + line[next]);
            at = next;
            float tail = Math.Min(1f, (count - i) / (float)fade);
            if (first + i >= 0)
            {
                buffer[first + i] += Gain * tail * value;
            }
        }
    }

    // A soft pluck is a smoothed burst: fewer high partials from the first pass on.
    private float[] Excitation(int sampleRate)
    {
        var noise = new NoiseSource(Seed);
        var smooth = new OnePoleFilter(sampleRate);
        float cutoff = 300f + (Brightness * sampleRate / 4f);
        var line = new float[Math.Max(2, (int)MathF.Round(sampleRate / Frequency))];
        for (int i = 0; i < line.Length; i++)
        {
            line[i] = smooth.LowPass(noise.Next(), cutoff);
        }

        return line;
    }
}
