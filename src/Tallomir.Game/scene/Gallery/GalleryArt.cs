using System.Numerics;
using Tallomir.Game.Art;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;

namespace Tallomir.Game.Content.Gallery;

/// <summary>
/// The gallery's baked sprites. Shapes are white so an image's colour tints them to any palette
/// colour; one sprite pixel is drawn as one canvas unit.
/// </summary>
internal static class GalleryArt
{
    /// <summary>The corner radius of <see cref="RoundedPanel"/>, which is also its slice border.</summary>
    public const float PanelCorner = 18f;

    private const float PixelsPerUnit = ShapeSprites.PixelsPerUnit;

    /// <summary>A rounded rectangle to be nine-sliced with <see cref="PanelBorder"/> to any size.</summary>
    public static Sprite RoundedPanel() => ShapeSprites.RoundedSquare("RoundedPanel", PanelCorner);

    public static SliceBorder PanelBorder => SliceBorder.Uniform(PanelCorner);

    /// <summary>A bar with round ends at exactly <paramref name="width"/> × <paramref name="height"/>, for fills that crop it.</summary>
    public static Sprite Pill(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillRoundedRect(new RectangleF(0f, 0f, width, height), height / 2f, Color.White);
        return new Sprite(canvas.ToTexture($"Pill{width}x{height}"), PixelsPerUnit);
    }

    /// <summary>A pill <paramref name="height"/> tall and barely wider, to be nine-sliced by <see cref="PillBorder"/> to any length.</summary>
    public static Sprite SlicedPill(int height)
    {
        var canvas = new PixelCanvas(height + 2, height);
        canvas.FillRoundedRect(new RectangleF(0f, 0f, height + 2, height), height / 2f, Color.White);
        return new Sprite(canvas.ToTexture($"SlicedPill{height}"), PixelsPerUnit);
    }

    public static SliceBorder PillBorder(int height) => SliceBorder.Uniform(height / 2);

    public static Sprite Disc() => ShapeSprites.Disc("Disc");

    /// <summary>A ring as wide as a fifth of its radius: the countdown's dial.</summary>
    public static Sprite Ring() => ShapeSprites.Ring("Ring");

    /// <summary>A five-pointed star, point up.</summary>
    public static Sprite Star()
    {
        const int Side = 96;
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? 46f : 19f;
            float angle = MathF.PI * i / 5f;
            points.Add(new Vector2(Side / 2f + radius * MathF.Sin(angle), Side / 2f + 4f - radius * MathF.Cos(angle)));
        }

        var canvas = new PixelCanvas(Side, Side);
        canvas.FillPolygon(points, Color.White);
        return new Sprite(canvas.ToTexture("Star"), PixelsPerUnit);
    }

    /// <summary>A small underwater picture (256 × 128): deep-to-shallow water, bubbles and a sand floor.</summary>
    public static Texture Seascape()
    {
        var canvas = new PixelCanvas(256, 128);
        canvas.FillVerticalGradient(Palette.ShallowWater, Palette.DeepWater);
        canvas.FillShape(Vector2.Zero, new Vector2(256f, 128f), Palette.Sand, p => p.Y > 104f + 6f * MathF.Sin(p.X / 19f));
        canvas.FillShape(Vector2.Zero, new Vector2(256f, 128f), Palette.Weed, p => MathF.Abs(p.X - 40f - 5f * MathF.Sin(p.Y / 9f)) < 4f && p.Y > 60f);
        canvas.FillShape(Vector2.Zero, new Vector2(256f, 128f), Palette.Weed, p => MathF.Abs(p.X - 212f - 5f * MathF.Sin(p.Y / 8f)) < 4f && p.Y > 50f);
        (float X, float Y, float R)[] bubbles = [(90f, 70f, 6f), (104f, 44f, 4f), (96f, 22f, 3f), (160f, 80f, 5f), (170f, 52f, 3f)];
        foreach ((float x, float y, float r) in bubbles)
        {
            canvas.FillCircle(new Vector2(x, y), r, Palette.Foam.WithAlpha(0.7f));
        }

        canvas.FillEllipse(new Vector2(128f, 64f), new Vector2(22f, 11f), Palette.Coral);
        canvas.FillPolygon([new(146f, 64f), new(162f, 52f), new(162f, 76f)], Palette.Coral);
        canvas.FillCircle(new Vector2(116f, 61f), 2.5f, Palette.Ink);
        return canvas.ToTexture("Seascape");
    }

    /// <summary>A tall gradient for the gallery's backdrop, lit at the top.</summary>
    public static Texture Backdrop()
    {
        var canvas = new PixelCanvas(4, 256);
        canvas.FillVerticalGradient(Color.Lerp(Palette.ShallowWater, Palette.DeepWater, 0.55f), Palette.DeepWater);
        return canvas.ToTexture("GalleryBackdrop");
    }
}
