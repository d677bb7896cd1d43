using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Audio;

/// <summary>Plays the win cue (<see cref="AudioManager.TotalScorePanel"/>) each time its object comes into view.</summary>
public sealed class TotalScoreCue : Behaviour
{
    protected override void OnActivate() => AudioManager.instance?.TotalScorePanel();
}
