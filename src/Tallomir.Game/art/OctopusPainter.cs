using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The octopus and what it leaves, painted once per process: a violet octopus facing left
/// (dome head, big eyes, eight arms fanning out, their tips curled), a trail of bubbles it leaves
/// behind, a speckled egg, the crack an arrow puts in it, and the two gift pictures (the smart
/// triple's green star, the blast triple's orange burst). All at 100 pixels a world unit.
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
        // The four arms behind, in the darker skin, then the four in front with their suckers.
        for (int arm = 1; arm < ArmCount; arm += 2)
        {
            PaintArm(canvas, arm, SkinDark, front: false);
        }

        for (int arm = 0; arm < ArmCount; arm += 2)
        {
            PaintArm(canvas, arm, Skin, front: true);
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

    private const int ArmCount = 8;

    /// <summary>
    /// Arm <paramref name="arm"/> of eight: a tube tapering from the mantle, fanning out from the
    /// middle, with a slow wave along it and the tip curled outward, outlined in the darker skin.
    /// </summary>
    private static void PaintArm(PixelCanvas canvas, int arm, Color skin, bool front)
    {
        const int Steps = 90;
        float fan = (arm - ((ArmCount - 1) / 2f)) / ((ArmCount - 1) / 2f);
        var path = new (Vector2 At, float Radius)[Steps + 1];
        for (int step = 0; step <= Steps; step++)
        {
            float t = step / (float)Steps;
            path[step] = (ArmPoint(arm, fan, t), 13f * (1f - (0.72f * t)));
        }

        Color rim = Color.Lerp(SkinDark, Palette.Ink, 0.3f);
        foreach ((Vector2 at, float radius) in path)
        {
            canvas.FillCircle(at, radius + 1.8f, rim);
        }

        foreach ((Vector2 at, float radius) in path)
        {
            canvas.FillCircle(at, radius, skin);
        }

        if (front)
        {
            Color sucker = Color.Lerp(Skin, Palette.Foam, 0.55f);
            for (int step = 8; step < Steps - 6; step += 9)
            {
                (Vector2 at, float radius) = path[step];
                canvas.FillCircle(at + new Vector2(0f, radius * 0.35f), radius * 0.32f, sucker);
            }
        }
    }

    /// <summary>
    /// A point <paramref name="t"/> (0 at the mantle, 1 at the tip) along an arm: down and out by
    /// its <paramref name="fan"/> (−1 leftmost, 1 rightmost), waving, the last fifth curling up and outward.
    /// </summary>
    private static Vector2 ArmPoint(int arm, float fan, float t)
    {
        float root = 88f + (arm * 27f);
        float side = fan < 0f ? -1f : 1f;
        float reach = MathF.Min(t, 0.8f);
        float x = root + (fan * 75f * MathF.Pow(reach, 1.3f)) + (9f * MathF.Sin((reach * MathF.PI * 1.6f) + arm));
        float y = 172f + (110f * reach);
        if (t <= 0.8f)
        {
            return new Vector2(x, y);
        }

        // The curl: a little more than half a turn round a small circle beside the tip, outward and back up.
        const float Curl = 11f;
        float turn = (t - 0.8f) / 0.2f * MathF.PI * 1.1f;
        return new Vector2(x + (side * Curl * (1f - MathF.Cos(turn))), y + (Curl * MathF.Sin(turn)));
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
