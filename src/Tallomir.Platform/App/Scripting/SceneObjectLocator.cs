using System.Numerics;
using Tallomir.Platform.Physics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.App.Scripting;

/// <summary>
/// The fallback locator: the first object in order of making that is named exactly
/// <c>name</c>, active in the hierarchy and not destroyed, seen through the main camera at the
/// centre of its first enabled collider (where a press hits it), else at its transform's position.
/// Null when there is no such object or no main camera.
/// </summary>
public sealed class SceneObjectLocator : IControlLocator
{
    public Vector2? FindScreenCentre(Scene scene, string name)
    {
        if (scene.MainCamera is not { } camera)
        {
            return null;
        }

        foreach (SceneObject candidate in scene.Objects)
        {
            if (candidate.Name == name && candidate.ActiveInHierarchy && !candidate.IsDestroyed)
            {
                return camera.WorldToScreen(WorldCentre(candidate));
            }
        }

        return null;
    }

    private static Vector2 WorldCentre(SceneObject target)
    {
        foreach (Component component in target.Components)
        {
            if (component is Collider { Enabled: true } collider)
            {
                return target.Transform.TransformPoint(collider.Offset);
            }
        }

        return target.Transform.Position;
    }
}
