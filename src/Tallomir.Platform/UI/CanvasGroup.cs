using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// Settings for a whole subtree of controls: <see cref="Alpha"/> multiplies the alpha of every
/// graphic on its object and below (a panel fades as one), <see cref="Interactable"/> false makes
/// every button and slider below non-interactable, and <see cref="BlocksPointer"/> false lets the
/// pointer pass through the subtree's graphics to whatever is under them. Groups nest: alphas
/// multiply, and any group up the chain can turn interaction or pointer blocking off.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0..1, clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>False when an enabled group on <paramref name="sceneObject"/> or above it turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (SceneObject? up = sceneObject; up is not null; up = up.Parent)
        {
            if (up.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
