using Tallomir.Game.Bots;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// The pause button's keys, on the play screen: Tab, the Pause key or the pad's Start pause a level
/// that can be played and resume it from the pause panel, as the pause button and the panel's
/// resume do. While a level runs the arrow keys are the bow's, so the ring cannot reach the pause
/// button; these keys can.
/// </summary>
public sealed class PauseKey : Behaviour
{
    /// <summary>The play screen's controller.</summary>
    public GameManager? Manager { get; set; }

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        if (Manager is not { } manager || !(input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Pause) || input.GetPadDown(PadButton.Start)))
        {
            return;
        }

        bool paused = manager.isPause && PlayScene.IsShown(manager.pausepanels) && !PlayScene.IsShown(manager.AreYouSure);
        if (paused || PlayScene.FieldInPlay(manager, Scene))
        {
            manager.Pause();
        }
    }
}
