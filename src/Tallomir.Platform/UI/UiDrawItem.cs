using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// One graphic to draw this frame, as the UI walk found it: its rectangle in screen pixels
/// (top-left corner, y down), its colour with the control's tint and the canvas groups' alpha
/// applied, the clip it is drawn within (screen pixels; null for none), and whether it takes the
/// pointer where it is shown.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, RectangleF ScreenRect, Color Color, RectangleF? Clip, bool TakesPointer)
{
    /// <summary>True when <paramref name="screen"/> (pixels) is on the shown part of this item.</summary>
    public bool Covers(System.Numerics.Vector2 screen) => ScreenRect.Contains(screen) && (Clip is not { } clip || clip.Contains(screen));
}
