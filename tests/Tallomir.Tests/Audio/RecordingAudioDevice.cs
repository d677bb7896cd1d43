using Tallomir.Platform.Audio;

namespace Tallomir.Tests.Audio;

/// <summary>A silent device that also writes down every start and stop, by clip name, and says which clips are sounding.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice inner = new();
    private readonly Dictionary<int, string> clipOf = [];

    public bool IsAvailable => inner.IsAvailable;

    /// <summary>"play X" and "stop X", in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The clips whose voices are playing now.</summary>
    public List<string> Sounding => [.. clipOf.Where(voice => inner.IsPlaying(voice.Key)).Select(voice => voice.Value)];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = inner.Play(clip, volume, loop);
        clipOf[voice] = clip.Name;
        Events.Add("play " + clip.Name);
        return voice;
    }

    public void Stop(int voice)
    {
        Events.Add("stop " + clipOf.GetValueOrDefault(voice, "an earlier device's voice"));
        inner.Stop(voice);
    }

    public bool IsPlaying(int voice) => inner.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);

    public float MasterVolume
    {
        get => inner.MasterVolume;
        set => inner.MasterVolume = value;
    }
}
