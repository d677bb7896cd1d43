using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// How one camera maps the world onto the pixels it draws into: the picture in the window, or a
/// render target. A target of another size than the picture keeps the camera's height and centre;
/// its visible width follows the target's own aspect.
/// </summary>
internal readonly struct CameraView
{
    private readonly Camera camera;
    private readonly Vector2 offset;
    private readonly float scale;

    private CameraView(Camera camera, Vector2 offset, float scale)
    {
        this.camera = camera;
        this.offset = offset;
        this.scale = scale;
        PixelsPerUnit = scale / camera.UnitsPerPixel;
    }

    /// <summary>Target pixels per world unit, the same along both axes.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The camera drawing into the picture whose top-left corner is at <paramref name="pictureOrigin"/>.</summary>
    public static CameraView OfPicture(Camera camera, Vector2 pictureOrigin) => new(camera, pictureOrigin, 1f);

    /// <summary>The camera drawing into a target of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public static CameraView OfTarget(Camera camera, ScreenInfo screen, int width, int height)
    {
        float scale = height / (float)screen.Height;
        Vector2 centre = new(width / 2f, height / 2f);
        Vector2 screenCentre = new(screen.Width / 2f, screen.Height / 2f);
        return new CameraView(camera, centre - screenCentre * scale, scale);
    }

    /// <summary>A world position (y up) to target pixels (top-left origin, y down), shaken by the camera's <see cref="Camera.ShakeOffset"/>.</summary>
    public Vector2 ToPixels(Vector2 world) => offset + camera.WorldToScreen(world - camera.ShakeOffset) * scale;
}
