using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The octopus and what it leaves, painted once per process: a violet octopus facing left
/// (dome head, big eyes, eight curling arms), a trail of bubbles it leaves behind, a speckled egg,
/// the crack an arrow puts in it, and the two gift pictures (the smart triple's green star, the
/// blast triple's orange burst). All at 100 pixels a world unit.
/// </summary>
public static class OctopusPainter
{
    private static readonly Lazy<Pictures> Baked = new(Paint);

    /// <summary>The pictures, painted on the first call.</summary>
    public static Pictures Shared => Baked.Value;

    /// <summary>The octopus's pictures.</summary>
    /// <param name="Body">The octopus, 3.6 × 3.0 world units, facing left.</param>
    /// <param name="Bubbles">A column of bubbles, 0.5 × 1.6 world units, rising from the bottom.</param>
    /// <param name="Egg">The egg, 0.6 × 0.75 world units.</param>
    /// <param name="Crack">The crack over a broken egg, the egg's size.</param>
    /// <param name="Gifts">The gift pictures: 0 the smart triple, 1 the blast triple; 0.8 world units across.</param>
    public sealed record Pictures(Sprite Body, Sprite Bubbles, Sprite Egg, Sprite Crack, Sprite[] Gifts);

    private static readonly Color Skin = Color.Lerp(Palette.Orchid, Palette.Coral, 0.25f);
    private static readonly Color SkinDark = Color.Lerp(Skin, Palette.Ink, 0.35f);

    private static Pictures Paint() => new(
        Sprite("Octopus", 360, 300, PaintBody),
        Sprite("OctopusBubbles", 50, 160, PaintBubbles),
        Sprite("OctopusEgg", 60, 75, PaintEgg),
        Sprite("OctopusEggCrack", 60, 75, PaintCrack),
        [Sprite("GiftSmart", 80, 80, canvas => PaintGift(canvas, Palette.Lagoon)), Sprite("GiftBlast", 80, 80, canvas => PaintGift(canvas, Palette.Coral))]);

    private static Sprite Sprite(string name, int width, int height, Action<PixelCanvas> paint) =>
        new(PixelCanvas.Painted(name, width, height, paint), ShapeSprites.PixelsPerUnit);

    private static void PaintBody(PixelCanvas canvas)
    {
        for (int arm = 0; arm < 8; arm++)
        {
            PaintArm(canvas, 70f + arm * 30f, arm % 2 == 0 ? 1f : -1f);
        }

        canvas.FillEllipse(new Vector2(180f, 175f), new Vector2(120f, 40f), SkinDark);
        canvas.FillEllipse(new Vector2(175f, 110f), new Vector2(105f, 95f), Skin);
        canvas.FillEllipse(new Vector2(150f, 70f), new Vector2(40f, 25f), Color.Lerp(Skin, Palette.Foam, 0.35f));
        foreach (Vector2 spot in (Vector2[])[new(225f, 70f), new(245f, 120f), new(205f, 150f), new(120f, 140f)])
        {
            canvas.FillCircle(spot, 9f, SkinDark.WithAlpha(0.6f));
        }

        PaintEye(canvas, new Vector2(110f, 150f));
        PaintEye(canvas, new Vector2(165f, 158f));
    }

    /// <summary>One arm hanging from the mantle at <paramref name="x"/>, curling toward <paramref name="side"/> at the tip.</summary>
    private static void PaintArm(PixelCanvas canvas, float x, float side)
    {
        Vector2 previous = new(x, 170f);
        for (int step = 1; step <= 10; step++)
        {
            float t = step / 10f;
            var point = new Vector2(x + side * 30f * MathF.Sin(t * MathF.PI * 1.2f), 170f + 120f * t);
            canvas.StrokeLine(previous, point, 26f * (1f - 0.75f * t), step % 2 == 0 ? Skin : SkinDark);
            previous = point;
        }
    }

    private static void PaintEye(PixelCanvas canvas, Vector2 centre)
    {
        canvas.FillCircle(centre, 22f, Palette.Foam);
        canvas.FillCircle(centre + new Vector2(-6f, 2f), 12f, Palette.Ink);
        canvas.FillCircle(centre + new Vector2(-10f, -3f), 4f, Palette.Foam);
    }

    private static void PaintBubbles(PixelCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            var centre = new Vector2(25f + (i % 2 == 0 ? -8f : 8f), 145f - i * 30f);
            float radius = 12f - i * 1.5f;
            canvas.FillCircle(centre, radius, Palette.Foam.WithAlpha(0.55f));
            canvas.FillCircle(centre, radius - 3f, Palette.ShallowWater.WithAlpha(0.35f));
            canvas.FillCircle(centre + new Vector2(-radius * 0.4f, -radius * 0.4f), 2.5f, Palette.Foam);
        }
    }

    private static void PaintEgg(PixelCanvas canvas)
    {
        canvas.FillEllipse(new Vector2(30f, 40f), new Vector2(28f, 35f), Palette.Ink.WithAlpha(0.5f));
        canvas.FillEllipse(new Vector2(30f, 39f), new Vector2(26f, 33f), Color.Lerp(Palette.Foam, Palette.Sunfish, 0.3f));
        canvas.FillEllipse(new Vector2(22f, 26f), new Vector2(8f, 11f), Palette.Foam);
        foreach (Vector2 spot in (Vector2[])[new(38f, 30f), new(20f, 50f), new(40f, 55f), new(30f, 42f)])
        {
            canvas.FillCircle(spot, 4f, Palette.Orchid.WithAlpha(0.8f));
        }
    }

    private static void PaintCrack(PixelCanvas canvas)
    {
        Vector2[] zigzag = [new(4f, 36f), new(14f, 30f), new(22f, 42f), new(32f, 31f), new(40f, 43f), new(48f, 32f), new(56f, 38f)];
        for (int i = 1; i < zigzag.Length; i++)
        {
            canvas.StrokeLine(zigzag[i - 1], zigzag[i], 5f, Palette.Ink);
        }

        canvas.FillCircle(new Vector2(30f, 37f), 10f, Palette.Sunfish.WithAlpha(0.7f));
    }

    private static void PaintGift(PixelCanvas canvas, Color colour)
    {
        var centre = new Vector2(40f);
        canvas.FillCircle(centre, 38f, Palette.Ink.WithAlpha(0.7f));
        canvas.FillCircle(centre, 33f, colour);
        var star = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? 26f : 11f;
            float angle = -MathF.PI / 2f + MathF.PI * i / 5f;
            star.Add(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        canvas.FillPolygon(star, Palette.Foam);
    }
}
