using Tallomir.Platform.Audio;
using Tallomir.Platform.Audio.Synthesis;

namespace Tallomir.Game.Sound;

/// <summary>
/// Every sound of the game, synthesised. The clips exist from start-up with their lengths; each
/// makes its samples the first time a device plays it, so a silent or headless run synthesises
/// nothing. Every clip is brought to one loudness, its peak kept at or below
/// <see cref="PeakDecibels"/>, so no cue drowns another and none clips.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Samples a second of every clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>The highest a clip's peak may reach, dBFS.</summary>
    public const float PeakDecibels = -3f;

    /// <summary>The loudness every clip is brought to unless its peak would pass <see cref="PeakDecibels"/>, dBFS (see <see cref="ClipLevels.LoudnessDecibels"/>).</summary>
    public const float LoudnessDecibels = -12f;

    private static readonly Lazy<GameSounds> shared = new(() => new GameSounds());

    private GameSounds()
    {
        StringPull = Clip("StringPull", 0.45f, BowSounds.StringPull);
        StringRelease = Clip("StringRelease", 0.55f, BowSounds.StringRelease);
        ArrowSwoosh = Clip("ArrowSwoosh", 0.38f, BowSounds.ArrowSwoosh);
        ArrowHit = Clip("ArrowHit", 0.25f, BowSounds.ArrowHit);
        Button = Clip("Button", 0.12f, CueSounds.Button);
        TaskAccomplished = Clip("TaskAccomplished", 0.9f, CueSounds.TaskAccomplished);
        Coin = Clip("Coin", 0.4f, CueSounds.Coin);
        Star = Clip("Star", 0.75f, CueSounds.Star);
        Thunder = Clip("Thunder", 1.75f, CueSounds.Thunder);
        Win = Clip("Win", 1.5f, CueSounds.Win);
    }

    /// <summary>The one set of the process: clips are shared, their samples made once.</summary>
    public static GameSounds Shared => shared.Value;

    public AudioClip StringPull { get; }

    public AudioClip StringRelease { get; }

    public AudioClip ArrowSwoosh { get; }

    public AudioClip ArrowHit { get; }

    public AudioClip Button { get; }

    public AudioClip TaskAccomplished { get; }

    public AudioClip Coin { get; }

    public AudioClip Star { get; }

    public AudioClip Thunder { get; }

    public AudioClip Win { get; }

    /// <summary>Every clip, in the order above.</summary>
    public IReadOnlyList<AudioClip> All => [StringPull, StringRelease, ArrowSwoosh, ArrowHit, Button, TaskAccomplished, Coin, Star, Thunder, Win];

    private static AudioClip Clip(string name, float seconds, Action<float[]> render)
    {
        int count = (int)MathF.Round(seconds * SampleRate);
        return new AudioClip(name, SampleRate, count, () =>
        {
            var samples = new float[count];
            render(samples);
            ClipLevels.Normalise(samples, SampleRate, PeakDecibels, LoudnessDecibels);
            return samples;
        });
    }
}
