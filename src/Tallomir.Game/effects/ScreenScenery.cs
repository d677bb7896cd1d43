using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Effects;

/// <summary>
/// Sits on each screen that shows a living world scenery behind its controls: the scenery is
/// shown while any of <see cref="Screens"/> is, and hidden with the last of them, so it never
/// covers a level or a screen with a backdrop of its own.
/// </summary>
public sealed class ScreenScenery : Behaviour
{
    /// <summary>The world objects drawn behind the screens' controls.</summary>
    public SceneObject? Scenery;

    /// <summary>Every screen that shares <see cref="Scenery"/>, this one among them.</summary>
    public IReadOnlyList<SceneObject> Screens = [];

    protected override void OnActivate() => Scenery?.SetActive(true);

    protected override void OnDeactivate() =>
        Scenery?.SetActive(Screens.Any(screen => screen != Owner && screen.IsPresent() && screen.ActiveInHierarchy));
}
