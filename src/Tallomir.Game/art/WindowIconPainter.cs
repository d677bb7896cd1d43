using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The window's icon: the game's bow, drawn and nocked with a gold-tipped arrow, on a round badge
/// of deep water with a foam rim. Painted at 128 × 128 pixels, which task bars scale down cleanly.
/// </summary>
public static class WindowIconPainter
{
    /// <summary>The icon's width and height in pixels.</summary>
    public const int Size = 128;

    /// <summary>The icon as a texture whose pixels are straight RGBA, transparent outside the badge.</summary>
    public static Texture Paint() => PixelCanvas.Painted("WindowIcon", Size, Size, canvas =>
    {
        var centre = new Vector2(Size / 2f);
        canvas.FillCircle(centre, 63f, Palette.Foam);
        canvas.FillCircle(centre, 57f, Palette.DeepWater);
        canvas.FillCircle(centre - new Vector2(0f, 14f), 40f, Color.Lerp(Palette.DeepWater, Palette.Foam, 0.12f));
        PaintBow(canvas);
        ArrowShape.Paint(canvas, new Vector2(88f, 64f), new Vector2(18f, 64f), 5f, Palette.Wood, Palette.Gold, Palette.Coral);
    });

    private static void PaintBow(PixelCanvas canvas)
    {
        const float Top = 24f, Bottom = 104f, StringX = 84f, Bulge = 40f;
        var limb = new List<Vector2>();
        for (int i = 0; i <= 32; i++)
        {
            float t = i / 32f;
            limb.Add(new Vector2(StringX - (Bulge * MathF.Sin(MathF.PI * t)), Top + ((Bottom - Top) * t)));
        }

        // The string is drawn back to the arrow's nock: the bow is held drawn.
        canvas.StrokeLine(new Vector2(StringX, Top), new Vector2(88f, 64f), 2.5f, Palette.Foam);
        canvas.StrokeLine(new Vector2(88f, 64f), new Vector2(StringX, Bottom), 2.5f, Palette.Foam);
        for (int i = 1; i < limb.Count; i++)
        {
            canvas.StrokeLine(limb[i - 1], limb[i], 12f, Palette.WoodDark);
        }

        for (int i = 1; i < limb.Count; i++)
        {
            canvas.StrokeLine(limb[i - 1], limb[i], 7f, Palette.Wood);
        }
    }
}
