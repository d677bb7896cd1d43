using Tallomir.Platform.Audio.Synthesis;

namespace Tallomir.Game.Sound;

/// <summary>
/// The bow's and the arrow's own sounds, each written into a buffer of its clip's length at
/// <see cref="GameSounds.SampleRate"/>: the creak of the drawn string, the twang of its release,
/// the swoosh of the flight and the thud of a hit.
/// </summary>
internal static class BowSounds
{
    private const int Rate = GameSounds.SampleRate;

    /// <summary>Wood and string under growing tension: a low buzz rising in pitch, grained like a creak, with a breath of friction.</summary>
    public static void StringPull(float[] buffer)
    {
        var shape = new Envelope(0.22f, 0.08f, 0.15f);
        var tone = new OnePoleFilter(Rate);
        var noise = new NoiseSource(11);
        var friction = new BandPassFilter(Rate);
        double phase = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float progress = t / shape.Duration;
            float frequency = 70f + (45f * progress);
            phase += frequency / Rate;
            // About 30 grains a second: the ratchet of fibres slipping over each other.
            float grain = 0.55f + (0.45f * MathF.Sin(MathF.Tau * 31f * t));
            float buzz = tone.LowPass(Oscillator.Sample(Waveform.Saw, phase), 700f) * grain;
            float breath = friction.Next(noise.Next(), 1200f + (1400f * progress), 2f) * 0.35f;
            buffer[i] = shape.At(t) * (buzz + breath);
        }
    }

    /// <summary>The string let go: a plucked low string over a soft thump of the limbs.</summary>
    public static void StringRelease(float[] buffer)
    {
        new PluckedString(98f, 0.55f, 0.995f, 0.55f, 1f, 23).MixInto(buffer, Rate, 0f);
        new Tone(Waveform.Sine, 150f, 70f, Envelope.Struck(0.09f), 0.6f).MixInto(buffer, Rate, 0f);
        RemoveOffset(buffer);
    }

    /// <summary>Air parting round the shaft: noise through a band that sweeps up as the arrow passes and falls away.</summary>
    public static void ArrowSwoosh(float[] buffer)
    {
        var shape = new Envelope(0.12f, 0.04f, 0.22f);
        var noise = new NoiseSource(37);
        var band = new BandPassFilter(Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float pass = MathF.Sin(MathF.PI * Math.Min(1f, t / shape.Duration));
            buffer[i] = shape.At(t) * band.Next(noise.Next(), 500f + (2300f * pass), 1.4f);
        }
    }

    /// <summary>The head striking home: a falling thud, a wooden knock and a short click.</summary>
    public static void ArrowHit(float[] buffer)
    {
        new Tone(Waveform.Sine, 170f, 55f, Envelope.Struck(0.2f), 1f).MixInto(buffer, Rate, 0f);
        new Tone(Waveform.Triangle, 430f, 300f, Envelope.Struck(0.06f), 0.35f).MixInto(buffer, Rate, 0f);
        var click = Envelope.Struck(0.03f);
        var noise = new NoiseSource(53);
        var soften = new OnePoleFilter(Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += 0.5f * click.At(i / (float)Rate) * soften.LowPass(noise.Next(), 2500f);
        }
    }

    /// <summary>Takes away the slow drift a noise burst can leave, which would waste headroom.</summary>
    internal static void RemoveOffset(float[] buffer)
    {
        var drift = new OnePoleFilter(Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = drift.HighPass(buffer[i], 30f);
        }
    }
}
