using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// The rectangle of a control, placed against its parent's rectangle (the nearest ancestor with a
/// <see cref="UiRect"/>, or the canvas). The anchors pick a region of the parent (0..1 of its
/// width and height, from its bottom-left corner); <see cref="SizeDelta"/> is how much larger than
/// that region the control is; the <see cref="Pivot"/> (0..1 of the control) sits at
/// <see cref="AnchoredPosition"/> from the point of the anchor region the pivot names. With both
/// anchors at one point the control has a fixed size; with them apart it stretches with the parent.
/// All lengths are canvas units (reference pixels, y up). On the canvas's own object the rectangle
/// is the whole canvas.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot is from the anchor region's pivot point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The control's size minus the anchor region's size, canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The bottom-left corner's offset from the anchor region's bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The top-right corner's offset from the anchor region's top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The canvas this control is on: the nearest one on this object or above it, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (SceneObject? up = Owner; up is not null; up = up.Parent)
            {
                if (up.Get<Canvas>() is { } canvas)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    /// <summary>The rectangle in canvas units (X, Y is the bottom-left corner).</summary>
    public RectangleF CanvasRect
    {
        get
        {
            if (Owner.Get<Canvas>() is { } own)
            {
                return own.Rect;
            }

            return RectIn(ParentRect());
        }
    }

    /// <summary>
    /// The middle of the rectangle on the canvas, canvas units from its bottom-left corner: where
    /// the control is, whatever its pivot. Setting it moves <see cref="AnchoredPosition"/> by the
    /// difference, so the anchors and the size stay.
    /// </summary>
    public Vector2 CanvasCentre
    {
        get => CanvasRect.Center;
        set => AnchoredPosition += value - CanvasCentre;
    }

    /// <summary>The rectangle in screen pixels (X, Y is the top-left corner, y down).</summary>
    public RectangleF ScreenRect => Canvas.ToScreen(Scene.Screen, CanvasRect);

    /// <summary>Where this control lies within a parent rectangle <paramref name="parent"/> (canvas units).</summary>
    public RectangleF RectIn(RectangleF parent)
    {
        Vector2 regionMin = parent.Min + parent.Size * AnchorMin;
        Vector2 regionSize = parent.Size * (AnchorMax - AnchorMin);
        Vector2 size = regionSize + SizeDelta;
        Vector2 pivotAt = regionMin + regionSize * Pivot + AnchoredPosition;
        Vector2 min = pivotAt - size * Pivot;
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Fills the parent's rectangle, less <paramref name="inset"/> canvas units on every side.</summary>
    public void StretchToFill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>A fixed-size control: both anchors and the pivot at <paramref name="anchor"/>, the pivot <paramref name="position"/> from it.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    private RectangleF ParentRect()
    {
        for (SceneObject? up = Owner.Parent; up is not null; up = up.Parent)
        {
            if (up.Get<UiRect>() is { } rect)
            {
                return rect.CanvasRect;
            }
        }

        return new RectangleF(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    }
}
