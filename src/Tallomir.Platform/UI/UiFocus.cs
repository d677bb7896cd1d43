using System.Numerics;
using Tallomir.Platform.Input;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// The keyboard and gamepad's place in the UI: one focused button, walked with the arrow keys, the
/// d-pad or the left stick (held, they repeat: <see cref="FocusSteps"/>) and pressed with Enter or A.
/// Left and right change a focused <see cref="IFocusAdjustable"/> control instead of leaving it. The buttons it can reach are the
/// interactable ones a press at their centre would reach, so a dialog hides whatever lies under it.
/// With nothing focused, the first key lands on the <see cref="Button.FocusFirst"/> button nearest the
/// screen's centre, or on the nearest button when none is marked.
/// A move goes to the nearest such button in that direction, measured between centres, with
/// sideways distance counting double; with none that way the focus stays. Inside a
/// <see cref="ScrollView"/>, a move up or down scrolls the view until one of its own buttons shows
/// that way (or the view can scroll no further), and the focused button is scrolled wholly into sight. The ring is
/// <see cref="IsShown"/> only after a key or the pad was used, and hides again when the mouse
/// moves. While <see cref="Paused"/> (the keys are the bow's) nothing is read and the ring is hidden.
/// </summary>
public sealed class UiFocus
{
    // Sideways distance weighs this much more than distance along the move.
    private const float SidewaysWeight = 2f;

    private readonly UserInterface ui;
    private readonly List<UiDrawItem> items = [];
    private readonly List<(Button Button, RectangleF Rect)> candidates = [];
    private readonly FocusSteps steps = new();
    private Vector2 lastPointer = new(float.NaN);
    private bool visible;

    internal UiFocus(UserInterface ui) => this.ui = ui;

    /// <summary>The focused button, whether or not it can be reached now.</summary>
    public Button? Current { get; private set; }

    /// <summary>While true the focus reads no input and the ring is hidden.</summary>
    public bool Paused { get; set; }

    /// <summary>The ring is to be drawn: keys or the pad were used last and the focused button can be reached.</summary>
    public bool IsShown => visible && !Paused && RectOf(Current) is not null;

    /// <summary>The focused button's rectangle in screen pixels (top-left corner), or null when it cannot be reached.</summary>
    public RectangleF? CurrentRect => RectOf(Current);

    /// <summary>The buttons the focus can reach now, in drawing order, with their rectangles in screen pixels.</summary>
    public IReadOnlyList<(Button Button, RectangleF Rect)> Candidates()
    {
        ui.CollectDrawList(items);
        candidates.Clear();
        foreach (UiDrawItem item in items)
        {
            if (item.Graphic.Owner.Get<Button>() is { } button && button.IsInteractable && !Contains(button)
                && ui.PointerTargetAt(item.ScreenRect.Center) is { } hit && ButtonAbove(hit) == button)
            {
                candidates.Add((button, item.ScreenRect));
            }
        }

        items.Clear();
        return candidates;
    }

    /// <summary>Puts the focus on <paramref name="button"/> without showing the ring.</summary>
    public void FocusOn(Button? button) => Current = button;

    /// <summary>
    /// Reads the frame's keys, pad and pointer, <paramref name="seconds"/> of real time after the
    /// last frame: moves, shows or hides the ring, adjusts or presses the focused button.
    /// </summary>
    public void Update(InputState input, float seconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        bool pointerMoved = !float.IsNaN(lastPointer.X) && input.PointerPosition != lastPointer;
        lastPointer = input.PointerPosition;
        Vector2? direction = steps.Next(input, seconds);
        if (Paused)
        {
            visible = false;
            return;
        }

        if (pointerMoved)
        {
            visible = false;
        }

        bool press = (input.GetKeyDown(Key.Enter) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt)) || input.GetPadDown(PadButton.A);
        if (direction is null && !press)
        {
            return;
        }

        bool wasShown = IsShown;
        visible = true;
        if (RectOf(Current) is not { } from)
        {
            Current = FirstFocus(Candidates(), ScreenCentre());
            ScrollIntoSight(Current);
            return;
        }

        if (!wasShown)
        {
            return;
        }

        if (direction is { X: not 0f } sideways && Current?.Owner.Get<IFocusAdjustable>() is { } adjustable)
        {
            adjustable.Adjust((int)sideways.X);
        }
        else if (direction is { } step)
        {
            Current = Move(Current!, from, step) ?? Current;
            ScrollIntoSight(Current);
        }
        else
        {
            Current?.Click();
        }
    }

    // A move up or down inside a scroll view stays in it while the view holds a button that way:
    // with none in sight, it scrolls a wheel notch at a time until one shows. With none there at
    // all, the view goes back to where it was and the move leaves it as any other would.
    private Button? Move(Button current, RectangleF from, Vector2 step)
    {
        Button? next = Toward(Candidates(), from.Center, step);
        if (step.Y == 0f || ScrollViewAround(current) is not { } view || IsInside(next, view))
        {
            return next;
        }

        float start = view.VerticalNormalizedPosition;
        while (CanScroll(view, step.Y))
        {
            // Up the screen shows what lies above: the view moves toward the content's top.
            view.ScrollBy(step.Y < 0f ? view.WheelStep : -view.WheelStep);
            Vector2 centre = current.Owner.Get<UiRect>() is { } rect ? rect.ScreenRect.Center : from.Center;
            if (Toward(Candidates(), centre, step) is { } found && IsInside(found, view))
            {
                return found;
            }
        }

        view.VerticalNormalizedPosition = start;
        return next;
    }

    private static bool CanScroll(ScrollView view, float screenStepY) =>
        screenStepY < 0f ? view.VerticalNormalizedPosition < 1f : view.VerticalNormalizedPosition > 0f;

    // Scrolls the view holding the button, if any, just far enough for the whole button to show.
    private static void ScrollIntoSight(Button? button)
    {
        if (ScrollViewAround(button) is not { Viewport: { } viewport } view || button!.Owner.Get<UiRect>() is not { } rect)
        {
            return;
        }

        // Canvas rectangles: y grows up the screen, Y is the bottom edge.
        RectangleF shown = viewport.CanvasRect, wanted = rect.CanvasRect;
        if (wanted.Y < shown.Y)
        {
            view.ScrollBy(wanted.Y - shown.Y);
        }
        else if (wanted.YMax > shown.YMax)
        {
            view.ScrollBy(wanted.YMax - shown.YMax);
        }
    }

    private static ScrollView? ScrollViewAround(Button? button)
    {
        for (SceneObject? up = button?.Owner.Parent; up is not null; up = up.Parent)
        {
            if (up.Get<ScrollView>() is { Content: not null } view)
            {
                return view;
            }
        }

        return null;
    }

    private static bool IsInside(Button? button, ScrollView view)
    {
        for (SceneObject? up = button?.Owner; up is not null; up = up.Parent)
        {
            if (up == view.Content!.Owner)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 ScreenCentre() => new Vector2(ui.Screen.Width, ui.Screen.Height) / 2f;

    private static Button? Toward(IReadOnlyList<(Button Button, RectangleF Rect)> all, Vector2 from, Vector2 step)
    {
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach ((Button button, RectangleF rect) in all)
        {
            Vector2 offset = rect.Center - from;
            float along = Vector2.Dot(offset, step);
            if (along < 1f)
            {
                continue;
            }

            float sideways = MathF.Abs((offset.X * step.Y) - (offset.Y * step.X));
            float score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }

        return best;
    }

    // The reachable main action nearest the centre, or with none the nearest button of all.
    private static Button? FirstFocus(IReadOnlyList<(Button Button, RectangleF Rect)> all, Vector2 centre) =>
        Nearest(all, centre, mainActionsOnly: true) ?? Nearest(all, centre, mainActionsOnly: false);

    private static Button? Nearest(IReadOnlyList<(Button Button, RectangleF Rect)> all, Vector2 point, bool mainActionsOnly)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach ((Button button, RectangleF rect) in all)
        {
            if (mainActionsOnly && !button.FocusFirst)
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(rect.Center, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = button;
            }
        }

        return best;
    }

    private RectangleF? RectOf(Button? button)
    {
        if (button is null || !button.IsPresent() || !button.IsInteractable)
        {
            return null;
        }

        foreach ((Button candidate, RectangleF rect) in Candidates())
        {
            if (candidate == button)
            {
                return rect;
            }
        }

        return null;
    }

    private bool Contains(Button button)
    {
        foreach ((Button candidate, _) in candidates)
        {
            if (candidate == button)
            {
                return true;
            }
        }

        return false;
    }

    private static Button? ButtonAbove(Graphic hit)
    {
        for (SceneObject? up = hit.Owner; up is not null; up = up.Parent)
        {
            if (up.Get<Selectable>() is { Enabled: true } found)
            {
                return found as Button;
            }
        }

        return null;
    }
}
