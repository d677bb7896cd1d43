using Tallomir.Platform.Rendering;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.UI;

/// <summary>
/// A control that draws: an image, a raw image or a label. It lies in its object's
/// <see cref="UiRect"/> (added when missing), draws in hierarchy order (after its parent, after
/// earlier siblings) and, when <see cref="RaycastTarget"/>, takes the pointer where it is shown.
/// Its drawn colour is <see cref="Color"/> times the tint of the button or slider that targets it,
/// with the alpha of every canvas group above it multiplied in.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The rectangle this graphic fills.</summary>
    public UiRect Rect { get; private set; } = null!;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this graphic is taken by the UI (and by the control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button or slider whose look tints this graphic, if any.</summary>
    internal Selectable? TintedBy { get; set; }

    /// <summary><see cref="Color"/> times the current tint of the control that targets this graphic.</summary>
    public Color TintedColor => TintedBy is { } selectable && selectable.IsPresent() ? Color * selectable.CurrentTint : Color;

    protected internal override void OnAttached()
    {
        Rect = Owner.Get<UiRect>() ?? Owner.Add(new UiRect());
        if (Owner.Get<Selectable>() is { TargetGraphic: null } selectable)
        {
            selectable.TargetGraphic = this;
        }
    }
}
