using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the four plain swimmers, facing left, each with its own shape and colours so a player
/// tells them apart at a glance: a round coral snapper, a slim striped mackerel, a small
/// olive minnow and a tall banded angelfish.
/// </summary>
public static class PlainFishPainter
{
    /// <summary>Kind 1: a round coral fish with golden fins.</summary>
    public static FishPicture Snapper()
    {
        var fish = new FishSketch(136, 88, new Vector2(58f, 44f), new Vector2(46f, 29f));
        Color fin = Palette.Sunfish;
        fish.Tail(new Vector2(96f, 44f), 36f, 28f, 11f, Color.Lerp(fin, Palette.Coral, 0.3f));
        fish.Polygon(fin, new(38f, 20f), new(60f, 5f), new(86f, 14f), new(76f, 24f));
        fish.Polygon(fin, new(60f, 70f), new(80f, 84f), new(86f, 66f));
        fish.Body(Palette.Coral, Color.Lerp(Palette.Coral, Palette.Ink, 0.4f));
        fish.OnBody(Color.Lerp(Palette.Coral, Palette.Foam, 0.5f), p => p.Y > fish.Centre.Y + 6f);
        fish.OnBody(Color.Lerp(Palette.Coral, Palette.Ink, 0.15f), p => p.Y < fish.Centre.Y - 16f);
        fish.Line(new(44f, 24f), new(40f, 44f), 2.5f, Color.Lerp(Palette.Coral, Palette.Ink, 0.35f));
        fish.Line(new(40f, 44f), new(44f, 62f), 2.5f, Color.Lerp(Palette.Coral, Palette.Ink, 0.35f));
        fish.Fin(new Vector2(52f, 50f), 22f, 22f, 46f, Color.Lerp(fin, Palette.Coral, 0.4f));
        fish.Line(new(13f, 50f), new(22f, 52f), 2.5f, Palette.Ink);
        fish.Eye(new Vector2(28f, 38f), 7f, Palette.WoodDark);
        return fish.Finish("FishSnapper");
    }

    /// <summary>Kind 2: a slim teal fish with a dark wavy-barred back.</summary>
    public static FishPicture Mackerel()
    {
        var fish = new FishSketch(152, 72, new Vector2(66f, 36f), new Vector2(55f, 19f));
        Color back = Color.Lerp(Palette.Lagoon, Palette.DeepWater, 0.6f);
        fish.Tail(new Vector2(114f, 36f), 35f, 24f, 13f, back);
        fish.Polygon(back, new(52f, 20f), new(70f, 8f), new(84f, 19f));
        fish.Polygon(back, new(88f, 50f), new(100f, 60f), new(104f, 48f));
        fish.Body(Palette.Lagoon, Color.Lerp(Palette.Lagoon, Palette.Ink, 0.45f));
        fish.OnBody(back, p => p.Y < fish.Centre.Y - 2f + 3f * MathF.Sin(p.X / 7f));
        for (int bar = 0; bar < 6; bar++)
        {
            float x = 40f + bar * 13f;
            fish.OnBody(Palette.Ink.WithAlpha(0.45f), p => p.Y < fish.Centre.Y - 3f && MathF.Abs(p.X - x - (fish.Centre.Y - p.Y) * 0.5f) < 2.2f);
        }

        fish.OnBody(Color.Lerp(Palette.Lagoon, Palette.Foam, 0.65f), p => p.Y > fish.Centre.Y + 6f);
        fish.Fin(new Vector2(42f, 40f), 17f, 18f, 40f, Color.Lerp(back, Palette.Lagoon, 0.4f));
        fish.Line(new(10f, 40f), new(18f, 41f), 2f, Palette.Ink);
        fish.Eye(new Vector2(25f, 32f), 5.5f, Palette.Sunfish);
        return fish.Finish("FishMackerel");
    }

    /// <summary>
    /// Kind 3: a small olive-green fish with a silver belly and a dark stripe, the plainest look of
    /// all as it is the cheapest catch; green keeps it apart from the golden fish and the coral snapper.
    /// </summary>
    public static FishPicture Minnow()
    {
        var fish = new FishSketch(104, 68, new Vector2(44f, 34f), new Vector2(35f, 22f));
        Color olive = Color.Lerp(Palette.Weed, Palette.Sunfish, 0.45f);
        Color fin = Color.Lerp(Palette.WeedDark, Palette.Sunfish, 0.25f);
        fish.Tail(new Vector2(72f, 34f), 29f, 20f, 8f, fin);
        fish.Polygon(fin, new(34f, 15f), new(50f, 5f), new(60f, 16f));
        fish.Body(olive, Color.Lerp(Palette.WeedDark, Palette.Ink, 0.3f));
        fish.OnBody(Color.Lerp(Palette.Foam, Palette.Stone, 0.2f), p => p.Y > fish.Centre.Y + 5f);
        fish.OnBody(Color.Lerp(Palette.WeedDark, Palette.Ink, 0.25f), p => MathF.Abs(p.Y - fish.Centre.Y - 1f) < 2.4f && p.X > 32f);
        fish.Fin(new Vector2(36f, 41f), 15f, 24f, 46f, Color.Lerp(fin, Palette.Foam, 0.3f));
        fish.Line(new(10f, 38f), new(16f, 40f), 2f, Palette.Ink);
        fish.Eye(new Vector2(22f, 29f), 7.5f, Palette.Sunfish);
        return fish.Finish("FishMinnow");
    }

    /// <summary>Kind 4: a tall orchid fish with pale bands and long sail fins.</summary>
    public static FishPicture Angelfish()
    {
        var fish = new FishSketch(128, 124, new Vector2(54f, 62f), new Vector2(41f, 35f));
        Color fin = Color.Lerp(Palette.Orchid, Palette.Ink, 0.3f);
        fish.TailPolygon(new(90f, 62f), fin, new(90f, 62f), new(125f, 36f), new(116f, 62f), new(125f, 88f));
        fish.Polygon(fin, new(36f, 34f), new(84f, 2f), new(80f, 42f));
        fish.Polygon(fin, new(36f, 90f), new(84f, 122f), new(80f, 82f));
        fish.Body(Palette.Orchid, Color.Lerp(Palette.Orchid, Palette.Ink, 0.45f));
        foreach (float band in (float[])[44f, 66f, 86f])
        {
            fish.OnBody(Palette.Foam.WithAlpha(0.8f), p => MathF.Abs(p.X - band - (p.Y - fish.Centre.Y) * 0.15f) < 4.5f);
        }

        fish.OnBody(Color.Lerp(Palette.Orchid, Palette.Ink, 0.2f), p => p.Y > fish.Centre.Y + 24f);
        fish.Fin(new Vector2(42f, 68f), 20f, 26f, 46f, Color.Lerp(Palette.Gold, Palette.Orchid, 0.35f));
        fish.Line(new(16f, 68f), new(22f, 70f), 2.5f, Palette.Ink);
        fish.Eye(new Vector2(28f, 56f), 6.5f, Palette.Gold);
        return fish.Finish("FishAngelfish");
    }
}
