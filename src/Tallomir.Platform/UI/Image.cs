using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// A sprite stretched over the control's rectangle, tinted by <see cref="Graphic.Color"/>; without
/// a sprite, a plain rectangle of that colour (a panel). A fill draws only part of it, for bars,
/// countdown rings and timer badges; the geometry is <see cref="ImageGeometry"/>'s.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>The share drawn, 0..1 (clamped); only with a <see cref="Fill"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A horizontal fill grows from the right edge instead of the left.</summary>
    public bool FillFromRight { get; set; }

    /// <summary>A radial fill sweeps clockwise from the top (false: counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect, as large as fits and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slicing of the sprite when no fill is set.</summary>
    public SliceBorder Border { get; set; }
}
