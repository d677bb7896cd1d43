using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// The UI's pointer layer. Each frame it finds the top-most shown graphic under the pointer that
/// takes it; the nearest button or slider on that graphic's object or above it is hovered. A press
/// on any such graphic is the UI's, so the world never sees it, and goes to that control (a slider
/// moves, a button shows its pressed look). While held, a slider follows the pointer; in a scroll
/// view, moving past the drag threshold turns the press into a scroll drag and the press no longer
/// clicks. A release over the control the press began on clicks it; anywhere else clicks nothing.
/// The wheel scrolls the scroll view under the pointer. Nothing here reads the clock, so it works
/// the same while the time scale is 0. The hit test runs only in frames where the pointer moved,
/// went down or up, or turned the wheel: a still pointer keeps the hover it had.
/// </summary>
internal sealed class UiPointer(UserInterface ui) : IPointerLayer
{
    private Selectable? pressed;
    private ScrollView? scroll;
    private Vector2 pressPoint;
    private bool dragging;
    private Vector2 lastPosition = new(float.NaN);

    public bool IsHolding { get; private set; }

    public Selectable? Hovered { get; private set; }

    public bool HandlePointer(InputState input, Vector2 screenPosition)
    {
        if (IsSameAsLastFrame(input, screenPosition))
        {
            if (IsHolding && input.PointerHeld)
            {
                Drag(screenPosition);
            }

            return IsHolding;
        }

        lastPosition = screenPosition;
        Graphic? hit = ui.PointerTargetAt(screenPosition);
        SetHovered(Above<Selectable>(hit));
        if (input.Wheel != 0f && Above<ScrollView>(hit) is { } wheeled)
        {
            wheeled.ScrollByWheel(input.Wheel);
        }

        bool took = false;
        if (input.PointerWentDown)
        {
            took = Press(hit, screenPosition);
        }
        else if (IsHolding && input.PointerHeld)
        {
            Drag(screenPosition);
        }

        if (input.PointerWentUp && IsHolding)
        {
            Release(hit);
            return true;
        }

        return took || IsHolding;
    }

    /// <summary>
    /// A pointer that neither moved nor changed its button nor turned the wheel needs no hit test:
    /// the hover stays as the last test found it, and a held press keeps its course.
    /// </summary>
    private bool IsSameAsLastFrame(InputState input, Vector2 screenPosition) =>
        screenPosition == lastPosition && !input.PointerWentDown && !input.PointerWentUp && input.Wheel == 0f;

    private bool Press(Graphic? hit, Vector2 screen)
    {
        EndPress();
        if (hit is null)
        {
            return false;
        }

        IsHolding = true;
        pressPoint = screen;
        pressed = Above<Selectable>(hit);
        scroll = Above<ScrollView>(hit);
        if (pressed is not null)
        {
            pressed.IsPressed = true;
            if (pressed.IsInteractable)
            {
                pressed.PointerDown(screen);
                if (pressed is Slider)
                {
                    scroll = null;
                }
            }
        }

        return true;
    }

    private void Drag(Vector2 screen)
    {
        if (pressed is Slider slider && slider.IsPresent() && slider.IsInteractable)
        {
            slider.PointerDrag(screen);
            return;
        }

        if (scroll is null || !scroll.IsActiveAndEnabled)
        {
            return;
        }

        if (!dragging && Vector2.Distance(screen, pressPoint) >= ui.DragThreshold)
        {
            dragging = true;
            scroll.BeginDrag();
            if (pressed is not null)
            {
                pressed.IsPressed = false;
                pressed = null;
            }
        }

        if (dragging)
        {
            scroll.DragBy(screen - pressPoint);
        }
    }

    private void Release(Graphic? hit)
    {
        if (pressed is not null && pressed.IsPresent())
        {
            pressed.IsPressed = false;
            if (pressed.IsInteractable)
            {
                pressed.PointerUp(Above<Selectable>(hit) == pressed);
            }
        }

        EndPress();
    }

    private void EndPress()
    {
        if (pressed is not null)
        {
            pressed.IsPressed = false;
        }

        pressed = null;
        scroll = null;
        dragging = false;
        IsHolding = false;
    }

    private void SetHovered(Selectable? control)
    {
        if (Hovered == control)
        {
            return;
        }

        if (Hovered is not null)
        {
            Hovered.IsHovered = false;
        }

        Hovered = control;
        if (control is not null)
        {
            control.IsHovered = true;
        }
    }

    // The nearest enabled T on the graphic's object or above it.
    private static T? Above<T>(Graphic? hit)
        where T : Component
    {
        for (SceneObject? up = hit?.Owner; up is not null; up = up.Parent)
        {
            if (up.Get<T>() is { Enabled: true } found)
            {
                return found;
            }
        }

        return null;
    }
}
