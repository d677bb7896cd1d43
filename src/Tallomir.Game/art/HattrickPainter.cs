using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the hat-trick banner behind its text: a fan of warm rays, a coral ribbon arched over
/// the field with swallow-tail ends and a gold rim, and three stars over it (one per kill).
/// <see cref="Width"/> × <see cref="Height"/> world units; the ribbon's middle is the picture's centre.
/// </summary>
public static class HattrickPainter
{
    /// <summary>World units across the picture.</summary>
    public const float Width = 8.8f;

    /// <summary>World units from the picture's foot to its top.</summary>
    public const float Height = 3.6f;

    private const float PixelsPerUnit = 100f;
    private const int PixelWidth = (int)(Width * PixelsPerUnit);
    private const int PixelHeight = (int)(Height * PixelsPerUnit);

    // The ribbon's band, pixels: its ends, its top and bottom at the ends, and how far its middle arches up.
    private const float BandLeft = 150f;
    private const float BandRight = PixelWidth - 150f;
    private const float BandTop = 150f;
    private const float BandBottom = 250f;
    private const float Arch = 22f;

    private static readonly Vector2 Middle = new(PixelWidth / 2f, (BandTop + BandBottom) / 2f);

    public static Sprite Banner()
    {
        Texture texture = PixelCanvas.Painted("HattrickBanner", PixelWidth, PixelHeight, canvas =>
        {
            Rays(canvas);
            Tails(canvas);
            Color rim = Color.Lerp(Palette.Gold, Palette.WoodDark, 0.35f);
            canvas.FillPolygon(Band(-6f), rim);
            canvas.FillPolygon(Band(0f), Palette.Coral);
            canvas.FillPolygon(Band(0f, lowerShare: 0.45f), Color.Lerp(Palette.Coral, Palette.Ink, 0.18f));
            canvas.FillPolygon(Band(-12f, upperShare: 0.12f), Color.Lerp(Palette.Coral, Palette.Foam, 0.4f));
            Star(canvas, new Vector2(Middle.X - 110f, 112f), 26f, -0.18f);
            Star(canvas, new Vector2(Middle.X, 90f), 36f, 0f);
            Star(canvas, new Vector2(Middle.X + 110f, 112f), 26f, 0.18f);
        });
        var all = new RectangleF(0f, 0f, PixelWidth, PixelHeight);
        return new Sprite(texture, all, PixelsPerUnit, new Vector2(0.5f, 1f - (Middle.Y / PixelHeight)));
    }

    /// <summary>Sixteen soft gold wedges fanning out from behind the ribbon's middle.</summary>
    private static void Rays(PixelCanvas canvas)
    {
        const int count = 16;
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            float half = MathF.PI / count * 0.45f;
            Vector2 Along(float a) => Middle + (new Vector2(MathF.Cos(a) * 1.9f, MathF.Sin(a)) * 190f);
            canvas.FillPolygon([Middle, Along(angle - half), Along(angle + half)], Palette.Gold.WithAlpha(0.22f));
        }

        canvas.FillEllipse(Middle, new Vector2(300f, 120f), Palette.Gold.WithAlpha(0.12f));
    }

    /// <summary>The ribbon's folded ends, behind the band: a notched tail and the dark fold that joins it.</summary>
    private static void Tails(PixelCanvas canvas)
    {
        Color tail = Color.Lerp(Palette.Coral, Palette.Ink, 0.3f);
        Color fold = Color.Lerp(Palette.Coral, Palette.Ink, 0.55f);
        foreach (float side in (float[])[-1f, 1f])
        {
            float end = side < 0f ? BandLeft : BandRight;
            float inner = end - (side * -40f);
            float outer = end + (side * 120f);
            float top = BandTop + 34f;
            float bottom = BandBottom + 34f;
            canvas.FillPolygon([new(inner, top), new(outer, top), new(outer - (side * 36f), (top + bottom) / 2f), new(outer, bottom), new(inner, bottom)], tail);
            canvas.FillPolygon([new(end, BandBottom), new(inner, bottom), new(inner, BandBottom)], fold);
        }
    }

    /// <summary>
    /// The band's outline arched up in its middle, grown by <paramref name="grow"/> pixels; with a
    /// share set, only its lower or upper strip of that share of its height.
    /// </summary>
    private static List<Vector2> Band(float grow, float lowerShare = 0f, float upperShare = 0f)
    {
        const int steps = 24;
        float top = BandTop + grow;
        float bottom = BandBottom - grow;
        if (lowerShare > 0f)
        {
            top = bottom - ((bottom - top) * lowerShare);
        }

        if (upperShare > 0f)
        {
            bottom = top + ((bottom - top) * upperShare);
        }

        var points = new List<Vector2>(2 * (steps + 1));
        for (int i = 0; i <= steps; i++)
        {
            float x = BandLeft + grow + ((BandRight - BandLeft - (2f * grow)) * i / steps);
            points.Add(new Vector2(x, top - Lift(x)));
        }

        for (int i = steps; i >= 0; i--)
        {
            float x = BandLeft + grow + ((BandRight - BandLeft - (2f * grow)) * i / steps);
            points.Add(new Vector2(x, bottom - Lift(x)));
        }

        return points;
    }

    /// <summary>How far the band rises at <paramref name="x"/>: most in the middle, none at the ends.</summary>
    private static float Lift(float x)
    {
        float u = (x - Middle.X) / ((BandRight - BandLeft) / 2f);
        return Arch * (1f - (u * u));
    }

    /// <summary>A five-pointed gold star with a dark rim and a lit upper half, tilted by <paramref name="tilt"/> radians.</summary>
    private static void Star(PixelCanvas canvas, Vector2 centre, float radius, float tilt)
    {
        canvas.FillPolygon(StarPoints(centre, radius + 5f, tilt), Color.Lerp(Palette.Gold, Palette.WoodDark, 0.55f));
        canvas.FillPolygon(StarPoints(centre, radius, tilt), Palette.Gold);
        canvas.FillPolygon(StarPoints(centre - new Vector2(0f, radius * 0.12f), radius * 0.5f, tilt), Color.Lerp(Palette.Gold, Palette.Foam, 0.55f));
    }

    private static List<Vector2> StarPoints(Vector2 centre, float radius, float tilt)
    {
        var points = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            float reach = i % 2 == 0 ? radius : radius * 0.45f;
            float angle = tilt - (MathF.PI / 2f) + (i * MathF.PI / 5f);
            points.Add(centre + (reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }

        return points;
    }
}
