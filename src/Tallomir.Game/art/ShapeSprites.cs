using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The plain white shapes the interface tints to any colour, baked at one sprite pixel a canvas
/// unit: rounded squares to nine-slice, a disc and a ring.
/// </summary>
public static class ShapeSprites
{
    /// <summary>Sprite pixels a world unit: a canvas draws one pixel a unit whatever this is.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>A square just larger than two corners of radius <paramref name="corner"/>, to be nine-sliced by it.</summary>
    public static Sprite RoundedSquare(string name, float corner)
    {
        int side = (int)(2f * corner) + 4;
        Texture texture = PixelCanvas.Painted(name, side, side, canvas => canvas.FillRoundedRect(new RectangleF(0f, 0f, side, side), corner, Color.White));
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>
    /// As <see cref="RoundedSquare"/>, shaded for depth: a <see cref="Bevel.Rim"/> pixels white rim
    /// along the top, the face at <see cref="Bevel.Face"/> grey and a <see cref="Bevel.Lip"/> pixels
    /// lip at <see cref="Bevel.LipShade"/> grey along the bottom. Both bands lie inside the corner, so
    /// nine-slicing by <paramref name="corner"/> keeps them at any size.
    /// </summary>
    public static Sprite Bevelled(string name, float corner, Bevel bevel)
    {
        int side = (int)(2f * corner) + 4;
        Texture texture = PixelCanvas.Painted(name, side, side, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(0f, 0f, side, side), corner, Grey(bevel.LipShade));
            canvas.FillRoundedRect(new RectangleF(0f, 0f, side, side - bevel.Lip), corner, Color.White);
            canvas.FillRoundedRect(new RectangleF(1f, bevel.Rim, side - 2f, side - bevel.Lip - bevel.Rim), corner - 1f, Grey(bevel.Face));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>A disc filling 128 × 128 pixels.</summary>
    public static Sprite Disc(string name)
    {
        Texture texture = PixelCanvas.Painted(name, 128, 128, canvas => canvas.FillCircle(new Vector2(64f, 64f), 63.5f, Color.White));
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>
    /// The outline of a rounded square <paramref name="width"/> pixels wide, to be nine-sliced by
    /// <paramref name="corner"/>: a frame drawn around a control.
    /// </summary>
    public static Sprite RoundedFrame(string name, float corner, float width)
    {
        int side = (int)(2f * corner) + 4;
        var outer = new RectangleF(0f, 0f, side, side);
        var inner = new RectangleF(width, width, side - (2f * width), side - (2f * width));
        Texture texture = PixelCanvas.Painted(name, side, side, canvas =>
            canvas.FillShape(Vector2.Zero, new Vector2(side, side), Color.White, point =>
                InsideRounded(outer, corner, point) && !InsideRounded(inner, corner - width, point)));
        return new Sprite(texture, PixelsPerUnit);
    }

    private static bool InsideRounded(RectangleF rect, float corner, Vector2 point)
    {
        Vector2 nearest = Vector2.Clamp(point, rect.Min + new Vector2(corner), rect.Max - new Vector2(corner));
        return point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax
            && Vector2.Distance(point, nearest) <= corner;
    }

    private static Color Grey(float level)
    {
        byte value = (byte)MathF.Round(255f * level);
        return new Color(value, value, value);
    }

    /// <summary>A bevelled shape's bands, pixels, and its greys, 0..1 of white.</summary>
    public readonly record struct Bevel(int Rim, int Lip, float Face, float LipShade);

    /// <summary>A ring filling 256 × 256 pixels, a fifth of its radius wide: a countdown's dial.</summary>
    public static Sprite Ring(string name)
    {
        const float Outer = 127f, Inner = 102f;
        Texture texture = PixelCanvas.Painted(name, 256, 256, canvas =>
        {
            var centre = new Vector2(128f, 128f);
            canvas.FillShape(Vector2.Zero, new Vector2(256f, 256f), Color.White, point =>
            {
                float distance = Vector2.Distance(point, centre);
                return distance <= Outer && distance >= Inner;
            });
        });
        return new Sprite(texture, PixelsPerUnit);
    }
}
