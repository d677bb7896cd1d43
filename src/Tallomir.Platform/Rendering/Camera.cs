using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// An orthographic camera at its object's position. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the width follows the screen's aspect. It draws the renderers on
/// the layers of <see cref="CullingMask"/> into <see cref="Target"/>, or to the screen when that is
/// null. Cameras draw in order of <see cref="Depth"/>, lowest first. A disabled camera draws only
/// when asked by <see cref="Render"/>.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(10, 40, 80);

    /// <summary>Whether the camera clears to <see cref="Background"/> before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    public int CullingMask { get; set; } = Layers.Everything;

    public RenderTarget? Target { get; set; }

    /// <summary>
    /// World units the picture is drawn off the camera's place (a camera shake). Drawing only: the
    /// conversions below, and so the pointer's mapping to the world, use the camera's place alone.
    /// </summary>
    public Vector2 ShakeOffset { get; set; }

    public int Depth { get; set; }

    /// <summary>Half the visible width in world units for the current screen.</summary>
    public float HalfWidth => OrthographicSize * Scene.Screen.Aspect;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Scene.Screen.Height;

    /// <summary>Screen pixels (top-left origin, y down) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Vector2 centre = Transform.Position;
        float scale = UnitsPerPixel;
        return new Vector2(
            centre.X + (screen.X - Scene.Screen.Width / 2f) * scale,
            centre.Y - (screen.Y - Scene.Screen.Height / 2f) * scale);
    }

    /// <summary>World units to screen pixels (top-left origin, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector2 centre = Transform.Position;
        float scale = 1f / UnitsPerPixel;
        return new Vector2(
            Scene.Screen.Width / 2f + (world.X - centre.X) * scale,
            Scene.Screen.Height / 2f - (world.Y - centre.Y) * scale);
    }

    /// <summary>Viewport units (0..1, bottom-left origin) to world units.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(Scene.Screen.ViewportToScreen(viewport));

    public Vector2 WorldToViewport(Vector2 world) => Scene.Screen.ScreenToViewport(WorldToScreen(world));

    /// <summary>The visible world rectangle.</summary>
    public RectangleF WorldBounds
    {
        get
        {
            Vector2 centre = Transform.Position;
            float halfWidth = HalfWidth;
            return new RectangleF(centre.X - halfWidth, centre.Y - OrthographicSize, 2f * halfWidth, 2f * OrthographicSize);
        }
    }

    /// <summary>
    /// Asks for one drawing of this camera in the coming frame, even while it is disabled: after the
    /// enabled cameras, into <see cref="Target"/> (or the screen), with its settings and place as they
    /// are when the frame is drawn. Asking again before that frame is drawn still draws it once.
    /// </summary>
    public void Render() => Scene.Rendering.RequestRender(this);

    /// <summary>
    /// Takes every camera setting of <paramref name="other"/>: size, background, clearing, culling
    /// mask, target and depth. Not its place, which belongs to the object, nor whether it is enabled.
    /// </summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        OrthographicSize = other.OrthographicSize;
        Background = other.Background;
        ClearsBackground = other.ClearsBackground;
        CullingMask = other.CullingMask;
        Target = other.Target;
        Depth = other.Depth;
    }

    protected internal override void OnAttached() => Scene.Rendering.Add(this);

    protected internal override void OnDetached() => Scene.Rendering.Remove(this);
}
