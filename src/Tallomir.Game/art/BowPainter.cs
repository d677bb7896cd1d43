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
    public const float StringWidth = 4f / PixelsPerUnit;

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
    private const int ArrowHeight = 52;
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

    /// <summary>The string's colour: the bright highlight along its middle.</summary>
    public static Color StringColor => Palette.Foam.WithAlpha(0.95f);

    /// <summary>The string's body colour, under its highlight: waxed cord.</summary>
    public static Color StringShade => Color.Lerp(Palette.Sand, Palette.WoodDark, 0.35f);

    /// <summary>The bow with its string, straight.</summary>
    public static Sprite Paint()
    {
        Texture texture = PixelCanvas.Painted("Bow", Width, Height, canvas =>
        {
            canvas.StrokeLine(new Vector2(StringX, Middle - Reach), new Vector2(StringX, Middle + Reach), 3f, StringShade);
            canvas.StrokeLine(new Vector2(StringX, Middle - Reach), new Vector2(StringX, Middle + Reach), 1.2f, StringColor);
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
            Color leather = Color.Lerp(Palette.Wood, Palette.Sand, 0.3f);
            Color leatherShade = Color.Lerp(Palette.WoodDark, Palette.Ink, 0.25f);
            Color sleeve = Color.Lerp(Palette.Coral, Palette.Ink, 0.25f);

            // The sleeve, shaded below, lit along its top.
            canvas.FillRoundedRect(new RectangleF(0f, FistY - 11f, FistX - 8f, 22f), 9f, Palette.Ink);
            canvas.FillRoundedRect(new RectangleF(1f, FistY - 10f, FistX - 10f, 20f), 8f, sleeve);
            canvas.FillRoundedRect(new RectangleF(3f, FistY - 9f, FistX - 14f, 8f), 4f, Palette.Coral);
            canvas.StrokeLine(new Vector2(8f, FistY - 7f), new Vector2(FistX - 18f, FistY - 7f), 2f, Color.Lerp(Palette.Coral, Palette.Foam, 0.4f));

            // The glove's cuff.
            canvas.FillRoundedRect(new RectangleF(FistX - 24f, FistY - 14f, 12f, 28f), 4f, leatherShade);
            canvas.FillRoundedRect(new RectangleF(FistX - 23f, FistY - 13f, 10f, 24f), 3f, Palette.Sunfish);
            canvas.StrokeLine(new Vector2(FistX - 18f, FistY - 11f), new Vector2(FistX - 18f, FistY + 9f), 1.5f, leatherShade.WithAlpha(0.6f));

            // The back of the glove, then three curled fingers in front of the string and the thumb over them.
            canvas.FillCircle(new Vector2(FistX - 2f, FistY), 15f, leatherShade);
            canvas.FillCircle(new Vector2(FistX - 2f, FistY), 13f, leather);
            canvas.FillEllipse(new Vector2(FistX - 5f, FistY - 5f), new Vector2(7f, 4f), Color.Lerp(leather, Palette.Foam, 0.3f));
            for (int finger = 0; finger < 3; finger++)
            {
                float y = FistY - 8f + finger * 8f;
                canvas.FillEllipse(new Vector2(FistX + 10f, y), new Vector2(7f, 5f), leatherShade);
                canvas.FillEllipse(new Vector2(FistX + 9f, y - 0.5f), new Vector2(5.5f, 3.6f), leather);
                canvas.FillCircle(new Vector2(FistX + 11f, y - 1.5f), 1.6f, Color.Lerp(leather, Palette.Foam, 0.45f));
            }

            canvas.FillEllipse(new Vector2(FistX + 2f, FistY - 12f), new Vector2(9f, 4.5f), leatherShade);
            canvas.FillEllipse(new Vector2(FistX + 2f, FistY - 12.5f), new Vector2(7.5f, 3f), leather);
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
            ArrowShape.PaintShaded(canvas, tail, tip, ShaftWidth, ColorsOf(look));
            PaintMark(canvas, look, tip);
        });
        float pivotX = (ArrowMargin + pivotFromTail * ArrowPixelsPerUnit) / width;
        return new Sprite(texture, new RectangleF(0, 0, width, ArrowHeight), ArrowPixelsPerUnit, new Vector2(pivotX, 0.5f));
    }

    /// <summary>The colour of the streak an arrow of <paramref name="look"/> leaves in flight, at its nock end.</summary>
    public static Color TrailColor(ArrowLook look) => look switch
    {
        ArrowLook.Lightning => Palette.Gold.WithAlpha(0.75f),
        ArrowLook.Blast => Palette.Coral.WithAlpha(0.75f),
        ArrowLook.Smart => Palette.Lagoon.WithAlpha(0.75f),
        _ => Palette.Foam.WithAlpha(0.35f),
    };

    // Each kind by its fletching first (the colour of its power button), then its head and glow.
    private static ArrowShape.Colors ColorsOf(ArrowLook look) => look switch
    {
        ArrowLook.Lightning => new(Palette.Gold, Palette.Foam, Palette.Sunfish, Palette.Gold.WithAlpha(0.8f)),
        ArrowLook.Blast => new(Palette.WoodDark, Palette.Coral, Palette.Coral, Color.Lerp(Palette.Coral, Palette.Sunfish, 0.4f)),
        ArrowLook.Smart => new(Palette.Ink, Palette.Lagoon, Palette.Orchid, Palette.Lagoon.WithAlpha(0.85f)),
        _ => new(Color.Lerp(Palette.Wood, Palette.Sand, 0.35f), Palette.RockLight, Palette.Foam, Color.Clear),
    };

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
                // A seeker's lens: a lit ring round a bright eye.
                canvas.FillCircle(behindHead, ShaftWidth * 1.6f, Palette.Ink);
                canvas.FillCircle(behindHead, ShaftWidth * 1.25f, Palette.Lagoon);
                canvas.FillCircle(behindHead, ShaftWidth * 0.75f, Palette.Ink);
                canvas.FillCircle(behindHead, ShaftWidth * 0.45f, Palette.Foam);
                break;
            case ArrowLook.Lightning:
                PaintBolt(canvas, behindHead, 1.3f, Palette.Ink);
                PaintBolt(canvas, behindHead, 1f, Palette.Sunfish);
                break;
        }
    }

    private static void PaintBolt(PixelCanvas canvas, Vector2 centre, float scale, Color color) => canvas.FillPolygon(
        [
            centre + new Vector2(-10f, -9f) * scale,
            centre + new Vector2(2f, -1.5f) * scale,
            centre + new Vector2(-3f, 1.5f) * scale,
            centre + new Vector2(10f, 9f) * scale,
            centre + new Vector2(-2f, 1.5f) * scale,
            centre + new Vector2(3f, -1.5f) * scale,
        ],
        color);

    private static void PaintBow(PixelCanvas canvas)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            PaintLimb(canvas, side);
        }

        PaintGrip(canvas);
    }

    // A leather wrap with crossed straps, bound at both ends with coral thread, and the arrow's rest above it.
    private static void PaintGrip(PixelCanvas canvas)
    {
        var wrap = new RectangleF(GripX - 12f, Middle - 34f, 24f, 68f);
        Color leather = Color.Lerp(Palette.WoodDark, Palette.Ink, 0.35f);
        canvas.FillRoundedRect(wrap, 8f, Palette.Ink);
        canvas.FillRoundedRect(new RectangleF(wrap.X + 1.5f, wrap.Y + 1.5f, wrap.Width - 3f, wrap.Height - 3f), 7f, leather);
        for (int strap = 0; strap < 6; strap++)
        {
            float y = wrap.Y + 10f + strap * 9f;
            canvas.StrokeLine(new Vector2(wrap.X + 3f, y + 4f), new Vector2(wrap.XMax - 3f, y - 4f), 3f, Color.Lerp(leather, Palette.Wood, 0.6f));
        }

        canvas.FillRoundedRect(new RectangleF(wrap.X + 3f, wrap.Y + 3f, 5f, wrap.Height - 6f), 2.5f, Palette.Foam.WithAlpha(0.16f));
        foreach (float y in (ReadOnlySpan<float>)[wrap.Y + 2f, wrap.YMax - 8f])
        {
            canvas.FillRoundedRect(new RectangleF(wrap.X - 1f, y, wrap.Width + 2f, 6f), 3f, Palette.Ink);
            canvas.FillRoundedRect(new RectangleF(wrap.X, y + 1f, wrap.Width, 4f), 2f, Palette.Coral);
        }

        canvas.FillEllipse(new Vector2(GripX + 11f, Middle - 36f), new Vector2(5f, 3.5f), Palette.Sunfish);
    }

    // One limb from the grip (s = 0) to its tip (s = 1); side -1 is the upper limb (y grows downward).
    // The face toward the string is in shade, the back lit, with grain lines along it and a horn tip.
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
        Color belly = Color.Lerp(Palette.Wood, Palette.WoodDark, 0.6f);
        StrokePath(canvas, points, widths, 5f, Palette.WoodDark);
        StrokePath(canvas, points, widths, 0f, Palette.Wood);
        for (int i = 1; i <= Steps; i++)
        {
            Vector2 lit = new(-widths[i] * 0.22f, 0f);
            Vector2 shade = new(widths[i] * 0.28f, 0f);
            canvas.StrokeLine(points[i - 1] + shade, points[i] + shade, widths[i] * 0.42f, belly);
            canvas.StrokeLine(points[i - 1] + lit, points[i] + lit, widths[i] * 0.3f, highlight);
            foreach (float across in (ReadOnlySpan<float>)[-0.05f, 0.12f])
            {
                float wave = 0.08f * MathF.Sin(i * 0.9f + across * 40f);
                Vector2 grain = new(widths[i] * (across + wave), 0f);
                canvas.StrokeLine(points[i - 1] + grain, points[i] + grain, 1f, Palette.WoodDark.WithAlpha(0.45f));
            }
        }

        Color horn = Color.Lerp(Palette.Sand, Palette.Foam, 0.35f);
        for (int i = Steps - 5; i <= Steps; i++)
        {
            canvas.StrokeLine(points[i - 1], points[i], widths[i] + 3f, Palette.WoodDark);
        }

        for (int i = Steps - 5; i <= Steps; i++)
        {
            canvas.StrokeLine(points[i - 1], points[i], widths[i], horn);
        }

        canvas.FillCircle(points[Steps], 6f, Palette.WoodDark);
        canvas.FillCircle(points[Steps], 4f, horn);
    }

    private static void StrokePath(PixelCanvas canvas, Vector2[] points, float[] widths, float extra, Color color)
    {
        for (int i = 1; i < points.Length; i++)
        {
            canvas.StrokeLine(points[i - 1], points[i], widths[i] + extra, color);
        }
    }
}
