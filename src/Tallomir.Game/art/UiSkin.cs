using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Art;

/// <summary>
/// The interface's plain shapes, white so an image's colour tints them: rounded panels and buttons
/// (nine-sliced by their corner radius, one sprite pixel a canvas unit), a pill for bars, a disc, a
/// ring for the countdown and a shade that darkens a backdrop toward the bottom.
/// </summary>
public sealed class UiSkin
{
    /// <summary>Corner radius of <see cref="Panel"/>, canvas units.</summary>
    public const int PanelCorner = 28;

    /// <summary>Corner radius of <see cref="ButtonFace"/>, canvas units.</summary>
    public const int ButtonCorner = 22;

    /// <summary>Height of <see cref="Bar"/>, canvas units.</summary>
    public const int BarHeight = 26;

    public UiSkin()
    {
        Panel = ShapeSprites.RoundedSquare("SkinPanel", PanelCorner);
        ButtonFace = ShapeSprites.RoundedSquare("SkinButton", ButtonCorner);
        Bar = ShapeSprites.RoundedSquare("SkinBar", BarHeight / 2);
        Disc = ShapeSprites.Disc("SkinDisc");
        Ring = ShapeSprites.Ring("SkinRing");
        Shade = PaintShade();
    }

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
