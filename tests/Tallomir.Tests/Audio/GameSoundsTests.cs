/*
 * Measures the game's synthesised clips and checks the clip, device and writer code they rest on.
 * WriteAndRead sends a clip through WavWriter and WavFile, so lengths, peaks and loudness are
 * taken from the 16-bit samples in the file, not from the floats in memory. The other tests use
 * small probe clips at 1000 samples a second, which keeps their times easy to work out: 250
 * samples last 0.25 s.
 */
using Tallomir.Game.Sound;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Audio.Synthesis;
using Xunit.Abstractions;

namespace Tallomir.Tests.Audio;

/// <summary>
/// The synthesised clips as a player would hear them: each written to a WAV file, read back and
/// measured. A silent, clipped, runaway or much louder-than-the-rest clip fails.
/// </summary>
public sealed class GameSoundsTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Limits for a clip's peak in dB below full scale: -12 is about 0.25 of full scale and -0.5
    /// about 0.94.
    /// </summary>
    private const float LowestPeak = -12f;
    private const float HighestPeak = -0.5f;

    // The widest loudness gap allowed between two clips, dB.
    private const float LoudnessSpread = 6f;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// deletes with the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tallomir-sounds-").FullName;

    /// <summary>
    /// Clip name, then the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "StringPull", 0.2f, 0.8f },
        { "StringRelease", 0.2f, 1f },
        { "ArrowSwoosh", 0.2f, 0.8f },
        { "ArrowHit", 0.1f, 0.5f },
        { "Button", 0.05f, 0.3f },
        { "TaskAccomplished", 0.5f, 1.5f },
        { "Coin", 0.2f, 0.8f },
        { "Star", 0.3f, 1.2f },
        { "Thunder", 1f, 3f },
        { "Win", 0.8f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachClipWrittenAsWavIsShortAudibleAndUnclipped(string name, float shortest, float longest)
    {
        WavFile wav = WriteAndRead(Clip(name));

        Assert.Equal(GameSounds.SampleRate, wav.SampleRate);
        Assert.InRange(wav.Seconds, shortest, longest);
        Assert.InRange(ClipLevels.PeakDecibels(wav.Samples), LowestPeak, HighestPeak);
        Assert.True(MathF.Abs(wav.Samples[^1]) < 0.01f, $"{name} ends on {wav.Samples[^1]}, a click.");
    }

    [Fact]
    public void EveryClipIsWithinAFewDecibelsOfTheOthersInLoudness()
    {
        // ToDictionary throws on a repeated name, so the count of ten below is a count of
        // different clips.
        Dictionary<string, float> loudness = GameSounds.Shared.All.ToDictionary(clip => clip.Name, clip =>
        {
            WavFile wav = WriteAndRead(clip);
            return ClipLevels.LoudnessDecibels(wav.Samples, wav.SampleRate);
        });
        foreach ((string name, float decibels) in loudness)
        {
            output.WriteLine($"{name}: loudness {decibels:0.0} dBFS");
        }

        Assert.Equal(10, loudness.Count);
        // The gap between the loudest and the quietest bounds the gap of every other pair.
        Assert.InRange(loudness.Values.Max() - loudness.Values.Min(), 0f, LoudnessSpread);
    }

    [Fact]
    public void AClipKnowsItsLengthButMakesItsSamplesOnlyWhenFirstAskedAndOnlyOnce()
    {
        int made = 0;
        var clip = new AudioClip("Probe", 1000, 250, () =>
        {
            made++;
            return new float[250];
        });

        // Length must come from the sample count and rate alone, so it is read before anything
        // asks for the samples.
        Assert.Equal(0.25f, clip.Length);
        Assert.False(clip.HasSamples);
        Assert.Equal(0, made);
        // The two reads must return the same array, and the counter then shows that it was made
        // once.
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.HasSamples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void ASilentDeviceTimesASynthesisedClipWithoutMakingItsSamples()
    {
        var clip = new AudioClip("Unheard", 1000, 500, () => throw new InvalidOperationException("A silent device synthesised a clip."));
        var device = new SilentAudioDevice();

        // The clip lasts 0.5 s: it still plays after 0.4 s and has ended after 0.6 s. The factory
        // throws, so any synthesis on the way fails the test.
        int voice = device.Play(clip, 1f, loop: false);
        device.Advance(0.4f);

        Assert.True(device.IsPlaying(voice));
        device.Advance(0.2f);
        Assert.False(device.IsPlaying(voice));
        Assert.False(clip.HasSamples);
    }

    [Fact]
    public void ASilentDeviceKeepsOnlyTheVoicesStillPlaying()
    {
        var shortClip = new AudioClip("Pluck", 1000, 120, () => new float[120]);
        var device = new SilentAudioDevice();
        int looping = device.Play(shortClip, 1f, loop: true);
        for (int i = 0; i < 500; i++)
        {
            device.Play(shortClip, 1f, loop: false);
            device.Advance(0.05f);
        }

        int last = device.Play(shortClip, 1f, loop: false);

        // A clip of 0.12 s outlives two advances of 0.05 s but not a third. So the voices of the
        // last two passes remain, with the looping one and the last one started: four.
        Assert.Equal(4, device.KeptVoices);
        Assert.True(device.IsPlaying(looping));
        Assert.True(device.IsPlaying(last));
    }

    [Fact]
    public void ASynthesisThatMakesTheWrongNumberOfSamplesIsRefused()
    {
        var clip = new AudioClip("Short", 1000, 250, () => new float[249]);

        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("Short", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Full scale is symmetric: -1 gives -32767, not the lowest 16-bit value, and -3 is clamped to
    /// the same number.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    public void SamplesBeyondFullScaleAreClampedWhenWritten(float sample, short pcm) => Assert.Equal(pcm, WavWriter.ToPcm(sample));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Fails if the name is missing or belongs to more than one clip.
    /// </summary>
    private static AudioClip Clip(string name) => Assert.Single(GameSounds.Shared.All, clip => clip.Name == name);

    private WavFile WriteAndRead(AudioClip clip)
    {
        string path = Path.Combine(folder, clip.Name + ".wav");
        WavWriter.Write(path, clip);
        WavFile wav = WavFile.Read(path);
        output.WriteLine($"{clip.Name}: {wav.Seconds:0.000} s, peak {ClipLevels.PeakDecibels(wav.Samples):0.0} dBFS");
        return wav;
    }
}
