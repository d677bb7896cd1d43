using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// The root of a UI tree, on a root object. Its controls are laid out in canvas units: reference
/// pixels of a 1920×1080 picture, origin bottom-left, y up. The canvas is always
/// <see cref="ReferenceHeight"/> units tall and as wide as the screen's aspect makes it, so one
/// canvas unit is <see cref="ScaleFactor"/> screen pixels. Canvases draw in order of
/// <see cref="SortOrder"/>, lowest first (ties in order of making), and the top-most takes the
/// pointer first. Making one registers the scene's UI pointer layer.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    internal long Sequence { get; set; }

    /// <summary>Higher draws above lower and is hit-tested first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit: the screen's height over 1080.</summary>
    public float ScaleFactor => ScaleOf(Scene.Screen);

    /// <summary>The canvas's size in canvas units: 1080 tall, the width following the screen's aspect (1920 at 16:9).</summary>
    public Vector2 Size => new(Scene.Screen.Width / ScaleFactor, ReferenceHeight);

    /// <summary>The whole canvas in canvas units.</summary>
    public RectangleF Rect => new(0f, 0f, Size.X, Size.Y);

    /// <summary>Screen pixels per canvas unit for a picture of <paramref name="screen"/>'s size.</summary>
    public static float ScaleOf(ScreenInfo screen) => screen.Height / ReferenceHeight;

    /// <summary>A point in screen pixels (top-left origin, y down) in canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float scale = ScaleFactor;
        return new Vector2(screen.X / scale, (Scene.Screen.Height - screen.Y) / scale);
    }

    /// <summary>A point in canvas units in screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float scale = ScaleFactor;
        return new Vector2(canvas.X * scale, Scene.Screen.Height - canvas.Y * scale);
    }

    /// <summary>A rectangle in canvas units as screen pixels; the result's X, Y is its top-left corner.</summary>
    public RectangleF CanvasToScreen(RectangleF canvas) => ToScreen(Scene.Screen, canvas);

    /// <summary>A rectangle in canvas units as screen pixels of <paramref name="screen"/>; X, Y is the top-left corner.</summary>
    public static RectangleF ToScreen(ScreenInfo screen, RectangleF canvas)
    {
        float scale = ScaleOf(screen);
        return new RectangleF(canvas.X * scale, screen.Height - canvas.YMax * scale, canvas.Width * scale, canvas.Height * scale);
    }

    protected internal override void OnAttached()
    {
        if (Owner.Get<UiRect>() is null)
        {
            Owner.Add(new UiRect());
        }

        UserInterface.Of(Scene).Add(this);
    }

    protected internal override void OnDetached() => UserInterface.Of(Scene).Remove(this);
}
