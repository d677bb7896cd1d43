using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A control the pointer works: a button or a slider. It takes presses that land on any graphic of
/// its object or below it (the nearest such control above the graphic hit gets the press). It shows
/// its state by tinting <see cref="TargetGraphic"/> (by default the first graphic on its object).
/// A control that is not interactable still takes the press, so nothing under it gets it, but does
/// nothing with it.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? targetGraphic;

    /// <summary>Whether presses do anything; the control shows its disabled look when false.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's look.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintedBy == this)
            {
                targetGraphic.TintedBy = null;
            }

            targetGraphic = value;
            if (value is not null)
            {
                value.TintedBy = this;
            }
        }
    }

    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    /// <summary>Interactable itself, enabled, shown, and under no canvas group that turns interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>True while the pointer is over this control (over a graphic that sends it presses).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while a press that began on this control is held and not taken over by a scroll drag.</summary>
    public bool IsPressed { get; internal set; }

    public SelectableState State =>
        !IsInteractable ? SelectableState.Disabled
        : IsPressed && IsHovered ? SelectableState.Pressed
        : IsHovered && !IsPressed && !UserInterface.Of(Scene).IsPressHeld ? SelectableState.Hover
        : SelectableState.Normal;

    /// <summary>The tint of the current <see cref="State"/>.</summary>
    public Color CurrentTint => Colors.For(State);

    /// <summary>The pointer went down on this control at <paramref name="screen"/> (pixels); only called when interactable.</summary>
    internal virtual void PointerDown(Vector2 screen)
    {
    }

    /// <summary>The held pointer is at <paramref name="screen"/>; only called when interactable.</summary>
    internal virtual void PointerDrag(Vector2 screen)
    {
    }

    /// <summary>The press ended; <paramref name="overThis"/> tells whether it was released over this control.</summary>
    internal virtual void PointerUp(bool overThis)
    {
    }

    protected internal override void OnAttached()
    {
        if (targetGraphic is null && Owner.Get<Graphic>() is { } graphic)
        {
            TargetGraphic = graphic;
        }
    }
}
