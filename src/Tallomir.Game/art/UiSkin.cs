using System.Numerics;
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

    private const float PixelsPerUnit = 100f;

    public UiSkin()
    {
        Panel = Rounded("SkinPanel", PanelCorner);
        ButtonFace = Rounded("SkinButton", ButtonCorner);
        Bar = Rounded("SkinBar", BarHeight / 2);
        Disc = PaintDisc();
        Ring = PaintRing();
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

    private static Sprite Rounded(string name, int corner)
    {
        int side = 2 * corner + 4;
        var canvas = new PixelCanvas(side, side);
        canvas.FillRoundedRect(new RectangleF(0f, 0f, side, side), corner, Color.White);
        return new Sprite(canvas.ToTexture(name), PixelsPerUnit);
    }

    private static Sprite PaintDisc()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.FillCircle(new Vector2(64f, 64f), 63.5f, Color.White);
        return new Sprite(canvas.ToTexture("SkinDisc"), PixelsPerUnit);
    }

    private static Sprite PaintRing()
    {
        const float Outer = 127f, Inner = 102f;
        var canvas = new PixelCanvas(256, 256);
        var centre = new Vector2(128f, 128f);
        canvas.FillShape(Vector2.Zero, new Vector2(256f, 256f), Color.White, point =>
        {
            float distance = Vector2.Distance(point, centre);
            return distance <= Outer && distance >= Inner;
        });
        return new Sprite(canvas.ToTexture("SkinRing"), PixelsPerUnit);
    }

    private static Texture PaintShade()
    {
        var canvas = new PixelCanvas(4, 128);
        canvas.FillVerticalGradient(Palette.Ink.WithAlpha(0.25f), Palette.Ink.WithAlpha(0.85f));
        return canvas.ToTexture("SkinShade");
    }
}
