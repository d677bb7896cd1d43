using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the bow and what it shoots. The bow is 1.33 by 3.67 world units, facing left: two wooden
/// limbs bulging toward the water from a wrapped grip, their tips joined on the right by the string
/// (<see cref="Paint"/>), or without it (<see cref="Limbs"/>) for a bow whose string is drawn as a
/// line that bends. The hand that draws the string and the four arrows face right (+x), the way
/// they point when the bow aims along its own x axis.
/// </summary>
public static class BowPainter
{
    public const float PixelsPerUnit = 96f;

    /// <summary>Where the string runs, world units right of the bow picture's centre (the limb tips are on it).</summary>
    public const float StringOffset = (StringX - Width / 2f) / PixelsPerUnit;

    /// <summary>How far above and below the picture's centre the limb tips are, world units.</summary>
    public const float TipReach = Reach / PixelsPerUnit;

    /// <summary>The string's width, world units.</summary>
    public const float StringWidth = 3f / PixelsPerUnit;

    /// <summary>An arrow's length from nock to tip, in the units it is painted in.</summary>
    public const float ArrowLength = 1.06f;

    /// <summary>Pixels per unit of the arrow pictures.</summary>
    public const float ArrowPixelsPerUnit = 196f;

    private const int Width = 128;
    private const int Height = 352;
    private const float StringX = 104f;
    private const float GripX = 44f;
    private const float Middle = Height / 2f;
    private const float Reach = Middle - 12f;
    private const int ArrowHeight = 40;
    private const float ArrowMargin = 4f;
    private const float ShaftWidth = 6f;

    /// <summary>The looks of the four arrows.</summary>
    public enum ArrowLook
    {
        Normal,
        Lightning,
        Blast,
        Smart,
    }

    /// <summary>The string's colour.</summary>
    public static Color StringColor => Palette.Foam.WithAlpha(0.9f);

    /// <summary>The bow with its string, straight.</summary>
    public static Sprite Paint()
    {
        Texture texture = PixelCanvas.Painted("Bow", Width, Height, canvas =>
        {
            canvas.StrokeLine(new Vector2(StringX, Middle - Reach), new Vector2(StringX, Middle + Reach), 3f, StringColor);
            PaintBow(canvas);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>The bow without its string.</summary>
    public static Sprite Limbs()
    {
        Texture texture = PixelCanvas.Painted("BowLimbs", Width, Height, canvas =>
        {
            PaintBow(canvas);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    /// <summary>A gloved fist closed on the string, the forearm reaching back (to the left); 0.9 by 0.5 units, the fist at the pivot.</summary>
    public static Sprite Hand()
    {
        const int W = 86, H = 48;
        const float FistX = 62f, FistY = 24f;
        Texture texture = PixelCanvas.Painted("BowHand", W, H, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(0f, FistY - 11f, FistX, 22f), 9f, Palette.WoodDark);
            canvas.FillRoundedRect(new RectangleF(2f, FistY - 9f, FistX - 6f, 18f), 8f, Palette.Coral);
            canvas.FillRoundedRect(new RectangleF(FistX - 20f, FistY - 13f, 10f, 26f), 4f, Palette.Sunfish);
            canvas.FillCircle(new Vector2(FistX, FistY), 15f, Palette.WoodDark);
            canvas.FillCircle(new Vector2(FistX, FistY), 13f, Palette.Sand);
            for (int finger = 0; finger < 3; finger++)
            {
                float y = FistY - 9f + finger * 9f;
                canvas.FillCircle(new Vector2(FistX + 11f, y), 5f, Palette.SandShadow);
                canvas.FillCircle(new Vector2(FistX + 10f, y), 4f, Palette.Sand);
            }
        });
        return new Sprite(texture, new RectangleF(0, 0, W, H), PixelsPerUnit, new Vector2(FistX / W, 0.5f));
    }

    /// <summary>
    /// An arrow <see cref="ArrowLength"/> units long pointing right, its pivot
    /// <paramref name="pivotFromTail"/> units ahead of the nock.
    /// </summary>
    public static Sprite Arrow(ArrowLook look, float pivotFromTail)
    {
        int width = (int)MathF.Ceiling(ArrowLength * ArrowPixelsPerUnit + 2f * ArrowMargin);
        Texture texture = PixelCanvas.Painted("Arrow" + look, width, ArrowHeight, canvas =>
        {
            var tail = new Vector2(ArrowMargin, ArrowHeight / 2f);
            var tip = new Vector2(ArrowMargin + ArrowLength * ArrowPixelsPerUnit, ArrowHeight / 2f);
            (Color shaft, Color head, Color feathers) = look switch
            {
                ArrowLook.Lightning => (Palette.Gold, Palette.Foam, Palette.Lagoon),
                ArrowLook.Blast => (Palette.WoodDark, Palette.Coral, Palette.Sunfish),
                ArrowLook.Smart => (Palette.Ink, Palette.Lagoon, Palette.Orchid),
                _ => (Palette.Wood, Palette.Stone, Palette.Coral),
            };
            ArrowShape.Paint(canvas, tail, tip, ShaftWidth, shaft, head, feathers);
            PaintMark(canvas, look, tip);
        });
        float pivotX = (ArrowMargin + pivotFromTail * ArrowPixelsPerUnit) / width;
        return new Sprite(texture, new RectangleF(0, 0, width, ArrowHeight), ArrowPixelsPerUnit, new Vector2(pivotX, 0.5f));
    }

    // What tells the power arrows apart at a glance, just behind the head.
    private static void PaintMark(PixelCanvas canvas, ArrowLook look, Vector2 tip)
    {
        Vector2 behindHead = tip - new Vector2(ShaftWidth * 5.5f, 0f);
        switch (look)
        {
            case ArrowLook.Blast:
                // A charge lashed behind the head: a dark shell, a hot coral band and a lit spark.
                Vector2 charge = behindHead - new Vector2(ShaftWidth * 1.5f, 0f);
                canvas.FillEllipse(charge, new Vector2(ShaftWidth * 3.2f, ShaftWidth * 2.2f), Palette.Ink);
                canvas.FillEllipse(charge, new Vector2(ShaftWidth * 2.6f, ShaftWidth * 1.6f), Palette.Coral);
                canvas.FillEllipse(charge - new Vector2(ShaftWidth * 0.6f, ShaftWidth * 0.6f), new Vector2(ShaftWidth * 1.2f, ShaftWidth * 0.6f), Palette.Sunfish);
                canvas.FillCircle(charge + new Vector2(ShaftWidth * 2.4f, 0f), ShaftWidth * 0.8f, Palette.Foam);
                break;
            case ArrowLook.Smart:
                canvas.FillCircle(behindHead, ShaftWidth * 1.2f, Palette.Lagoon.WithAlpha(0.6f));
                canvas.FillCircle(behindHead, ShaftWidth * 0.6f, Palette.Foam);
                break;
            case ArrowLook.Lightning:
                canvas.FillPolygon(
                    [
                        behindHead + new Vector2(-10f, -8f),
                        behindHead + new Vector2(1f, -1f),
                        behindHead + new Vector2(-3f, 1f),
                        behindHead + new Vector2(10f, 8f),
                        behindHead + new Vector2(-1f, 1f),
                        behindHead + new Vector2(3f, -1f),
                    ],
                    Palette.Sunfish);
                break;
        }
    }

    private static void PaintBow(PixelCanvas canvas)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            PaintLimb(canvas, side);
        }

        canvas.FillRoundedRect(new RectangleF(GripX - 12f, Middle - 34f, 24f, 68f), 8f, Palette.Ink);
        for (int band = 0; band < 4; band++)
        {
            canvas.FillRoundedRect(new RectangleF(GripX - 11f, Middle - 28f + band * 15f, 22f, 8f), 3f, Palette.Coral);
        }
    }

    // One limb from the grip (s = 0) to its tip (s = 1); side -1 is the upper limb (y grows downward).
    private static void PaintLimb(PixelCanvas canvas, float side)
    {
        const int Steps = 48;
        var points = new Vector2[Steps + 1];
        var widths = new float[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float s = i / (float)Steps;
            float x = StringX - (StringX - GripX) * (1f - s * s) + 7f * MathF.Sin(MathF.PI * s);
            points[i] = new Vector2(x, Middle + side * Reach * s);
            widths[i] = 17f - 10f * s;
        }

        Color highlight = Color.Lerp(Palette.Wood, Palette.Sand, 0.55f);
        StrokePath(canvas, points, widths, 5f, Palette.WoodDark);
        StrokePath(canvas, points, widths, 0f, Palette.Wood);
        for (int i = 1; i <= Steps; i++)
        {
            Vector2 shift = new(-widths[i] * 0.2f, 0f);
            canvas.StrokeLine(points[i - 1] + shift, points[i] + shift, widths[i] * 0.3f, highlight);
        }

        canvas.FillCircle(points[Steps], 6f, Palette.WoodDark);
    }

    private static void StrokePath(PixelCanvas canvas, Vector2[] points, float[] widths, float extra, Color color)
    {
        for (int i = 1; i < points.Length; i++)
        {
            canvas.StrokeLine(points[i - 1], points[i], widths[i] + extra, color);
        }
    }
}
