namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// A resonant band-pass (a state-variable filter, run twice a sample so it stays stable up to a
/// quarter of the sample rate). The centre may sweep between samples: the sound of air and wind.
/// </summary>
public sealed class BandPassFilter(int sampleRate)
{
    private float low;
    private float band;

    /// <summary>Passes what is near <paramref name="centre"/> hertz; a higher <paramref name="resonance"/> (above 0.5) narrows the band.</summary>
    public float Next(float input, float centre, float resonance)
    {
        float limit = sampleRate / 4f;
        float f = 2f * MathF.Sin(MathF.PI * Math.Clamp(centre, 20f, limit) / (2f * sampleRate));
        float damping = 1f / Math.Max(resonance, 0.5f);
        for (int pass = 0; pass < 2; pass++)
        {
            float high = input - low - (damping * band);
            band += f * high;
            low += f * band;
        }

        return band;
    }
}
