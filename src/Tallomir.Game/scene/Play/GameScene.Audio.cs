using Tallomir.Game.Audio;
using Tallomir.Game.Progress;
using Tallomir.Game.Sound;
using Tallomir.Platform.Audio;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Content.Play;

// The cue player: one object with the three channels of the cues, its first channel taken as
// channel 1 on its first frame.
public static partial class GameScene
{
    private static void BuildAudio(Scene scene)
    {
        VolumeSettings.Apply(InGameData.Store, scene.Audio);
        GameSounds sounds = GameSounds.Shared;
        SceneObject cues = scene.Create(nameof(AudioManager));
        cues.Add<AudioChannel>();
        cues.Add(new AudioManager
        {
            taskaccomplished = sounds.TaskAccomplished,
            tick = sounds.Button,
            btn = sounds.Button,
            coinAudio = sounds.Coin,
            staraudio = sounds.Star,
            thundersound = sounds.Thunder,
            winAudio = sounds.Win,
            ad2 = cues.Add<AudioChannel>(),
            ad3 = cues.Add<AudioChannel>(),
        });
    }
}
