/*
 * Each public method paints one icon and returns it as a new sprite: PixelCanvas.Painted runs the
 * callback on a square canvas, and Finish wraps the texture at the shared scale. Inside a callback
 * the order of calls is the layering, so Badge comes first and the glyph goes over it. Coordinates
 * are pixels with y growing downward, so a smaller y is higher on the icon. ArrowShape.Paint is
 * given the tail first and the head second, which is why arrows run from a large x to a small one.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the play screen's power buttons, 128 pixels across: a coloured badge with a rim and a
/// glyph. They are drawn in full colour, so a white tint shows them as painted and a grey tint
/// dims a locked one.
/// </summary>
public static class PowerIconPainter
{
    /// <summary>
    /// The glyphs and the badge's radii are literal pixels chosen for this side, so changing it
    /// alone would shift Centre and leave them behind.
    /// </summary>
    private const int Side = 128;
    /// <summary>
    /// At this scale a 128 pixel icon is 1.28 units across.
    /// </summary>
    private const float PixelsPerUnit = 100f;
    private static readonly Vector2 Centre = new(Side / 2f, Side / 2f);

    /// <summary>Three arrows fanning out to the left.</summary>
    public static Sprite Triple()
    {
        Texture texture = PixelCanvas.Painted("PowerTriple", Side, Side, canvas =>
        {
            Badge(canvas, Palette.Lagoon);
            Color ink = Palette.Ink;
            // The outer two arrows mirror each other about y 64: tails at 34 and 94, heads at 44
            // and 84. The middle one lies level and reaches 6 pixels further left.
            ArrowShape.Paint(canvas, new Vector2(102f, 34f), new Vector2(30f, 44f), 5f, ink, ink, ink);
            ArrowShape.Paint(canvas, new Vector2(106f, 64f), new Vector2(24f, 64f), 5f, ink, ink, ink);
            ArrowShape.Paint(canvas, new Vector2(102f, 94f), new Vector2(30f, 84f), 5f, ink, ink, ink);
        });
        return Finish(texture);
    }

    /// <summary>An arrow whose head bursts.</summary>
    public static Sprite Blast()
    {
        Texture texture = PixelCanvas.Painted("PowerBlast", Side, Side, canvas =>
        {
            Badge(canvas, Palette.Coral);
            // Both stars share a centre and a point count, so their tips line up and the smaller,
            // painted second, leaves an even border of the larger one showing.
            canvas.FillPolygon(Burst(new Vector2(44f, 58f), 30f, 15f, 9), Palette.Sunfish);
            canvas.FillPolygon(Burst(new Vector2(44f, 58f), 17f, 9f, 9), Palette.Foam);
            ArrowShape.Paint(canvas, new Vector2(108f, 92f), new Vector2(54f, 64f), 6f, Palette.Ink, Palette.Ink, Palette.Ink);
        });
        return Finish(texture);
    }

    /// <summary>An arrow flying into a target's sight.</summary>
    public static Sprite Smart()
    {
        Texture texture = PixelCanvas.Painted("PowerSmart", Side, Side, canvas =>
        {
            Badge(canvas, Palette.Orchid);
            var sight = new Vector2(46f, 56f);
            // The box must hold the whole ring: it reaches 30 pixels each way and the ring ends at
            // 27. The test keeps a band 6 pixels wide, from 21 to 27.
            canvas.FillShape(sight - new Vector2(30f), sight + new Vector2(30f), Palette.Foam, p =>
            {
                float distance = Vector2.Distance(p, sight);
                return distance <= 27f && distance >= 21f;
            });
            // The cross hairs reach 34 pixels from the middle, 7 beyond the ring's outer edge.
            canvas.StrokeLine(sight - new Vector2(34f, 0f), sight + new Vector2(34f, 0f), 4f, Palette.Foam);
            canvas.StrokeLine(sight - new Vector2(0f, 34f), sight + new Vector2(0f, 34f), 4f, Palette.Foam);
            ArrowShape.Paint(canvas, new Vector2(110f, 96f), new Vector2(52f, 62f), 6f, Palette.Ink, Palette.Ink, Palette.Ink);
        });
        return Finish(texture);
    }

    /// <summary>An arrow inside a circling arrow: it shoots by itself.</summary>
    public static Sprite Auto()
    {
        Texture texture = PixelCanvas.Painted("PowerAuto", Side, Side, canvas =>
        {
            Badge(canvas, Palette.Sunfish);
            const float Radius = 38f;
            Vector2 previous = Vector2.Zero;
            // Draws the arc as 40 short strokes between 41 points, from 0.35 to 1.9 of pi. With y
            // downward this runs clockwise from the lower right through the bottom, left and top,
            // leaving a gap of 81 degrees at the right.
            for (int i = 0; i <= 40; i++)
            {
                float angle = MathF.PI * (0.35f + 1.55f * i / 40f);
                var point = new Vector2(Centre.X + Radius * MathF.Cos(angle), Centre.Y + Radius * MathF.Sin(angle));
                // The first point only starts the chain; without this test a stroke would run in
                // from the canvas corner at zero.
                if (i > 0)
                {
                    canvas.StrokeLine(previous, point, 7f, Palette.Ink);
                }

                previous = point;
            }

            // This must equal the loop's last angle, 0.35 + 1.55 = 1.9 of pi, or the arrowhead
            // would come off the end of the arc.
            float endAngle = MathF.PI * 1.9f;
            var end = new Vector2(Centre.X + Radius * MathF.Cos(endAngle), Centre.Y + Radius * MathF.Sin(endAngle));
            // The direction in which the angle grows, so the head points onward along the circle;
            // its base is 24 pixels wide across a 7 pixel stroke.
            var tangent = new Vector2(-MathF.Sin(endAngle), MathF.Cos(endAngle));
            var outward = new Vector2(MathF.Cos(endAngle), MathF.Sin(endAngle));
            canvas.FillPolygon([end + tangent * 14f, end + outward * 12f, end - outward * 12f], Palette.Ink);
            ArrowShape.Paint(canvas, new Vector2(86f, 64f), new Vector2(40f, 64f), 5f, Palette.Ink, Palette.Ink, Palette.Ink);
        });
        return Finish(texture);
    }

    /// <summary>A snowflake: the ice power freezes the fish.</summary>
    public static Sprite Ice()
    {
        Texture texture = PixelCanvas.Painted("PowerIce", Side, Side, canvas =>
        {
            Badge(canvas, Color.Lerp(Palette.ShallowWater, Palette.Foam, 0.35f));
            Color ink = Color.Lerp(Palette.Ink, Palette.DeepWater, 0.5f);
            for (int spoke = 0; spoke < 6; spoke++)
            {
                float angle = MathF.PI * spoke / 3f;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // The spoke's direction turned a quarter, so adding it to and taking it from the
                // direction gives two twigs at 45 degrees. Each ends 35 pixels out along the
                // spoke, short of the tip at 40.
                var across = new Vector2(-direction.Y, direction.X);
                Vector2 tip = Centre + direction * 40f;
                canvas.StrokeLine(Centre, tip, 6f, ink);
                Vector2 fork = Centre + direction * 26f;
                canvas.StrokeLine(fork, fork + (direction + across) * 9f, 5f, ink);
                canvas.StrokeLine(fork, fork + (direction - across) * 9f, 5f, ink);
            }

            // Painted last to cover the place where the six spokes meet.
            canvas.FillCircle(Centre, 7f, ink);
        });
        return Finish(texture);
    }

    /// <summary>A glowing beam from an emitter: the laser sweeps the water.</summary>
    public static Sprite Laser()
    {
        Texture texture = PixelCanvas.Painted("PowerLaser", Side, Side, canvas =>
        {
            Badge(canvas, Color.Lerp(Palette.Coral, Palette.Ink, 0.35f));
            var from = new Vector2(92f, 64f);
            var to = new Vector2(18f, 64f);
            // Three strokes over the same path go from widest to narrowest; in another order the
            // wide ones would cover the bright core.
            canvas.StrokeLine(from, to, 22f, Palette.Coral.WithAlpha(0.45f));
            canvas.StrokeLine(from, to, 11f, Palette.Coral);
            canvas.StrokeLine(from, to, 4f, Palette.Foam);
            // The emitter goes over the beam's right end and hides it, and its lens sits on the
            // very point where the beam starts.
            canvas.FillRoundedRect(new RectangleF(86f, 44f, 26f, 40f), 8f, Palette.Ink);
            canvas.FillCircle(new Vector2(92f, 64f), 7f, Palette.Foam);
        });
        return Finish(texture);
    }

    /// <summary>A crest-shaped shield with a bright rim: the ring that turns the spoiler fish away.</summary>
    public static Sprite Shield()
    {
        Texture texture = PixelCanvas.Painted("PowerShield", Side, Side, canvas =>
        {
            Badge(canvas, Color.Lerp(Palette.Lagoon, Palette.DeepWater, 0.3f));
            List<Vector2> outline = [new(34f, 30f), new(64f, 20f), new(94f, 30f), new(92f, 66f), new(64f, 106f), new(36f, 66f)];
            canvas.FillPolygon(outline, Palette.Foam);
            // Lies 8 to 12 pixels inside the outline at its corners, and what stays uncovered of
            // the outline is the bright rim.
            List<Vector2> inner = [new(42f, 36f), new(64f, 29f), new(86f, 36f), new(84f, 64f), new(64f, 94f), new(44f, 64f)];
            canvas.FillPolygon(inner, Palette.Lagoon);
            canvas.StrokeLine(new Vector2(64f, 32f), new Vector2(64f, 90f), 5f, Palette.Foam.WithAlpha(0.7f));
        });
        return Finish(texture);
    }

    /// <summary>
    /// Paints the ground of an icon, so it must run before the glyph. The dark disc nearly fills
    /// the canvas and the face covers all but its outer 6.5 pixels, which become the rim; the faint
    /// ellipse above the middle is a highlight that stays within the face.
    /// </summary>
    private static void Badge(PixelCanvas canvas, Color color)
    {
        canvas.FillCircle(Centre, 63.5f, Color.Lerp(color, Palette.Ink, 0.35f));
        canvas.FillCircle(Centre, 57f, color);
        canvas.FillEllipse(Centre - new Vector2(0f, 26f), new Vector2(40f, 22f), Palette.Foam.WithAlpha(0.18f));
    }

    /// <summary>
    /// Returns the corners of a star in order around its centre, outer and inner radius by turns,
    /// starting straight up. Nine points give 18 corners 20 degrees apart: about (44, 58) with an
    /// outer radius of 30 the first is (44, 28).
    /// </summary>
    private static List<Vector2> Burst(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new List<Vector2>(points * 2);
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = MathF.PI * i / points;
            corners.Add(centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius);
        }

        return corners;
    }

    private static Sprite Finish(Texture texture) => new(texture, PixelsPerUnit);
}
