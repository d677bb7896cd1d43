using System.Diagnostics.CodeAnalysis;
using Tallomir.Game.Bow;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Bots;

/// <summary>What a player sees of the play screen before a shot: a running level, nothing over it, an arrow on the bow.</summary>
public static class PlayScene
{
    /// <summary>Whether <paramref name="screen"/> is there and shown.</summary>
    public static bool IsShown(SceneObject? screen) => screen.IsPresent() && screen.ActiveInHierarchy;

    /// <summary>
    /// True while a shot would count: the level runs and has not ended, time runs, no panel covers
    /// the field and the bow in <paramref name="bow"/> holds an arrow.
    /// </summary>
    public static bool ReadyToShoot(GameManager manager, Scene scene, [NotNullWhen(true)] out ArrowRotate? bow)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(scene);
        bow = ArrowRotate.Instance;
        return FieldInPlay(manager, scene) && bow.IsPresent() && bow.Owner.ActiveInHierarchy && bow.isarrowspawned;
    }

    /// <summary>True while the level runs and has not ended, time runs and no panel covers the field.</summary>
    public static bool FieldInPlay(GameManager manager, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(scene);
        bool running = manager.isGameOn && IsShown(manager.start) && !Globals.isgameover && !Globals.GameComplete && scene.Time.TimeScale > 0f;
        bool covered = IsShown(manager.GameoverScreen) || IsShown(manager.pausepanels) || IsShown(manager.StorePopUp) || IsShown(manager.instructionPanel)
            || IsShown(manager.AreYouSure);
        return running && !covered;
    }
}
