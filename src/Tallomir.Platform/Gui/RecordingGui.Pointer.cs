/*
 * Turns pointer input into drags, clicks, hovers and scrolling. ReadPointer works out the frame's
 * results and keeps them in fields; DraggedThisFrame and Scroll then apply the movement and the
 * wheel to the window or view whose identifier or key matches. A press is remembered by key from
 * PressIf until ReleaseIf, across frames if need be. TopmostAt does the hit testing for presses,
 * releases, hovers and the wheel.
 */
using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.Gui;

// The pointer acts on the previous pass's rectangles: what the user saw is what they pressed.
public sealed partial class RecordingGui
{
    private ControlKey? pressedKey;
    private bool pressHeldOnGui;
    private int? draggedWindow;
    private Vector2 dragFrom;
    private (int Window, Vector2 Delta)? dragThisFrame;
    private ControlKey? clickedKey;
    private ControlKey? hoveredKey;
    private ControlKey? wheelTarget;
    private float wheelNotches;

    /// <summary>Takes the press when it lands on a window or control of the last pass, and keeps the pointer while that press is held.</summary>
    public bool HandlePointer(InputState input, Vector2 screenPosition) =>
        pressHeldOnGui || (input.PointerWentDown && TopmostAt(screenPosition, forWheel: false) is not null);

    private void ReadPointer(InputState input)
    {
        Vector2 at = input.PointerPosition;
        dragThisFrame = null;
        // Runs before the edges are read, so the frame that releases a drag still delivers its
        // last movement. Moving dragFrom along makes each delta cover one frame: from (100, 50) to
        // (104, 47) is (4, -3).
        if (draggedWindow is { } dragged)
        {
            dragThisFrame = (dragged, at - dragFrom);
            dragFrom = at;
        }

        // Both edges in one frame: a held pointer was released and pressed again, a free one was clicked.
        if (input.PointerHeld)
        {
            // In the other order the release would wipe out the new press, and the held pointer
            // would own nothing.
            ReleaseIf(input.PointerWentUp, at);
            PressIf(input.PointerWentDown, at);
        }
        else
        {
            PressIf(input.PointerWentDown, at);
            ReleaseIf(input.PointerWentUp, at);
        }

        hoveredKey = TopmostAt(at, forWheel: false) is { Control.Kind: GuiControlKind.Button or GuiControlKind.Toggle } hovered ? hovered.Key : null;
        wheelNotches = input.Wheel;
        // The wheel search passes over buttons, toggles and drag areas, so a view still scrolls
        // with the pointer on a button inside it.
        wheelTarget = input.Wheel != 0f && TopmostAt(at, forWheel: true) is { Control.Kind: GuiControlKind.ScrollView } view ? view.Key : null;
    }

    private void PressIf(bool wentDown, Vector2 at)
    {
        if (!wentDown)
        {
            return;
        }

        Slot? hit = TopmostAt(at, forWheel: false);
        // A press on a bare window counts too, so it is held by the GUI though it clicks nothing;
        // a press that misses clears both fields.
        pressHeldOnGui = hit is not null;
        pressedKey = hit?.Key;
        if (hit is { Control.Kind: GuiControlKind.DragArea } area)
        {
            draggedWindow = area.Control.WindowId;
            dragFrom = at;
        }
    }

    private void ReleaseIf(bool wentUp, Vector2 at)
    {
        if (!wentUp)
        {
            return;
        }

        // A click needs the release to land on the control that was pressed; sliding off before
        // letting go cancels it. Keys are compared, not rectangles, so the control may have moved
        // meanwhile.
        if (pressedKey is { Kind: GuiControlKind.Button or GuiControlKind.Toggle } pressed && TopmostAt(at, forWheel: false)?.Key == pressed)
        {
            clickedKey = pressed;
        }

        pressedKey = null;
        pressHeldOnGui = false;
        draggedWindow = null;
    }

    private RectangleF DraggedThisFrame(int id, RectangleF rect) =>
        dragThisFrame is { } drag && drag.Window == id ? rect with { X = rect.X + drag.Delta.X, Y = rect.Y + drag.Delta.Y } : rect;

    private Vector2 Scroll(ControlKey key, Vector2 position)
    {
        if (key == wheelTarget)
        {
            // Positive notches lower Y, towards the top of the contents.
            position.Y -= wheelNotches * WheelStep;
        }

        // Contents 500 high in a 200 high view allow Y from 0 to 300, and contents that fit allow
        // only 0. A view with no measured size yet has no upper limit, so the caller's position
        // survives.
        Vector2 limit = scrollExtents.TryGetValue(key, out ScrollExtent extent)
            ? Vector2.Max(Vector2.Zero, extent.Content - extent.Viewport)
            : new Vector2(float.PositiveInfinity);
        return Vector2.Clamp(position, Vector2.Zero, limit);
    }

    // Later declarations lie on top. A window stops the search: what it covers cannot be reached.
    private Slot? TopmostAt(Vector2 at, bool forWheel)
    {
        for (int i = previousSlots.Count - 1; i >= 0; i--)
        {
            Slot slot = previousSlots[i];
            bool candidate = slot.Control.Kind switch
            {
                GuiControlKind.Window => true,
                GuiControlKind.ScrollView => forWheel,
                GuiControlKind.Button or GuiControlKind.Toggle or GuiControlKind.DragArea => !forWheel,
                _ => false,
            };
            // The clip matters for scrolled rows, whose rectangles may reach beyond the view that
            // shows them.
            if (candidate && Hits(Intersect(slot.Control.Rect, slot.Clip), at))
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// Rectangles that do not overlap leave no area to hit, so an empty or negative size is
    /// rejected before Contains is asked.
    /// </summary>
    private static bool Hits(RectangleF rect, Vector2 at) => rect.Width > 0f && rect.Height > 0f && rect.Contains(at);
}
