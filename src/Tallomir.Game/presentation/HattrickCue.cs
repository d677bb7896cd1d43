using Tallomir.Game.Audio;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Presentation;

/// <summary>
/// The sound of the hat-trick banner: the task cue, played once as the banner first shows. It goes
/// through the <see cref="AudioManager"/>, so sound off (<see cref="Globals.music"/>) keeps it quiet.
/// </summary>
public sealed class HattrickCue : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (AudioManager.instance.IsPresent())
        {
            AudioManager.instance.TaskAccomplished();
        }
    }
}
