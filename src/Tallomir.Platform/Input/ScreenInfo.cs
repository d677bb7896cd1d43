using System.Numerics;

namespace Tallomir.Platform.Input;

/// <summary>
/// The game's picture in pixels: the 16:9 area of the window (letterboxed), origin top-left, y down.
/// The backend updates it when the window changes size.
/// </summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => Width / (float)Height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Screen pixels (top-left origin) to viewport units (0..1, bottom-left origin).</summary>
    public Vector2 ScreenToViewport(Vector2 screen) => new(screen.X / Width, 1f - screen.Y / Height);

    /// <summary>Viewport units (0..1, bottom-left origin) to screen pixels (top-left origin).</summary>
    public Vector2 ViewportToScreen(Vector2 viewport) => new(viewport.X * Width, (1f - viewport.Y) * Height);
}
