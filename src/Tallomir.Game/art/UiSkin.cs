using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Art;

/// <summary>
/// The interface's shapes, grey to white so an image's colour tints them: rounded panels and
/// buttons (nine-sliced by their corner radius, one sprite pixel a canvas unit) with a light rim
/// along the top and a darker lip along the bottom, so they stand off what is behind them; a pill
/// for bars, a disc, a ring for the countdown and a shade that darkens a backdrop toward the bottom.
/// </summary>
public sealed class UiSkin
{
    /// <summary>Corner radius of <see cref="Panel"/>, canvas units.</summary>
    public const int PanelCorner = 28;

    /// <summary>Corner radius of <see cref="ButtonFace"/>, canvas units.</summary>
    public const int ButtonCorner = 22;

    private static readonly ShapeSprites.Bevel PanelBevel = new(Rim: 3, Lip: 7, Face: 0.96f, LipShade: 0.58f);

    // A button's lip is deeper than a panel's: it reads as something to press.
    private static readonly ShapeSprites.Bevel ButtonBevel = new(Rim: 3, Lip: 8, Face: 0.96f, LipShade: 0.62f);

    /// <summary>Height of <see cref="Bar"/>, canvas units.</summary>
    public const int BarHeight = 26;

    public UiSkin()
    {
        Panel = ShapeSprites.Bevelled("SkinPanel", PanelCorner, PanelBevel);
        ButtonFace = ShapeSprites.Bevelled("SkinButton", ButtonCorner, ButtonBevel);
        Bar = ShapeSprites.RoundedSquare("SkinBar", BarHeight / 2);
        Disc = ShapeSprites.Disc("SkinDisc");
        Ring = ShapeSprites.Ring("SkinRing");
        Shade = PaintShade();
        FocusFrame = ShapeSprites.RoundedFrame("SkinFocusFrame", FocusCorner, FocusWidth);
    }

    /// <summary>Corner radius of <see cref="FocusFrame"/>, canvas units: a button's, grown by the gap the ring keeps.</summary>
    public const int FocusCorner = ButtonCorner + 8;

    /// <summary>Width of <see cref="FocusFrame"/>'s line, canvas units.</summary>
    public const int FocusWidth = 7;

    /// <summary>A rounded outline drawn around the focused control; slice with <see cref="FocusBorder"/>.</summary>
    public Sprite FocusFrame { get; }

    public static SliceBorder FocusBorder => SliceBorder.Uniform(FocusCorner);

    /// <summary>A dialog's or card's rounded rectangle; slice with <see cref="PanelBorder"/>.</summary>
    public Sprite Panel { get; }

    /// <summary>A button's rounded rectangle; slice with <see cref="ButtonBorder"/>.</summary>
    public Sprite ButtonFace { get; }

    /// <summary>A bar with round ends, <see cref="BarHeight"/> tall; slice with <see cref="BarBorder"/>.</summary>
    public Sprite Bar { get; }

    public Sprite Disc { get; }

    /// <summary>A ring a fifth of its radius wide: the countdown's dial.</summary>
    public Sprite Ring { get; }

    /// <summary>Clear at the top, ink at the bottom: laid over a backdrop so text on it reads.</summary>
    public Texture Shade { get; }

    public static SliceBorder PanelBorder => SliceBorder.Uniform(PanelCorner);

    public static SliceBorder ButtonBorder => SliceBorder.Uniform(ButtonCorner);

    public static SliceBorder BarBorder => SliceBorder.Uniform(BarHeight / 2);

    private static Texture PaintShade() =>
        PixelCanvas.Painted("SkinShade", 4, 128, canvas => canvas.FillVerticalGradient(Palette.Ink.WithAlpha(0.25f), Palette.Ink.WithAlpha(0.85f)));
}
