using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Input;

/// <summary>
/// Sends the pointer to the top-most thing under it: first to the pointer layers (the UI, top-most
/// first), then to the world's colliders. A press that began on a collider gives its object's
/// behaviours a pointer-down, a drag every frame while held, and a pointer-up on release wherever the
/// pointer is. Runs at the start of every frame, also while the time scale is 0.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene scene;
    private readonly List<IPointerLayer> layers = [];
    private SceneObject? pressed;

    internal PointerRouter(Scene scene) => this.scene = scene;

    /// <summary>The object whose collider holds the current press, if any.</summary>
    public SceneObject? Pressed => pressed.IsPresent() ? pressed : null;

    /// <summary>Adds a layer asked before the ones already there.</summary>
    public void AddLayer(IPointerLayer layer) => layers.Insert(0, layer);

    public void RemoveLayer(IPointerLayer layer) => layers.Remove(layer);

    /// <summary>The pointer in world units through the main camera (the origin when there is none).</summary>
    public Vector2 PointerWorldPosition => scene.MainCamera?.ScreenToWorld(scene.Input.PointerPosition) ?? Vector2.Zero;

    internal void Route()
    {
        InputState input = scene.Input;
        bool takenByLayer = false;
        foreach (IPointerLayer layer in layers)
        {
            if (layer.HandlePointer(input, input.PointerPosition))
            {
                takenByLayer = true;
                break;
            }
        }

        if (input.PointerWentDown && !takenByLayer && scene.MainCamera is not null)
        {
            pressed = scene.Physics.PointerTargetAt(PointerWorldPosition);
            if (pressed is not null)
            {
                scene.Dispatch(pressed, Callback.PointerDown);
            }
        }
        else if (input.PointerHeld && pressed.IsPresent())
        {
            scene.Dispatch(pressed, Callback.PointerDrag);
        }

        if (input.PointerWentUp && pressed is not null)
        {
            SceneObject released = pressed;
            pressed = null;
            if (released.IsPresent())
            {
                scene.Dispatch(released, Callback.PointerUp);
            }
        }
    }
}
