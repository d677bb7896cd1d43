using System.Runtime.InteropServices;
using Raylib_cs;
using Tallomir.Platform.Audio;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Sound through raylib. Each clip becomes one 16-bit sound, loaded on its first play and kept until
/// disposal; each play is an alias of it, so a clip can overlap itself. When muted, or when there is
/// no sound card, the device stays closed: nothing plays and no voice is ever playing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Sound> sounds = [];
    private readonly Dictionary<int, Voice> voices = [];
    private bool opened;
    private int lastVoice;

    public RaylibAudioDevice(bool mute)
    {
        if (!mute)
        {
            // raylib prints its own warning on standard output when there is no device; the game
            // says so in its own words (see IsAvailable), so raylib keeps quiet while it tries.
            SetTraceLogLevel(TraceLogLevel.None);
            InitAudioDevice();
            SetTraceLogLevel(TraceLogLevel.Warning);
            opened = IsAudioDeviceReady();
        }
    }

    public bool IsAvailable => opened;

    /// <summary>raylib's own master volume while the device is open; kept here so a closed device still answers.</summary>
    public float MasterVolume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            if (opened)
            {
                SetMasterVolume(field);
            }
        }
    } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!opened || !TryGetSound(clip, out Sound sound))
        {
            return 0;
        }

        Sound alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(alias);
        voices.Add(++lastVoice, new Voice(alias, loop));
        return lastVoice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice stopped))
        {
            StopSound(stopped.Alias);
            UnloadSoundAlias(stopped.Alias);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out Voice playing) && (playing.Loop || IsSoundPlaying(playing.Alias));

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice playing))
        {
            SetSoundVolume(playing.Alias, Math.Clamp(volume, 0f, 1f));
        }
    }

    /// <summary>Once a frame: restarts looping voices that reached their end and frees the finished ones.</summary>
    internal void Update()
    {
        foreach ((int voice, Voice playing) in voices)
        {
            if (IsSoundPlaying(playing.Alias))
            {
                continue;
            }

            if (playing.Loop)
            {
                PlaySound(playing.Alias);
            }
            else
            {
                UnloadSoundAlias(playing.Alias);
                voices.Remove(voice);
            }
        }
    }

    /// <summary>Frees every voice and sound, then closes the device if it opened.</summary>
    public void Dispose()
    {
        foreach (Voice voice in voices.Values)
        {
            StopSound(voice.Alias);
            UnloadSoundAlias(voice.Alias);
        }

        voices.Clear();
        foreach (Sound sound in sounds.Values)
        {
            if (IsSoundValid(sound))
            {
                UnloadSound(sound);
            }
        }

        sounds.Clear();
        if (opened)
        {
            CloseAudioDevice();
            opened = false;
        }
    }

    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (!sounds.TryGetValue(clip.Id, out sound))
        {
            sound = Load(clip);
            sounds.Add(clip.Id, sound);
        }

        return IsSoundValid(sound);
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        float[] samples = clip.Samples;
        if (samples.Length == 0)
        {
            return default;
        }

        short* pcm = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        try
        {
            for (int i = 0; i < samples.Length; i++)
            {
                pcm[i] = WavWriter.ToPcm(samples[i]);
            }

            // raylib copies the samples into its own buffer.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            return LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    private readonly record struct Voice(Sound Alias, bool Loop);
}
