using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the play field's underwater backdrops, 640 by 360 pixels for the 17.8 by 10 world units
/// of the field: water lit from above, slanted light, a far ridge, a sand floor with weed and
/// bubbles. Each one has its own water, floor and plants; the top stays calm so the score reads.
/// </summary>
public static class BackdropPainter
{
    public const float PixelsPerUnit = 36f;

    private const int Width = 640;
    private const int Height = 360;

    /// <summary>Clear shallow water over pale sand.</summary>
    public static Sprite Lagoon() => Paint("BackdropLagoon", new Look(
        Palette.ShallowWater, Palette.DeepWater, Palette.Sand, Palette.SandShadow, Palette.Weed, Palette.WeedDark, null, 1f, 0));

    /// <summary>Green-blue water over a reef of coral.</summary>
    public static Sprite Reef() => Paint("BackdropReef", new Look(
        Color.Lerp(Palette.Lagoon, Palette.ShallowWater, 0.55f),
        Color.Lerp(Palette.DeepWater, Palette.Weed, 0.25f),
        Color.Lerp(Palette.Sand, Palette.Coral, 0.15f),
        Palette.SandShadow,
        Palette.Orchid,
        Palette.Coral,
        Palette.Coral,
        0.8f,
        1));

    /// <summary>Dark open water over grey stone and tall kelp.</summary>
    public static Sprite Deep() => Paint("BackdropDeep", new Look(
        Color.Lerp(Palette.DeepWater, Palette.ShallowWater, 0.35f),
        Color.Lerp(Palette.DeepWater, Palette.Ink, 0.6f),
        Palette.Stone,
        Color.Lerp(Palette.Stone, Palette.Ink, 0.45f),
        Palette.WeedDark,
        Color.Lerp(Palette.WeedDark, Palette.Ink, 0.4f),
        null,
        0.55f,
        2));

    private static Sprite Paint(string name, Look look)
    {
        Texture texture = PixelCanvas.Painted(name, Width, Height, canvas =>
        {
            canvas.FillVerticalGradient(look.Top, look.Bottom);
            PaintSurfaceGlow(canvas, look);
            PaintRays(canvas, look);
            PaintRidge(canvas, look);
            PaintNearRidge(canvas, look);
            PaintPlants(canvas, look);
            PaintFloor(canvas, look);
            PaintRocks(canvas, look);
            PaintBubbles(canvas, look.Variant);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    private static void PaintRays(PixelCanvas canvas, Look look)
    {
        Color ray = Palette.LightRay.WithAlpha(Palette.LightRay.A / 255f * look.Light);
        float[] starts = [70f, 190f, 290f, 430f, 540f];
        for (int i = 0; i < starts.Length; i++)
        {
            float x = starts[i] + 23f * look.Variant;
            float width = 30f + 14f * ((i + look.Variant) % 3);
            canvas.FillPolygon([new(x, 0f), new(x + width, 0f), new(x - 60f, 250f), new(x - 60f - width * 2.2f, 250f)], ray);
        }
    }

    // Warm sunlight just under the surface, fading within the top fifth.
    private static void PaintSurfaceGlow(PixelCanvas canvas, Look look)
    {
        const int Bands = 12;
        for (int band = 0; band < Bands; band++)
        {
            float depth = 72f * (band + 1) / Bands;
            canvas.FillRoundedRect(new RectangleF(-40f, -40f, Width + 80f, 40f + depth), 0f, Palette.SunGlow.WithAlpha(0.022f * look.Light));
        }
    }

    // A far ridge, a shade darker than the deep water, for depth.
    private static void PaintRidge(PixelCanvas canvas, Look look)
    {
        Color far = Color.Lerp(look.Bottom, Palette.Ink, 0.25f).WithAlpha(0.7f);
        float phase = 1.7f * look.Variant;
        canvas.FillShape(new Vector2(0f, 220f), new Vector2(Width, Height), far, p =>
            p.Y > 262f + 22f * MathF.Sin(p.X / 71f + phase) + 11f * MathF.Sin(p.X / 23f + 2f * phase));
    }

    // A nearer ridge of dark rock, lower and steeper than the far one, for a second layer of depth.
    private static void PaintNearRidge(PixelCanvas canvas, Look look)
    {
        Color near = Color.Lerp(look.Bottom, Palette.Ink, 0.4f).WithAlpha(0.75f);
        float phase = 2.3f + 1.1f * look.Variant;
        canvas.FillShape(new Vector2(0f, 250f), new Vector2(Width, Height), near, p =>
            p.Y > 292f + 16f * MathF.Sin(p.X / 47f + phase) + 7f * MathF.Sin(p.X / 17f - phase));
    }

    private static void PaintPlants(PixelCanvas canvas, Look look)
    {
        float[] spots = [36f, 88f, 150f, 470f, 545f, 604f];
        for (int i = 0; i < spots.Length; i++)
        {
            float x = spots[i] + 9f * look.Variant;
            float height = 70f + 28f * ((i * 7 + look.Variant) % 4);
            Color color = i % 2 == 0 ? look.Plant : look.PlantDark;
            float foot = 318f;
            canvas.FillShape(new Vector2(x - 24f, foot - height), new Vector2(x + 24f, foot + 4f), color, p =>
            {
                float rise = (foot - p.Y) / height;
                float centre = x + 8f * MathF.Sin(p.Y / 14f + i);
                float halfWidth = 3f + 6f * (1f - rise) * rise * 3f;
                return rise is >= 0f and <= 1f && MathF.Abs(p.X - centre) <= halfWidth;
            });
        }

        if (look.Coral is { } coral)
        {
            PaintCoral(canvas, new Vector2(250f, 322f), coral);
            PaintCoral(canvas, new Vector2(400f, 326f), Color.Lerp(coral, Palette.Orchid, 0.6f));
        }
    }

    // A branching fan of round-ended strokes.
    private static void PaintCoral(PixelCanvas canvas, Vector2 foot, Color color)
    {
        float[] angles = [-0.9f, -0.45f, 0f, 0.45f, 0.9f];
        foreach (float angle in angles)
        {
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            Vector2 elbow = foot + direction * 26f;
            canvas.StrokeLine(foot, elbow, 9f, color);
            canvas.StrokeLine(elbow, elbow + new Vector2(direction.X * 0.6f - 0.3f, direction.Y) * 18f, 7f, color);
            canvas.StrokeLine(elbow, elbow + new Vector2(direction.X * 0.6f + 0.3f, direction.Y) * 18f, 7f, color);
        }
    }

    private static void PaintFloor(PixelCanvas canvas, Look look)
    {
        float phase = 0.9f * look.Variant;
        canvas.FillShape(new Vector2(0f, 300f), new Vector2(Width, Height), look.Floor, p =>
            p.Y > 318f + 6f * MathF.Sin(p.X / 41f + phase) + 3f * MathF.Sin(p.X / 13f));
        canvas.FillShape(new Vector2(0f, 330f), new Vector2(Width, Height), look.FloorShadow, p =>
            p.Y > 344f + 4f * MathF.Sin(p.X / 29f + 2f * phase));

        // Ripples the current leaves in the sand: short pale arcs.
        Color ripple = Color.Lerp(look.Floor, Palette.Foam, 0.35f).WithAlpha(0.5f);
        for (int i = 0; i < 14; i++)
        {
            float x = (i * 53f + 19f * look.Variant) % Width;
            float y = 326f + (i * 7 % 3) * 6f;
            canvas.StrokeLine(new Vector2(x, y + 1.5f), new Vector2(x + 10f, y), 1.6f, ripple);
            canvas.StrokeLine(new Vector2(x + 10f, y), new Vector2(x + 20f, y + 1.5f), 1.6f, ripple);
        }
    }

    // Rounded boulders half sunk in the sand, lit from above, and pebbles between them.
    private static void PaintRocks(PixelCanvas canvas, Look look)
    {
        (float X, float Y, float W, float H)[] rocks = [(60f, 332f, 34f, 18f), (94f, 338f, 18f, 11f), (560f, 334f, 38f, 20f), (526f, 342f, 16f, 9f), (300f, 346f, 22f, 10f)];
        Color rock = Color.Lerp(Palette.Rock, look.Top, 0.2f);
        Color lit = Color.Lerp(Palette.RockLight, look.Top, 0.15f);
        foreach ((float x, float y, float w, float h) in rocks)
        {
            var centre = new Vector2(x + 37f * look.Variant % 80f, y);
            canvas.FillEllipse(centre + new Vector2(0f, h * 0.55f), new Vector2(w * 1.1f, h * 0.35f), look.FloorShadow.WithAlpha(0.7f));
            // The lit top shows as a rim where the body, set a little lower and right, does not cover it.
            canvas.FillEllipse(centre, new Vector2(w, h), lit);
            canvas.FillEllipse(centre + new Vector2(w * 0.06f, h * 0.16f), new Vector2(w * 0.95f, h * 0.86f), rock);
        }

        for (int i = 0; i < 18; i++)
        {
            var at = new Vector2((i * 97f + 41f * look.Variant) % Width, 334f + (i * 13 % 22));
            canvas.FillEllipse(at, new Vector2(3f + i % 3, 2f + i % 2), Color.Lerp(look.FloorShadow, Palette.RockLight, (i % 4) / 4f));
        }
    }

    private static void PaintBubbles(PixelCanvas canvas, int variant)
    {
        (float X, float Y, float R)[] bubbles = [(120f, 210f, 5f), (128f, 180f, 3.5f), (118f, 152f, 2.5f), (505f, 240f, 4.5f), (512f, 205f, 3f), (330f, 120f, 3f)];
        foreach ((float x, float y, float r) in bubbles)
        {
            var centre = new Vector2(x + 31f * variant, y);
            canvas.FillCircle(centre, r, Palette.Foam.WithAlpha(0.45f));
            canvas.FillCircle(centre - new Vector2(r * 0.35f), r * 0.35f, Palette.Foam.WithAlpha(0.8f));
        }
    }

    private readonly record struct Look(Color Top, Color Bottom, Color Floor, Color FloorShadow, Color Plant, Color PlantDark, Color? Coral, float Light, int Variant);
}
