using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown left to right: the
/// <see cref="FillRect"/> is stretched from its parent's left edge to the value and the
/// <see cref="HandleRect"/> is anchored at the value (their anchors' x are set; keep their parents
/// as the track). A press on an interactable slider moves the value to the pointer and dragging
/// follows it; a press on the handle drags it from where it was gripped. A non-interactable slider
/// (a progress bar, a threshold marker) takes presses but never moves.
/// </summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private UiRect? fillRect;
    private UiRect? handleRect;
    private float gripOffset;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>The value, clamped to <see cref="Min"/>..<see cref="Max"/> (rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
            if (wholeNumbers)
            {
                clamped = MathF.Round(clamped);
            }

            bool changed = clamped != this.value;
            this.value = clamped;
            UpdateVisuals();
            if (changed)
            {
                NotifyValueChanged();
            }
        }
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along its parent (the slide area).</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Run with the new value whenever it changes; exceptions are logged.</summary>
    public List<Action<float>> ValueChangedActions { get; } = [];

    public void AddValueChangedAction(Action<float> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ValueChangedActions.Add(action);
    }

    internal override void PointerDown(Vector2 screen)
    {
        gripOffset = 0f;
        if (handleRect is not null && handleRect.IsActiveAndEnabled && handleRect.ScreenRect.Contains(screen))
        {
            gripOffset = screen.X - handleRect.ScreenRect.Center.X;
            return;
        }

        MoveTo(screen);
    }

    internal override void PointerDrag(Vector2 screen) => MoveTo(screen);

    private void MoveTo(Vector2 screen)
    {
        RectangleF track = TrackScreenRect();
        if (track.Width > 0f)
        {
            NormalizedValue = (screen.X - gripOffset - track.X) / track.Width;
        }
    }

    // The handle moves across its parent; without a handle, the fill grows across its parent.
    private RectangleF TrackScreenRect()
    {
        UiRect? marker = handleRect ?? fillRect;
        UiRect? parent = marker?.Owner.Parent?.Get<UiRect>();
        return (parent ?? Owner.Get<UiRect>())?.ScreenRect ?? default;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        }

        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }

    private void NotifyValueChanged()
    {
        if (ValueChangedActions.Count == 0 || Owner is null)
        {
            return;
        }

        // By index and without a copy: an action added by an action runs in the same pass.
        for (int i = 0; i < ValueChangedActions.Count; i++)
        {
            Action<float> action = ValueChangedActions[i];
            try
            {
                action(value);
            }
            catch (Exception exception)
            {
                Scene.Log.Exception(exception);
            }
        }
    }
}
