namespace Tallomir.Platform.Audio;

/// <summary>
/// A sound in memory: mono samples in -1..1 at <see cref="SampleRate"/> samples a second. A
/// synthesised clip knows its length at once but makes its samples only when first asked for them,
/// so a run that never plays sound (headless, a silent device) never pays for the synthesis.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;

    private readonly Lazy<float[]> samples;

    /// <summary>A clip of samples already made.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate, (samples ?? throw new ArgumentNullException(nameof(samples))).Length, new Lazy<float[]>(samples))
    {
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="synthesise"/> makes on
    /// first use; it must make exactly that many.
    /// </summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> synthesise)
        : this(name, sampleRate, sampleCount, new Lazy<float[]>(() => Checked(name, sampleCount, synthesise())))
    {
        ArgumentNullException.ThrowIfNull(synthesise);
    }

    private AudioClip(string name, int sampleRate, int sampleCount, Lazy<float[]> samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.samples = samples;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique for the process; backends key their loaded copies by it.</summary>
    public int Id { get; }

    public string Name { get; }

    /// <summary>The samples, made now if this is their first use.</summary>
    public float[] Samples => samples.Value;

    /// <summary>True once the samples exist: always for a clip made from samples, after first use for a synthesised one.</summary>
    public bool HasSamples => samples.IsValueCreated;

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    private static float[] Checked(string name, int sampleCount, float[] made) =>
        made.Length == sampleCount
            ? made
            : throw new InvalidOperationException($"The synthesis of clip '{name}' made {made.Length} samples, not the {sampleCount} it promised.");
}
