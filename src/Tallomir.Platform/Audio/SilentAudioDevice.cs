namespace Tallomir.Platform.Audio;

/// <summary>
/// A device with no speaker that keeps time: a voice counts as playing for its clip's length of real
/// time (forever when looping) until stopped, so game code that waits for a sound behaves the same
/// headless and on a machine without sound. Time is fed by <see cref="Advance"/>. A voice is
/// forgotten once it ends, so a long headless run holds only the voices still playing.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, double> endsAt = [];
    private int nextVoice;
    private double now;

    public bool IsAvailable => false;

    public float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int voice = ++nextVoice;
        endsAt[voice] = loop ? double.PositiveInfinity : now + clip.Length;
        return voice;
    }

    public void Stop(int voice) => endsAt.Remove(voice);

    public bool IsPlaying(int voice) => endsAt.TryGetValue(voice, out double end) && now < end;

    public void SetVolume(int voice, float volume)
    {
    }

    /// <summary>How many voices the device still keeps.</summary>
    internal int KeptVoices => endsAt.Count;

    /// <summary>Moves this device's clock on by <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds)
    {
        now += seconds;
        foreach ((int voice, double end) in endsAt)
        {
            if (now >= end)
            {
                endsAt.Remove(voice);
            }
        }
    }
}
