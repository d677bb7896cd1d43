namespace Tallomir.Platform.Audio.Synthesis;

/// <summary>
/// A struck metal bar: the fundamental and its second and third harmonics, the higher ones quieter
/// and dying sooner, so the strike is bright and the ring mellow. <see cref="Ring"/> is the
/// fundamental's fall, seconds.
/// </summary>
public readonly record struct Chime(float Frequency, float Ring, float Gain)
{
    /// <summary>Adds the chime into <paramref name="buffer"/> from <paramref name="startSeconds"/>.</summary>
    public void MixInto(float[] buffer, int sampleRate, float startSeconds)
    {
        Partial(1f, 1f, 1f).MixInto(buffer, sampleRate, startSeconds);
        Partial(2f, 0.45f, 0.35f).MixInto(buffer, sampleRate, startSeconds);
        Partial(3f, 0.25f, 0.12f).MixInto(buffer, sampleRate, startSeconds);
    }

    private Tone Partial(float harmonic, float ringShare, float level) =>
        Tone.Steady(Waveform.Sine, Frequency * harmonic, Envelope.Struck(Ring * ringShare), Gain * level);
}
