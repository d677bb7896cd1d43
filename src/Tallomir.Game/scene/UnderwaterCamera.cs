using System.Numerics;
using Tallomir.Game.Effects;
using Tallomir.Game.Presentation;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;
using Tallomir.Platform.Tweening;

namespace Tallomir.Game.Content;

/// <summary>
/// The main camera of a scene under water: it draws everything but the "Water" layer, whose
/// objects only mark the distortion's mask, scrolls with the arrow keys where asked, shakes on a blast
/// (<see cref="ShakeCameraG"/>) with a margin past the backdrop (<see cref="ShakeMargin"/>) and, when the water effect is on, bends the picture where the mask
/// band lies.
/// </summary>
public static class UnderwaterCamera
{
    /// <summary>The object layer of the mask's objects.</summary>
    public const int WaterLayerIndex = 11;

    // Wide enough that the arrow-key scroll never runs off its ends.
    private const float MaskWidth = 60f;

    /// <summary>
    /// Adds the camera and the mask band from <paramref name="waterBottom"/> to <paramref name="surfaceTop"/>
    /// (world y), faded over <paramref name="surfaceFade"/> and <paramref name="floorFade"/> units at its edges.
    /// Without <paramref name="arrowKeysScroll"/> the camera stays put: in the game the arrow keys are the bow's and the menus'.
    /// </summary>
    public static Camera Add(Scene scene, Color background, bool waterEffect, float waterBottom, float surfaceTop, float surfaceFade, float floorFade, bool arrowKeysScroll = true)
    {
        scene.Layers.Define(WaterLayerIndex, DisplacementBehaviour.WaterLayer);
        SceneObject cameraObject = scene.Create("Main Camera");
        int dry = Layers.Everything & ~scene.Layers.GetMask(DisplacementBehaviour.WaterLayer);
        var camera = cameraObject.Add(new Camera { OrthographicSize = 5f, Background = background, CullingMask = dry });

        // The scroll goes first, so the mask camera copies the place this frame's scroll left the camera at.
        if (arrowKeysScroll)
        {
            cameraObject.Add<CamScrollBehaviour>();
        }

        cameraObject.Add<CameraShake>();
        cameraObject.Add<ShakeCameraG>();
        SceneObject skirt = scene.Create("BackdropMargin");
        cameraObject.Add(new ShakeMargin { skirt = skirt.Add(new SpriteRenderer { Enabled = false }) });
        var displacement = cameraObject.Add(new DisplacementBehaviour
        {
            _displacementTex = WaterPatterns.Displacement(),
            _waterTex = WaterPatterns.Light(),
        });
        displacement.Enabled = waterEffect;
        scene.MainCamera = camera;

        SceneObject mask = scene.Create("WaterMask");
        mask.Layer = WaterLayerIndex;
        mask.Transform.Position = new Vector2(0f, (surfaceTop + waterBottom) / 2f);
        mask.Transform.LocalScale = new Vector2(MaskWidth, 1f);
        mask.Add(new SpriteRenderer { Sprite = WaterPatterns.MaskBand(surfaceTop - waterBottom, surfaceFade, floorFade) });
        return camera;
    }
}
