using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Game.Presentation;

/// <summary>Shakes the scene's main camera once: magnitude 4, roughness 4, 0.1 s in and 1 s out.</summary>
public sealed class ShakeCameraG : Behaviour
{
    /// <summary>Starts the shake; nothing happens when the main camera has no <see cref="CameraShake"/>.</summary>
    public void ShakeTheCamera() => Shake(Scene, 4f, 4f, 0.1f, 1f);

    /// <summary>One shake of the main camera of <paramref name="scene"/>, when it can shake.</summary>
    public static void Shake(Scene scene, float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.MainCamera?.Owner.Get<CameraShake>() is { } shake)
        {
            shake.ShakeOnce(magnitude, roughness, fadeIn, fadeOut);
        }
    }
}
