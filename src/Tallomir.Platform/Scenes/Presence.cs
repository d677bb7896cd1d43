using System.Diagnostics.CodeAnalysis;

namespace Tallomir.Platform.Scenes;

/// <summary>
/// The one test for "is it there": a destroyed object or component counts as missing, exactly like
/// a null reference.
/// </summary>
public static class Presence
{
    public static bool IsPresent([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsPresent([NotNullWhen(true)] this Component? component) => component is not null && !component.Owner.IsDestroyed;

    public static bool IsMissing([NotNullWhen(false)] this SceneObject? sceneObject) => !sceneObject.IsPresent();

    public static bool IsMissing([NotNullWhen(false)] this Component? component) => !component.IsPresent();
}
