using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the level map's and the stage screen's pictures: the level slot's round medallion (open,
/// light, to be tinted by the slot's kind; locked, dull stone with a padlock), the arch of three star
/// sockets under a cleared slot's stars, the play marker and the halo of the level to play next, the
/// beads of the path between slots, a padlock and one card face per stage, from shallow water down
/// to the deep. One pixel is one canvas unit.
/// </summary>
public static class MapPainter
{
    /// <summary>Side of a level slot, canvas units.</summary>
    public const int SlotSide = 150;

    /// <summary>Width and height of a stage card, canvas units.</summary>
    public const int CardWidth = 300;

    public const int CardHeight = 460;

    private const float PixelsPerUnit = 100f;
    private const float SlotCorner = 34f;
    private const float CardCorner = 30f;

    /// <summary>Centre of a slot's medallion in its sprite; it sits high so its shadow falls below it.</summary>
    public static readonly Vector2 MedallionCentre = new(SlotSide / 2f, 70f);

    /// <summary>Radius of a slot's medallion, canvas units.</summary>
    public const float MedallionRadius = 64f;

    /// <summary>Width and height of <see cref="StarRow"/>; its sockets sit where a slot's star marks go.</summary>
    public const int StarRowWidth = 132;

    public const int StarRowHeight = 52;

    /// <summary>Side of a star mark on a slot, canvas units.</summary>
    public const float StarSide = 42f;

    /// <summary>Length and thickness of a trail piece between two slots, canvas units.</summary>
    public const int TrailLength = 64;

    public const int TrailThickness = 18;

    /// <summary>Side of <see cref="NextBeacon"/>, canvas units: the medallion and a glow around it.</summary>
    public const int BeaconSide = 176;

    /// <summary>
    /// An open slot: a round shell, near white so its tint gives the colour, lit from above (a light
    /// rim and a shine), a darker lip along its bottom and a soft shadow under it.
    /// </summary>
    public static Sprite OpenSlot()
    {
        return Finish(PixelCanvas.Painted("MapSlotOpen", SlotSide, SlotSide, canvas =>
        {
            PaintMedallionBody(canvas, new Color(150, 158, 166), Color.White, new Color(214, 222, 228), new Color(168, 178, 188));
            canvas.FillEllipse(MedallionCentre + new Vector2(-18f, -38f), new Vector2(26f, 10f), Color.White.WithAlpha(0.75f));
        }));
    }

    /// <summary>A locked slot: the same shell in dull stone, unlit, with a padlock low on its face.</summary>
    public static Sprite LockedSlot()
    {
        return Finish(PixelCanvas.Painted("MapSlotLocked", SlotSide, SlotSide, canvas =>
        {
            PaintMedallionBody(canvas, new Color(40, 44, 50), new Color(112, 118, 126), new Color(66, 72, 80), new Color(50, 55, 62));
            PaintPadlock(canvas, MedallionCentre + new Vector2(0f, 36f), 0.24f, new Color(150, 158, 168));
        }));
    }

    /// <summary>Three star sockets along a shallow arch, the middle one raised: the stars a cleared slot could have.</summary>
    public static Sprite StarRow()
    {
        return Finish(PixelCanvas.Painted("MapStarRow", StarRowWidth, StarRowHeight, canvas =>
        {
            for (int star = 0; star < 3; star++)
            {
                Vector2 centre = StarCentre(star);
                canvas.FillPolygon(IconPainter.StarPoints(centre + new Vector2(0f, 2f), 22f, 10f), Palette.Ink.WithAlpha(0.5f));
                canvas.FillPolygon(IconPainter.StarPoints(centre, 20f, 9f), Color.Lerp(Palette.Ink, Palette.Stone, 0.45f));
                canvas.FillPolygon(IconPainter.StarPoints(centre, 14f, 6f), Color.Lerp(Palette.Ink, Palette.Stone, 0.25f));
            }
        }));
    }

    /// <summary>Where star mark <paramref name="star"/> (0..2) is centred in <see cref="StarRow"/>, from its top-left corner.</summary>
    public static Vector2 StarCentre(int star) => new(22f + 44f * star, star == 1 ? 22f : 30f);

    /// <summary>Beads along a trail piece, lying across: a piece of the path from one slot to the next. White, so its tint gives the colour.</summary>
    public static Sprite TrailAcross() => Finish(PaintTrail("MapTrailAcross", across: true));

    /// <summary>The same beads standing up: the path climbing from one row to the next.</summary>
    public static Sprite TrailUp() => Finish(PaintTrail("MapTrailUp", across: false));

    /// <summary>A soft gold halo with a bright ring, laid over the level to play next so it stands out.</summary>
    public static Sprite NextBeacon()
    {
        return Finish(PixelCanvas.Painted("MapBeacon", BeaconSide, BeaconSide, canvas =>
        {
            var centre = new Vector2(BeaconSide / 2f);
            for (int band = 0; band < 10; band++)
            {
                float radius = BeaconSide / 2f - band * 1.6f;
                canvas.FillShape(centre - new Vector2(radius), centre + new Vector2(radius), Palette.SunGlow.WithAlpha(0.06f), p =>
                {
                    float d = Vector2.Distance(p, centre);
                    return d <= radius && d >= MedallionRadius + 6f;
                });
            }

            canvas.FillShape(centre - new Vector2(MedallionRadius + 9f), centre + new Vector2(MedallionRadius + 9f), Palette.Gold, p =>
            {
                float d = Vector2.Distance(p, centre);
                return d <= MedallionRadius + 8f && d >= MedallionRadius + 2f;
            });
        }));
    }

    /// <summary>A gold disc with a dark play triangle: an open level not played to a clear yet.</summary>
    public static Sprite PlayMarker()
    {
        return Finish(PixelCanvas.Painted("MapPlayMarker", 64, 64, canvas =>
        {
            canvas.FillCircle(new Vector2(32f, 32f), 31f, Color.Lerp(Palette.Gold, Palette.WoodDark, 0.4f));
            canvas.FillCircle(new Vector2(32f, 31f), 27f, Palette.Sunfish);
            canvas.FillPolygon([new Vector2(25f, 18f), new Vector2(46f, 31f), new Vector2(25f, 44f)], Palette.Ink);
        }));
    }

    /// <summary>A padlock in foam on a dark disc in a gold ring, with a shadow, 128 square: a stage not open yet.</summary>
    public static Sprite Lock()
    {
        return Finish(PixelCanvas.Painted("MapLock", 128, 128, canvas =>
        {
            canvas.FillCircle(new Vector2(64f, 68f), 60f, Palette.Ink.WithAlpha(0.5f));
            canvas.FillCircle(new Vector2(64f, 63f), 60f, Color.Lerp(Palette.Gold, Palette.WoodDark, 0.35f));
            canvas.FillCircle(new Vector2(64f, 63f), 53f, Color.Lerp(Palette.Ink, Palette.DeepWater, 0.4f));
            PaintPadlock(canvas, new Vector2(64f, 70f), 0.6f, Palette.Foam);
        }));
    }

    /// <summary>A narrow vertical gradient, light water over deep water, half clear.</summary>
    public static Texture Water()
    {
        return PixelCanvas.Painted("MapWater", 4, 256, canvas =>
        {
            canvas.FillVerticalGradient(Palette.ShallowWater.WithAlpha(0.55f), Color.Lerp(Palette.DeepWater, Palette.Ink, 0.5f).WithAlpha(0.55f));
        });
    }

    /// <summary>Height of a stage card's face within its picture; below it lies the card's shadow.</summary>
    public const int CardFaceHeight = CardHeight - 16;

    /// <summary>
    /// The card face of stage picture <paramref name="stage"/> of <paramref name="stages"/>, from
    /// the shallows (0) to the deep (the last): water that darkens from picture to picture, light from
    /// above, bubbles, the sea floor and the stage's own sight (a sun over the shallows, a coral reef,
    /// a kelp forest, drifting jellyfish, a lantern fish's light in the deep), a light rim along the
    /// top, a darker lip along the bottom and a shadow under the card.
    /// </summary>
    public static Sprite StageCard(int stage, int stages)
    {
        float depth = stages <= 1 ? 0f : stage / (float)(stages - 1);
        Color top = Color.Lerp(Palette.ShallowWater, Color.Lerp(Palette.DeepWater, Palette.Orchid, 0.15f), depth);
        Color bottom = Color.Lerp(Palette.DeepWater, Palette.Ink, 0.3f + 0.5f * depth);
        int sight = stages <= 1 ? 0 : (int)MathF.Round(depth * (Sights - 1));
        return Finish(PixelCanvas.Painted($"MapStageCard{stage}", CardWidth, CardHeight, canvas =>
        {
            var card = new RectangleF(0f, 0f, CardWidth, CardFaceHeight);
            canvas.FillRoundedRect(new RectangleF(6f, 16f, CardWidth - 12f, CardFaceHeight), CardCorner, Palette.Ink.WithAlpha(0.5f));
            canvas.FillRoundedRect(card, CardCorner, Color.Lerp(bottom, Palette.Ink, 0.5f));
            var face = new RectangleF(4f, 4f, CardWidth - 8f, CardFaceHeight - 12f);
            for (int row = 0; row < CardFaceHeight; row++)
            {
                Color shade = Color.Lerp(top, bottom, row / (float)(CardFaceHeight - 1));
                float y = row;
                canvas.FillShape(new Vector2(0f, y), new Vector2(CardWidth, y + 1f), shade, p => p.Y >= y && p.Y < y + 1f && Inside(face, CardCorner - 4f, p));
            }

            PaintRays(canvas, face, 0.35f * (1f - depth));
            PaintSight(canvas, face, sight);
            PaintFloor(canvas, face, Color.Lerp(Palette.Sand, Palette.Stone, depth), Color.Lerp(Palette.Weed, Palette.Orchid, depth * 0.6f));
            for (int bubble = 0; bubble < 6; bubble++)
            {
                var centre = new Vector2(40f + 41f * bubble, 250f - 31f * ((bubble * 7 + stage * 3) % 5));
                canvas.FillCircle(centre, 4f + bubble % 3 * 2f, Palette.Foam.WithAlpha(0.28f));
            }

            canvas.FillShape(new Vector2(0f, 0f), new Vector2(CardWidth, 12f), Color.White.WithAlpha(0.45f), p =>
                Inside(card, CardCorner, p) && !Inside(new RectangleF(0f, 4f, CardWidth, CardFaceHeight), CardCorner, p));
        }));
    }

    // The stage sights, from the shallows to the deep.
    private const int Sights = 5;

    private static void PaintSight(PixelCanvas canvas, RectangleF face, int sight)
    {
        switch (sight)
        {
            case 0:
                PaintSun(canvas, face);
                break;
            case 1:
                PaintCoral(canvas, face);
                break;
            case 2:
                PaintKelp(canvas, face);
                break;
            case 3:
                PaintJellies(canvas, face);
                break;
            default:
                PaintLantern(canvas, face);
                break;
        }
    }

    // The sun through the surface: a glowing disc at the top and the surface's bright band.
    private static void PaintSun(PixelCanvas canvas, RectangleF face)
    {
        var sun = new Vector2(face.X + face.Width * 0.72f, face.Y + 26f);
        for (int ring = 4; ring >= 1; ring--)
        {
            canvas.FillShape(sun - new Vector2(90f), sun + new Vector2(90f), Palette.SunGlow.WithAlpha(0.12f), p =>
                Inside(face, CardCorner - 4f, p) && Vector2.Distance(p, sun) < 20f + ring * 16f);
        }

        canvas.FillShape(sun - new Vector2(24f), sun + new Vector2(24f), Palette.SunGlow, p => Inside(face, CardCorner - 4f, p) && Vector2.Distance(p, sun) < 22f);
        for (int fish = 0; fish < 3; fish++)
        {
            var at = new Vector2(face.X + 60f + fish * 34f, face.Y + 300f - fish * 22f);
            canvas.FillEllipse(at, new Vector2(13f, 6f), Palette.Ink.WithAlpha(0.35f));
            canvas.FillPolygon([at + new Vector2(11f, 0f), at + new Vector2(21f, -7f), at + new Vector2(21f, 7f)], Palette.Ink.WithAlpha(0.35f));
        }
    }

    private static void PaintCoral(PixelCanvas canvas, RectangleF face)
    {
        float floor = face.YMax - 40f;
        Color[] colors = [Palette.Coral, Palette.Sunfish, Color.Lerp(Palette.Coral, Palette.Orchid, 0.5f)];
        for (int tree = 0; tree < 3; tree++)
        {
            var root = new Vector2(face.X + 50f + tree * 100f, floor);
            Color color = colors[tree];
            float height = 90f + 25f * (tree % 2);
            canvas.StrokeLine(root, root + new Vector2(0f, -height), 12f, color);
            canvas.StrokeLine(root + new Vector2(0f, -height * 0.4f), root + new Vector2(-28f, -height * 0.8f), 9f, color);
            canvas.StrokeLine(root + new Vector2(0f, -height * 0.55f), root + new Vector2(26f, -height * 0.95f), 9f, color);
            canvas.FillCircle(root + new Vector2(0f, -height), 8f, Color.Lerp(color, Color.White, 0.3f));
        }
    }

    private static void PaintKelp(PixelCanvas canvas, RectangleF face)
    {
        float floor = face.YMax - 30f;
        for (int stalk = 0; stalk < 4; stalk++)
        {
            float x = face.X + 30f + stalk * 78f;
            Color color = stalk % 2 == 0 ? Palette.Weed : Palette.WeedDark;
            for (float y = floor; y > face.Y + 150f + 30f * (stalk % 2); y -= 24f)
            {
                float sway = 10f * MathF.Sin(y / 40f + stalk);
                canvas.StrokeLine(new Vector2(x + sway, y), new Vector2(x + 10f * MathF.Sin((y - 24f) / 40f + stalk), y - 24f), 10f, color);
                canvas.FillEllipse(new Vector2(x + sway + 14f, y - 10f), new Vector2(11f, 5f), color);
            }
        }
    }

    private static void PaintJellies(PixelCanvas canvas, RectangleF face)
    {
        Color jelly = Color.Lerp(Palette.Orchid, Palette.Foam, 0.3f);
        for (int one = 0; one < 3; one++)
        {
            var bell = new Vector2(face.X + 60f + one * 88f, face.Y + 290f + (one % 2) * 40f);
            float size = 24f - one * 3f;
            for (int tentacle = -1; tentacle <= 1; tentacle++)
            {
                var from = bell + new Vector2(tentacle * size * 0.5f, 2f);
                canvas.StrokeLine(from, from + new Vector2(tentacle * 4f, size * 1.8f), 3f, jelly.WithAlpha(0.5f));
            }

            canvas.FillShape(bell - new Vector2(size), bell + new Vector2(size, 2f), jelly.WithAlpha(0.7f), p => p.Y <= bell.Y + 2f && Vector2.Distance(p, bell) <= size);
            canvas.FillEllipse(bell + new Vector2(-size * 0.35f, -size * 0.5f), new Vector2(size * 0.25f, size * 0.15f), Color.White.WithAlpha(0.5f));
        }
    }

    private static void PaintLantern(PixelCanvas canvas, RectangleF face)
    {
        var light = new Vector2(face.X + face.Width * 0.68f, face.Y + 300f);
        for (int ring = 5; ring >= 1; ring--)
        {
            canvas.FillCircle(light, 6f + ring * 9f, Palette.SunGlow.WithAlpha(0.08f));
        }

        canvas.FillCircle(light, 7f, Palette.SunGlow);
        var head = light + new Vector2(-58f, 34f);
        canvas.StrokeLine(head + new Vector2(10f, -20f), light, 3f, Palette.Ink.WithAlpha(0.8f));
        canvas.FillEllipse(head, new Vector2(44f, 30f), Palette.Ink.WithAlpha(0.8f));
        canvas.FillCircle(head + new Vector2(-22f, -8f), 4f, Palette.SunGlow.WithAlpha(0.8f));
        for (int speck = 0; speck < 9; speck++)
        {
            var at = new Vector2(face.X + 24f + (speck * 53f % (face.Width - 40f)), face.Y + 170f + (speck * 37f % 120f));
            canvas.FillCircle(at, 2.5f, Palette.Lagoon.WithAlpha(0.6f));
        }
    }

    // Shadow, rim, face (a gradient from top to bottom colour) and lip of a slot's medallion.
    private static void PaintMedallionBody(PixelCanvas canvas, Color lip, Color rim, Color faceTop, Color faceBottom)
    {
        Vector2 c = MedallionCentre;
        const float R = MedallionRadius;
        canvas.FillEllipse(c + new Vector2(0f, 10f), new Vector2(R + 2f, R), Palette.Ink.WithAlpha(0.45f));
        canvas.FillCircle(c + new Vector2(0f, 4f), R, lip);
        canvas.FillCircle(c, R, rim);
        GradientDisc(canvas, c + new Vector2(0f, 2f), R - 6f, faceTop, faceBottom);
    }

    private static void GradientDisc(PixelCanvas canvas, Vector2 centre, float radius, Color top, Color bottom)
    {
        int first = (int)MathF.Floor(centre.Y - radius), last = (int)MathF.Ceiling(centre.Y + radius);
        for (int row = first; row <= last; row++)
        {
            float y = row;
            Color shade = Color.Lerp(top, bottom, Math.Clamp((y - first) / (last - first), 0f, 1f));
            canvas.FillShape(new Vector2(centre.X - radius, y), new Vector2(centre.X + radius, y + 1f), shade, p =>
                p.Y >= y && p.Y < y + 1f && Vector2.DistanceSquared(p, centre) <= radius * radius);
        }
    }

    private static Texture PaintTrail(string name, bool across)
    {
        int width = across ? TrailLength : TrailThickness, height = across ? TrailThickness : TrailLength;
        return PixelCanvas.Painted(name, width, height, canvas =>
        {
            for (int bead = 0; bead < 3; bead++)
            {
                float along = TrailLength * (bead + 0.5f) / 3f;
                Vector2 centre = across ? new Vector2(along, TrailThickness / 2f) : new Vector2(TrailThickness / 2f, along);
                canvas.FillCircle(centre + new Vector2(0f, 1.5f), 7f, Color.Black.WithAlpha(0.35f));
                canvas.FillCircle(centre, 6.5f, Color.White);
            }
        });
    }

    private static void PaintRays(PixelCanvas canvas, RectangleF card, float strength)
    {
        if (strength <= 0.01f)
        {
            return;
        }

        foreach (float start in new[] { 40f, 130f, 210f })
        {
            float x = start;
            canvas.FillShape(new Vector2(0f, 0f), new Vector2(CardWidth, 300f), Palette.LightRay.WithAlpha(strength * 0.5f), p =>
                Inside(card, CardCorner - 4f, p) && p.X > x + p.Y * 0.35f && p.X < x + 34f + p.Y * 0.5f);
        }
    }

    private static void PaintFloor(PixelCanvas canvas, RectangleF card, Color sand, Color weed)
    {
        for (int blade = 0; blade < 5; blade++)
        {
            float x = card.X + 30f + 60f * blade;
            float height = 50f + 20f * (blade % 3);
            var root = new Vector2(x, card.YMax - 30f);
            canvas.StrokeLine(root, root + new Vector2(8f, -height * 0.5f), 7f, weed);
            canvas.StrokeLine(root + new Vector2(8f, -height * 0.5f), root + new Vector2(-2f, -height), 5f, weed);
        }

        canvas.FillShape(new Vector2(0f, card.YMax - 60f), new Vector2(CardWidth, card.YMax), sand, p =>
            Inside(card, CardCorner - 4f, p) && p.Y > card.YMax - 40f + 10f * MathF.Sin(p.X / 40f));
    }

    /// <summary>A padlock centred at <paramref name="centre"/>; <paramref name="scale"/> 1 is 120 pixels tall.</summary>
    private static void PaintPadlock(PixelCanvas canvas, Vector2 centre, float scale, Color color)
    {
        float bodyWidth = 96f * scale, bodyHeight = 70f * scale;
        var body = new RectangleF(centre.X - bodyWidth / 2f, centre.Y - bodyHeight / 2f + 14f * scale, bodyWidth, bodyHeight);
        float shackleRadius = 30f * scale, shackleWidth = 13f * scale;
        var shackleCentre = new Vector2(centre.X, body.Y);
        canvas.FillShape(shackleCentre - new Vector2(shackleRadius + shackleWidth, shackleRadius + shackleWidth), shackleCentre + new Vector2(shackleRadius + shackleWidth, 4f), color, p =>
        {
            float distance = Vector2.Distance(p, shackleCentre);
            bool arch = p.Y <= shackleCentre.Y && distance <= shackleRadius + shackleWidth / 2f && distance >= shackleRadius - shackleWidth / 2f;
            bool legs = p.Y > shackleCentre.Y && MathF.Abs(MathF.Abs(p.X - shackleCentre.X) - shackleRadius) <= shackleWidth / 2f;
            return arch || legs;
        });
        canvas.FillRoundedRect(body, 12f * scale, color);
        canvas.FillCircle(new Vector2(centre.X, body.Y + bodyHeight * 0.42f), 9f * scale, Palette.Ink);
        canvas.FillRoundedRect(new RectangleF(centre.X - 4f * scale, body.Y + bodyHeight * 0.42f, 8f * scale, 22f * scale), 3f * scale, Palette.Ink);
    }

    private static bool Inside(RectangleF rect, float corner, Vector2 p)
    {
        if (p.X < rect.X || p.Y < rect.Y || p.X > rect.X + rect.Width || p.Y > rect.Y + rect.Height)
        {
            return false;
        }

        float cx = Math.Clamp(p.X, rect.X + corner, rect.X + rect.Width - corner);
        float cy = Math.Clamp(p.Y, rect.Y + corner, rect.Y + rect.Height - corner);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= corner * corner;
    }

    private static Sprite Finish(Texture texture) => new(texture, PixelsPerUnit);
}
