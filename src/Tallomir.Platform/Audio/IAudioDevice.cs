namespace Tallomir.Platform.Audio;

/// <summary>
/// Where sound goes. A device that could not open still takes every call and plays nothing;
/// <see cref="IsAvailable"/> says which it is. Voices are numbered from 1; 0 is "no voice".
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1) and returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Changes the volume of a playing voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>0..1, scales every voice, the playing ones included; values outside are clamped.</summary>
    float MasterVolume { get; set; }
}
