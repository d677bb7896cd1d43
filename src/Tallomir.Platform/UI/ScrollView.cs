using System.Numerics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> moves up and down inside <see cref="Viewport"/>,
/// which clips it. Dragging a press that began anywhere inside the view (past a small threshold)
/// moves the content with the pointer, and the mouse wheel over the view scrolls it by
/// <see cref="WheelStep"/> canvas units a notch. The content never leaves the viewport's range: its
/// top never goes below the viewport's top, its bottom never above the viewport's bottom. Content
/// no taller than the viewport does not scroll.
/// </summary>
public sealed class ScrollView : Component
{
    private UiRect? viewport;
    private float dragStartNormalized;

    /// <summary>The clipping window; gets a <see cref="ClipRect"/> when set.</summary>
    public UiRect? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null && value.Owner.Get<ClipRect>() is null)
            {
                value.Owner.Add(new ClipRect());
            }
        }
    }

    /// <summary>What scrolls; a child of the viewport, usually anchored to its top.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>How far the content can move, canvas units: its height less the viewport's, or 0.</summary>
    public float ScrollRange => Content is { } content && Viewport is { } view
        ? Math.Max(0f, content.CanvasRect.Height - view.CanvasRect.Height)
        : 0f;

    public bool IsScrollable => ScrollRange > 0f;

    /// <summary>
    /// Where the view is, 0 with the content's bottom at the viewport's bottom .. 1 with their tops
    /// together. Set values are clamped to 0..1; content that cannot scroll stays put and reads 1.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            if (range <= 0f)
            {
                return 1f;
            }

            return Math.Clamp((Viewport!.CanvasRect.Y - Content!.CanvasRect.Y) / range, 0f, 1f);
        }
        set
        {
            float range = ScrollRange;
            if (range <= 0f)
            {
                return;
            }

            float wantedBottom = Viewport!.CanvasRect.Y - Math.Clamp(value, 0f, 1f) * range;
            UiRect content = Content!;
            float shift = wantedBottom - content.CanvasRect.Y;
            content.AnchoredPosition += new Vector2(0f, shift);
        }
    }

    /// <summary>Scrolls by <paramref name="notches"/> of the wheel; positive (away from the user) moves toward the top.</summary>
    public void ScrollByWheel(float notches) => ScrollBy(notches * WheelStep);

    /// <summary>Moves the view toward the top by <paramref name="canvasUnits"/> (negative: toward the bottom), clamped.</summary>
    public void ScrollBy(float canvasUnits)
    {
        float range = ScrollRange;
        if (range > 0f)
        {
            VerticalNormalizedPosition += canvasUnits / range;
        }
    }

    internal void BeginDrag() => dragStartNormalized = VerticalNormalizedPosition;

    /// <summary>The pointer moved <paramref name="screenDelta"/> pixels since the press; the content follows it.</summary>
    internal void DragBy(Vector2 screenDelta)
    {
        float range = ScrollRange;
        if (range <= 0f)
        {
            return;
        }

        // Pointer down the screen (y grows) drags the content down, which shows what is above.
        float canvasDelta = screenDelta.Y / Canvas.ScaleOf(Scene.Screen);
        VerticalNormalizedPosition = dragStartNormalized + canvasDelta / range;
    }
}
