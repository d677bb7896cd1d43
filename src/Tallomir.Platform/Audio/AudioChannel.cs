namespace Tallomir.Platform.Audio;

/// <summary>
/// An audio source on a scene object: one main voice (<see cref="Play"/>, <see cref="Stop"/>,
/// <see cref="IsPlaying"/>) and any number of one-shots that overlap it and each other.
/// </summary>
public sealed class AudioChannel : Scenes.Component
{
    private int voice;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silences the channel: plays still run but are inaudible.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => voice != 0 && Device.IsPlaying(voice);

    private IAudioDevice Device => Scene.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning on the main voice, stopping what that voice played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            voice = Device.Play(Clip, EffectiveVolume, Loop);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null)
        {
            Device.Play(clip, EffectiveVolume * volumeScale, loop: false);
        }
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Device.Stop(voice);
            voice = 0;
        }
    }

    private float EffectiveVolume => Mute ? 0f : Math.Clamp(Volume, 0f, 1f);

    protected internal override void OnDetached() => Stop();
}
