/*
 * Builds each fish from a FishSketch, which is given the canvas width and height, then the body's
 * centre and its radii. Parts are added in layers: tail, crest and whatever else should come out
 * from behind the body go in before Body, while markings, side fin and eye follow it. OnBody
 * colours the points of the body that pass a test, often measured from the sketch's Centre.
 * Coordinates are pixels with y growing downward and the head at small x, so a belly is a test for
 * larger y. Finish, called last with the picture's name, returns the FishPicture.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the special fish, facing left, each showing what it does: a golden fish with a veil
/// tail, a dark piranha with a red belly and teeth, a round spiny blowfish, an angry red mad fish,
/// a glassy see-through fish, and the big dark spoiler fish with a sword that charges the bow.
/// </summary>
public static class SpecialFishPainter
{
    /// <summary>
    /// Kind 5: the gold fish, deep orange-gold with a flowing veil tail and bright scales that
    /// catch the light, warmer and richer than the olive minnow.
    /// </summary>
    public static FishPicture Goldfish()
    {
        // The body spans x 13 to 95 of 140, which leaves the right of the canvas for the veil
        // tail.
        var fish = new FishSketch(140, 96, new Vector2(54f, 48f), new Vector2(41f, 29f));
        Color gold = Color.Lerp(Palette.Gold, Palette.Coral, 0.22f);
        Color veil = Color.Lerp(Palette.Coral, Palette.Gold, 0.45f).WithAlpha(0.85f);
        // Lies 5 pixels inside the body's rear end at x 95, so tail and body overlap and no gap
        // shows between them.
        var joint = new Vector2(90f, 48f);
        fish.TailOval(joint, new Vector2(106f, 34f), new Vector2(31f, 17f), veil);
        fish.TailOval(joint, new Vector2(108f, 62f), new Vector2(30f, 18f), veil);
        fish.Oval(new Vector2(56f, 20f), new Vector2(20f, 10f), veil);
        fish.Body(gold, Color.Lerp(Palette.Coral, Palette.WoodDark, 0.55f));
        // Belly below y 56 and back above y 36; the band between keeps the body's own gold.
        fish.OnBody(Color.Lerp(Palette.Gold, Palette.Foam, 0.45f), p => p.Y > fish.Centre.Y + 8f);
        fish.OnBody(Color.Lerp(Palette.Coral, Palette.Gold, 0.5f), p => p.Y < fish.Centre.Y - 12f);
        for (int row = 0; row < 2; row++)
        {
            for (int scale = 0; scale < 4; scale++)
            {
                // The second row is moved 5 pixels along, about half the spacing of 11, so its
                // scales sit between those of the first: x 46, 57, 68, 79 over 51, 62, 73, 84.
                fish.Oval(new Vector2(46f + scale * 11f + row * 5f, 42f + row * 10f), new Vector2(3.4f, 2.4f), Palette.Gold.WithAlpha(0.9f));
            }
        }

        fish.Oval(new Vector2(50f, 30f), new Vector2(11f, 3.5f), Palette.Foam.WithAlpha(0.6f));
        fish.Fin(new Vector2(42f, 55f), 21f, 26f, 52f, veil);
        fish.Line(new(14f, 54f), new(21f, 56f), 2.5f, Palette.WoodDark);
        fish.Eye(new Vector2(27f, 42f), 6.5f, Palette.Ink);
        return fish.Finish("FishGoldfish");
    }

    /// <summary>Kind 6: the piranha, jaw thrust forward.</summary>
    public static FishPicture Piranha()
    {
        var fish = new FishSketch(136, 96, new Vector2(62f, 46f), new Vector2(46f, 33f));
        Color dark = Color.Lerp(Palette.Stone, Palette.Ink, 0.45f);
        fish.Tail(new Vector2(104f, 46f), 30f, 28f, 10f, dark);
        fish.Polygon(dark, new(50f, 16f), new(76f, 4f), new(90f, 20f));
        // The lower jaw reaches x 10, ahead of the body's front at 16, and is added before the
        // body so that only the jutting part stands out.
        fish.Polygon(Palette.Coral, new(10f, 58f), new(34f, 52f), new(36f, 70f), new(16f, 70f));
        fish.Body(Palette.Stone, dark);
        // The belly's edge waves between y 48 and 56. One wave takes about 75 pixels, so a little
        // more than one fits along the body.
        fish.OnBody(Palette.Coral, p => p.Y > fish.Centre.Y + 6f + 4f * MathF.Sin(p.X / 12f));
        fish.OnBody(dark, p => p.Y < fish.Centre.Y - 14f);
        // Teeth stand 6 pixels apart with their points upward. Each is one pixel higher than the
        // one before, so the row climbs toward the back of the jaw: tips at y 50, 49, 48, 47.
        for (int tooth = 0; tooth < 4; tooth++)
        {
            float x = 14f + tooth * 6f;
            fish.Polygon(Palette.Foam, new(x, 57f - tooth), new(x + 5f, 56f - tooth), new(x + 2.5f, 50f - tooth));
        }

        fish.Fin(new Vector2(50f, 50f), 20f, 24f, 44f, Color.Lerp(dark, Palette.Coral, 0.35f));
        fish.Eye(new Vector2(32f, 36f), 6.5f, Palette.Coral);
        fish.Line(new(24f, 26f), new(40f, 31f), 3.5f, Palette.Ink);
        return fish.Finish("FishPiranha");
    }

    /// <summary>Kind 7: the blowfish, round and spiny.</summary>
    public static FishPicture Blowfish()
    {
        var fish = new FishSketch(116, 108, new Vector2(52f, 54f), new Vector2(40f, 38f));
        Color spine = Palette.SandShadow;
        // Eighteen spines, 20 degrees apart, set around the body's edge before the body is added,
        // so that it covers their bases.
        for (int i = 0; i < 18; i++)
        {
            float angle = i * MathF.Tau / 18f;
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-outward.Y, outward.X);
            // Multiplying by the radii component by component puts the point on the body's
            // ellipse. The first spine starts at (92, 54) and ends 11 pixels out at (103, 54). The
            // leftmost tip comes to x 1, so longer spines would need a wider canvas.
            Vector2 rim = fish.Centre + outward * fish.Radii;
            fish.Polygon(spine, rim + side * 4f, rim + outward * 11f, rim - side * 4f);
        }

        fish.TailPolygon(new(88f, 54f), spine, new(88f, 54f), new(114f, 38f), new(108f, 54f), new(114f, 70f));
        fish.Body(Palette.Sand, Color.Lerp(Palette.SandShadow, Palette.Ink, 0.3f));
        fish.OnBody(Color.Lerp(Palette.Sand, Palette.Foam, 0.6f), p => p.Y > fish.Centre.Y + 10f);
        // The cast gives the bracketed list a type, which foreach cannot infer for itself. The
        // spots all end above y 64, where the pale belly begins.
        foreach (Vector2 spot in (Vector2[])[new(50f, 30f), new(66f, 38f), new(78f, 28f), new(60f, 52f), new(80f, 50f), new(44f, 44f)])
        {
            fish.Oval(spot, new Vector2(3.5f), Palette.SandShadow);
        }

        fish.Fin(new Vector2(50f, 62f), 19f, 24f, 50f, spine);
        fish.Oval(new Vector2(15f, 62f), new Vector2(3.5f, 3f), Palette.Coral);
        fish.Eye(new Vector2(28f, 46f), 7.5f, Palette.Lagoon);
        return fish.Finish("FishBlowfish");
    }

    /// <summary>Kind 8: the mad fish, red with a scowl, a scar and a jagged crest.</summary>
    public static FishPicture MadFish()
    {
        var fish = new FishSketch(152, 96, new Vector2(64f, 52f), new Vector2(52f, 30f));
        Color red = Color.Lerp(Palette.Coral, Palette.Ink, 0.2f);
        Color dark = Color.Lerp(Palette.Coral, Palette.Ink, 0.55f);
        // The rear edge steps between x 150, 138 and 148, which makes the tail ragged, and it
        // mirrors about y 52, the body's middle.
        fish.TailPolygon(new(110f, 52f), dark, new(110f, 52f), new(150f, 18f), new(138f, 42f), new(148f, 52f), new(138f, 62f), new(150f, 86f));
        // Three spikes whose valleys come down to about the body's top edge at y 22, so they stand
        // apart; the crest's two ends lie lower and are hidden by the body.
        fish.Polygon(dark, new(36f, 28f), new(46f, 6f), new(56f, 22f), new(68f, 4f), new(78f, 22f), new(92f, 8f), new(96f, 30f));
        fish.Body(red, dark);
        fish.OnBody(dark, p => p.Y < fish.Centre.Y - 16f);
        fish.OnBody(Color.Lerp(Palette.Coral, Palette.Foam, 0.35f), p => p.Y > fish.Centre.Y + 12f);
        fish.Line(new(60f, 38f), new(86f, 64f), 2.5f, Palette.Foam.WithAlpha(0.75f));
        fish.Fin(new Vector2(50f, 58f), 22f, 26f, 44f, dark);
        // One pale strip, which the two dark lines at x 16 and 22 divide into three teeth.
        fish.Polygon(Palette.Foam, new(10f, 56f), new(28f, 54f), new(28f, 62f), new(12f, 62f));
        fish.Line(new(16f, 55f), new(16f, 62f), 1.5f, Palette.Ink);
        fish.Line(new(22f, 54f), new(22f, 62f), 1.5f, Palette.Ink);
        fish.Eye(new Vector2(30f, 42f), 6.5f, Palette.Coral);
        // The brow is added after the eye because it cuts across the eye's upper edge, which gives
        // the scowl.
        fish.Line(new(20f, 31f), new(42f, 39f), 5f, Palette.Ink);
        return fish.Finish("FishMadFish");
    }

    /// <summary>Kind 9: the invisible fish, glassy, its bones showing through.</summary>
    public static FishPicture GhostFish()
    {
        var fish = new FishSketch(136, 84, new Vector2(58f, 42f), new Vector2(46f, 27f));
        // Body, tail and fins are all translucent, so where they overlap the colours mix and the
        // tail's root shows through the body.
        Color glass = Palette.Lagoon.WithAlpha(0.45f);
        fish.Tail(new Vector2(98f, 42f), 34f, 26f, 12f, glass);
        fish.Polygon(glass, new(40f, 18f), new(64f, 6f), new(84f, 18f));
        fish.Body(Palette.Foam.WithAlpha(0.4f), Palette.Lagoon.WithAlpha(0.8f), 2.5f);
        fish.Line(new(36f, 42f), new(100f, 42f), 3f, Palette.Stone.WithAlpha(0.6f));
        // Each rib is a pair of lines from the backbone at y 42, leaning 4 pixels toward the head.
        // They shorten toward the tail: the first reaches 18 pixels up and down, the last 14.
        for (int rib = 0; rib < 5; rib++)
        {
            float x = 48f + rib * 10f;
            fish.Line(new(x, 42f), new(x - 4f, 24f + rib), 2f, Palette.Stone.WithAlpha(0.45f));
            fish.Line(new(x, 42f), new(x - 4f, 60f - rib), 2f, Palette.Stone.WithAlpha(0.45f));
        }

        fish.Fin(new Vector2(42f, 48f), 17f, 24f, 44f, glass);
        fish.Eye(new Vector2(28f, 38f), 6.5f, Palette.Orchid);
        return fish.Finish("FishGhost");
    }

    /// <summary>The spoiler fish: long, dark, with a sword and a sail.</summary>
    public static FishPicture Spoiler()
    {
        // The body starts only at x 40, which keeps room in front for the sword.
        var fish = new FishSketch(240, 100, new Vector2(122f, 54f), new Vector2(82f, 28f));
        Color body = Color.Lerp(Palette.DeepWater, Palette.Stone, 0.35f);
        Color sail = Color.Lerp(Palette.Lagoon, Palette.DeepWater, 0.5f);
        fish.TailPolygon(new(196f, 54f), sail, new(196f, 54f), new(238f, 12f), new(222f, 54f), new(238f, 96f));
        fish.Polygon(sail, new(84f, 30f), new(116f, 2f), new(176f, 20f), new(150f, 32f));
        // The sword runs from its tip at x 2 to a base at x 48, inside the body's front, so the
        // body added next covers the flat end.
        fish.Polygon(Palette.Stone, new(48f, 48f), new(2f, 53f), new(48f, 58f));
        fish.Body(body, Color.Lerp(Palette.Lagoon, Palette.Ink, 0.45f));
        fish.OnBody(Color.Lerp(body, Palette.Ink, 0.4f), p => p.Y < fish.Centre.Y - 8f);
        // A side stripe 5 pixels wide around y 56, beginning beside the eye at x 70. It clears the
        // back, above y 46, and the belly, below y 64, so these three markings do not overlap.
        fish.OnBody(Palette.Lagoon, p => MathF.Abs(p.Y - fish.Centre.Y - 2f) < 2.5f && p.X > 70f);
        fish.OnBody(Color.Lerp(body, Palette.Foam, 0.5f), p => p.Y > fish.Centre.Y + 10f);
        fish.Fin(new Vector2(92f, 62f), 28f, 22f, 40f, sail);
        fish.Eye(new Vector2(64f, 46f), 8f, Palette.Coral);
        fish.Line(new(52f, 36f), new(74f, 42f), 4f, Palette.Ink);
        return fish.Finish("FishSpoiler");
    }

    /// <summary>The shark: big and grey, a tall fin, a pale belly, gill slits and a row of teeth.</summary>
    public static FishPicture Shark()
    {
        var fish = new FishSketch(260, 130, new Vector2(118f, 70f), new Vector2(92f, 34f));
        Color grey = Color.Lerp(Palette.Stone, Palette.DeepWater, 0.35f);
        Color dark = Color.Lerp(grey, Palette.Ink, 0.5f);
        fish.TailPolygon(new(196f, 70f), dark, new(196f, 70f), new(258f, 14f), new(240f, 70f), new(256f, 118f));
        // The fin's flat base at y 42 lies a few pixels below the body's top edge, so the body
        // hides it.
        fish.Polygon(dark, new(96f, 42f), new(132f, 2f), new(150f, 42f));
        fish.Body(grey, dark);
        // The pale belly begins at a gentle wave between y 75 and 81.
        fish.OnBody(Color.Lerp(Palette.Foam, grey, 0.25f), p => p.Y > fish.Centre.Y + 8f + 3f * MathF.Sin(p.X / 18f));
        for (int gill = 0; gill < 3; gill++)
        {
            float x = 74f + gill * 9f;
            fish.Line(new(x, 58f), new(x - 4f, 80f), 2.5f, dark);
        }

        // Five teeth, 6 pixels wide and 7 apart, point upward from y 80. The mouth line is added
        // later along that same height, from x 28 to 66, and so covers their bases from first to
        // last.
        for (int tooth = 0; tooth < 5; tooth++)
        {
            float x = 30f + tooth * 7f;
            fish.Polygon(Palette.Foam, new(x, 80f), new(x + 6f, 80f), new(x + 3f, 73f));
        }

        fish.Fin(new Vector2(100f, 88f), 32f, 34f, 28f, dark);
        fish.Line(new(28f, 80f), new(66f, 80f), 2f, Palette.Ink);
        fish.Eye(new Vector2(50f, 60f), 6f, Palette.Ink);
        return fish.Finish("FishShark");
    }
}
