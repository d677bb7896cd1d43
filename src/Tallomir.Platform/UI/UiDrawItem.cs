using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// One graphic to draw this frame, as the UI walk found it: its rectangle in screen pixels
/// (top-left corner, y down), its colour with the control's tint and the canvas groups' alpha
/// applied, the clip it is drawn within (screen pixels; null for none), whether it takes the
/// pointer where it is shown, and whether it is drawn mirrored left for right about the middle of
/// its rectangle (an odd number of negative horizontal scales on its chain).
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, RectangleF ScreenRect, Color Color, RectangleF? Clip, bool TakesPointer, bool MirroredX = false)
{
    /// <summary>True when <paramref name="screen"/> (pixels) is on the shown part of this item.</summary>
    public bool Covers(System.Numerics.Vector2 screen) => Covers(ScreenRect, Clip, screen);

    /// <summary>True when <paramref name="screen"/> (pixels) is in <paramref name="screenRect"/> and within <paramref name="clip"/>, if any.</summary>
    internal static bool Covers(RectangleF screenRect, RectangleF? clip, System.Numerics.Vector2 screen) =>
        screenRect.Contains(screen) && (clip is not { } within || within.Contains(screen));
}
