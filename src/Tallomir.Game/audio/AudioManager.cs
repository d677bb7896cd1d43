using Tallomir.Game.Level;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Audio;

/// <summary>
/// The game's short sound cues on three channels: <see cref="ad"/> for the button and task cues,
/// <see cref="ad2"/> for coins, stars and thunder, <see cref="ad3"/> for the win cue. Every cue is a
/// no-op while the sound-off flag <see cref="Globals.music"/> is set: no channel is touched. The
/// first manager to reach its first frame becomes <see cref="instance"/>; a later one destroys its
/// own scene object.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The manager every caller goes through; null until one has had its first frame.</summary>
    public static AudioManager? instance;

    /// <summary>Level won, or a target of the instructions reached.</summary>
    public AudioClip? taskaccomplished;

    /// <summary>Set in the scene, never played.</summary>
    public AudioClip? tick;

    /// <summary>The button press, played as a level starts.</summary>
    public AudioClip? btn;

    /// <summary>Coins counting on the result panel.</summary>
    public AudioClip? coinAudio;

    /// <summary>A star landing on the result panel.</summary>
    public AudioClip? staraudio;

    /// <summary>The lightning power.</summary>
    public AudioClip? thundersound;

    /// <summary>The total-score panel.</summary>
    public AudioClip? winAudio;

    /// <summary>Channel 1: button and task cues; the channel on this object when not set.</summary>
    public AudioChannel? ad;

    /// <summary>Channel 2: coin, star and thunder cues.</summary>
    public AudioChannel? ad2;

    /// <summary>Channel 3: the win cue.</summary>
    public AudioChannel? ad3;

    private static bool SoundOff => Globals.music != 0;

    protected override void OnFirstFrame()
    {
        if (instance.IsPresent())
        {
            Destroy(Owner);
            return;
        }

        instance = this;
        ad ??= Owner.Get<AudioChannel>();
    }

    public void PlayBtnAudio() => Play(ad, btn, stopFirst: false);

    public void TaskAccomplished() => Play(ad, taskaccomplished, stopFirst: false);

    public void TotalScorePanel() => Play(ad3, winAudio, stopFirst: false);

    /// <summary>Replaces whatever channel 2 plays without stopping it first.</summary>
    public void PlayCoinSound() => Play(ad2, coinAudio, stopFirst: false);

    /// <summary>Cuts a coin sound still playing.</summary>
    public void PlayStarSound() => Play(ad2, staraudio, stopFirst: true);

    /// <summary>Cuts a coin sound still playing.</summary>
    public void Playthunder() => Play(ad2, thundersound, stopFirst: true);

    public void StopCoinSound()
    {
        if (!SoundOff && ad2.IsPresent())
        {
            ad2.Stop();
        }
    }

    private static void Play(AudioChannel? channel, AudioClip? clip, bool stopFirst)
    {
        if (SoundOff || channel.IsMissing())
        {
            return;
        }

        if (stopFirst)
        {
            channel.Stop();
        }

        channel.Clip = clip;
        channel.Play();
    }
}
