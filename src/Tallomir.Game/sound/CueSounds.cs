using Tallomir.Platform.Audio.Synthesis;

namespace Tallomir.Game.Sound;

/// <summary>
/// The cues of the game screens, each written into a buffer of its clip's length at
/// <see cref="GameSounds.SampleRate"/>: chimes for rewards, a bubble for buttons, filtered noise
/// for thunder. Notes are equal-tempered, A4 = 440 Hz.
/// </summary>
internal static class CueSounds
{
    private const int Rate = GameSounds.SampleRate;

    private const float C5 = 523.25f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float E6 = 1318.51f;
    private const float G6 = 1567.98f;
    private const float C7 = 2093f;

    /// <summary>A bubble popping under water: a quick upward chirp.</summary>
    public static void Button(float[] buffer)
    {
        new Tone(Waveform.Sine, 520f, 1500f, new Envelope(0.004f, 0.01f, 0.08f), 1f).MixInto(buffer, Rate, 0f);
        new Tone(Waveform.Sine, 1040f, 3000f, new Envelope(0.004f, 0f, 0.04f), 0.2f).MixInto(buffer, Rate, 0f);
    }

    /// <summary>A rising major arpeggio of chimes.</summary>
    public static void TaskAccomplished(float[] buffer)
    {
        float[] notes = [G5, C6, E6];
        for (int i = 0; i < notes.Length; i++)
        {
            new Chime(notes[i], 0.7f - (0.1f * i), 0.6f).MixInto(buffer, Rate, 0.09f * i);
        }
    }

    /// <summary>Two bright notes, the second ringing on: a coin in the purse.</summary>
    public static void Coin(float[] buffer)
    {
        new Chime(B5, 0.08f, 0.7f).MixInto(buffer, Rate, 0f);
        new Chime(E6, 0.3f, 0.8f).MixInto(buffer, Rate, 0.06f);
    }

    /// <summary>A quick sparkle of four rising chimes over a high shimmer.</summary>
    public static void Star(float[] buffer)
    {
        float[] notes = [C6, E6, G6, C7];
        for (int i = 0; i < notes.Length; i++)
        {
            new Chime(notes[i], 0.45f, 0.5f).MixInto(buffer, Rate, 0.05f * i);
        }

        var shimmer = new Envelope(0.05f, 0.1f, 0.45f);
        var noise = new NoiseSource(71);
        var band = new BandPassFilter(Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += 0.08f * shimmer.At(i / (float)Rate) * band.Next(noise.Next(), 7000f, 3f);
        }
    }

    /// <summary>A sharp crack, then a low rumble that rolls unevenly away.</summary>
    public static void Thunder(float[] buffer)
    {
        var crack = Envelope.Struck(0.12f);
        var rumble = new Envelope(0.04f, 0.25f, 1.4f);
        var noise = new NoiseSource(89);
        var swell = new NoiseSource(97);
        var rumbleLow = new OnePoleFilter(Rate);
        var rumbleLower = new OnePoleFilter(Rate);
        var rolling = new OnePoleFilter(Rate);
        var crackBright = new OnePoleFilter(Rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float white = noise.Next();
            float low = rumbleLower.LowPass(rumbleLow.LowPass(white, 220f), 220f) * 6f;
            // Slow, uneven swells of a few hertz: the roll of thunder.
            float roll = 0.6f + (Math.Abs(rolling.LowPass(swell.Next(), 4f)) * 8f);
            buffer[i] = (rumble.At(t) * low * Math.Min(roll, 1.6f)) + (0.5f * crack.At(t) * crackBright.HighPass(white, 1500f));
        }

        BowSounds.RemoveOffset(buffer);
    }

    /// <summary>A short fanfare: the notes of C major one after another, then together with the octave.</summary>
    public static void Win(float[] buffer)
    {
        float[] run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++)
        {
            Note(buffer, run[i], 0.12f * i, new Envelope(0.01f, 0.06f, 0.2f), 0.5f);
        }

        foreach (float note in (float[])[C5, E5, G5, C6])
        {
            Note(buffer, note, 0.38f, new Envelope(0.02f, 0.3f, 0.8f), 0.3f);
        }
    }

    // A soft brass-like note: a triangle with a quiet sine an octave up.
    private static void Note(float[] buffer, float frequency, float start, Envelope shape, float gain)
    {
        Tone.Steady(Waveform.Triangle, frequency, shape, gain).MixInto(buffer, Rate, start);
        Tone.Steady(Waveform.Sine, frequency * 2f, shape, gain * 0.3f).MixInto(buffer, Rate, start);
    }
}
