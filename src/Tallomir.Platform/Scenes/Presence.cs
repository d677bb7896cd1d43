namespace Tallomir.Platform.Scenes;

/// <summary>
/// The one test for "is it there": a destroyed object or component counts as missing, exactly like
/// a null reference.
/// </summary>
public static class Presence
{
    public static bool IsPresent(this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsPresent(this Component? component) => component is not null && !component.Owner.IsDestroyed;

    public static bool IsMissing(this SceneObject? sceneObject) => !sceneObject.IsPresent();

    public static bool IsMissing(this Component? component) => !component.IsPresent();
}
