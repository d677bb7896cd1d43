using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the level map's and the stage screen's pictures: the level slot's face (open, light, to
/// be tinted by the slot's kind; locked, dark with a padlock), the row of three empty stars under a
/// cleared slot's stars, the play marker of an open slot, a padlock and one card face per stage,
/// from shallow water down to the deep. One pixel is one canvas unit.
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

    /// <summary>An open slot: a light shell with a bright rim and a shine, near white so its tint gives the colour.</summary>
    public static Sprite OpenSlot()
    {
        return Finish(PixelCanvas.Painted("MapSlotOpen", SlotSide, SlotSide, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(0f, 0f, SlotSide, SlotSide), SlotCorner, Color.White);
            canvas.FillRoundedRect(new RectangleF(7f, 7f, SlotSide - 14f, SlotSide - 14f), SlotCorner - 7f, new Color(205, 214, 222));
            canvas.FillRoundedRect(new RectangleF(7f, 7f, SlotSide - 14f, 62f), SlotCorner - 7f, new Color(236, 242, 246));
            canvas.FillEllipse(new Vector2(46f, 24f), new Vector2(22f, 7f), Color.White.WithAlpha(0.7f));
        }));
    }

    /// <summary>A locked slot: dark, with a dim rim and a padlock low in the middle.</summary>
    public static Sprite LockedSlot()
    {
        return Finish(PixelCanvas.Painted("MapSlotLocked", SlotSide, SlotSide, canvas =>
        {
            canvas.FillRoundedRect(new RectangleF(0f, 0f, SlotSide, SlotSide), SlotCorner, new Color(120, 128, 136));
            canvas.FillRoundedRect(new RectangleF(6f, 6f, SlotSide - 12f, SlotSide - 12f), SlotCorner - 6f, new Color(52, 58, 66));
            PaintPadlock(canvas, new Vector2(SlotSide / 2f, 112f), 0.3f, new Color(170, 178, 186));
        }));
    }

    /// <summary>Three empty star outlines side by side, 132 by 44: the stars a cleared slot could have.</summary>
    public static Sprite StarRow()
    {
        return Finish(PixelCanvas.Painted("MapStarRow", 132, 44, canvas =>
        {
            for (int star = 0; star < 3; star++)
            {
                var centre = new Vector2(22f + 44f * star, 23f);
                canvas.FillPolygon(IconPainter.StarPoints(centre, 21f, 9f), Palette.Ink.WithAlpha(0.55f));
                canvas.FillPolygon(IconPainter.StarPoints(centre, 16f, 7f), Palette.Foam.WithAlpha(0.3f));
            }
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

    /// <summary>A padlock in foam on a dark disc, 128 square: a stage not open yet.</summary>
    public static Sprite Lock()
    {
        return Finish(PixelCanvas.Painted("MapLock", 128, 128, canvas =>
        {
            canvas.FillCircle(new Vector2(64f, 64f), 63f, Palette.Ink.WithAlpha(0.7f));
            PaintPadlock(canvas, new Vector2(64f, 72f), 0.62f, Palette.Foam);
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

    /// <summary>
    /// The card face of stage <paramref name="stage"/> of <paramref name="stages"/>: water that
    /// darkens from stage to stage, light from above, bubbles and a sea floor with weed.
    /// </summary>
    public static Sprite StageCard(int stage, int stages)
    {
        float depth = stages <= 1 ? 0f : stage / (float)(stages - 1);
        Color top = Color.Lerp(Palette.ShallowWater, Color.Lerp(Palette.DeepWater, Palette.Orchid, 0.15f), depth);
        Color bottom = Color.Lerp(Palette.DeepWater, Palette.Ink, 0.3f + 0.5f * depth);
        return Finish(PixelCanvas.Painted($"MapStageCard{stage}", CardWidth, CardHeight, canvas =>
        {
            var card = new RectangleF(0f, 0f, CardWidth, CardHeight);
            for (int row = 0; row < CardHeight; row++)
            {
                Color shade = Color.Lerp(top, bottom, row / (float)(CardHeight - 1));
                float y = row;
                canvas.FillShape(new Vector2(0f, y), new Vector2(CardWidth, y + 1f), shade, p => p.Y >= y && p.Y < y + 1f && Inside(card, CardCorner, p));
            }

            PaintRays(canvas, card, 0.35f * (1f - depth));
            PaintFloor(canvas, card, Color.Lerp(Palette.Sand, Palette.Stone, depth), Color.Lerp(Palette.Weed, Palette.Orchid, depth * 0.6f));
            for (int bubble = 0; bubble < 6; bubble++)
            {
                var centre = new Vector2(40f + 41f * bubble, 250f - 31f * ((bubble * 7 + stage * 3) % 5));
                canvas.FillCircle(centre, 4f + bubble % 3 * 2f, Palette.Foam.WithAlpha(0.28f));
            }
        }));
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
                Inside(card, CardCorner, p) && p.X > x + p.Y * 0.35f && p.X < x + 34f + p.Y * 0.5f);
        }
    }

    private static void PaintFloor(PixelCanvas canvas, RectangleF card, Color sand, Color weed)
    {
        for (int blade = 0; blade < 5; blade++)
        {
            float x = 30f + 60f * blade;
            float height = 70f + 25f * (blade % 3);
            var root = new Vector2(x, CardHeight - 40f);
            canvas.StrokeLine(root, root + new Vector2(8f, -height * 0.5f), 8f, weed);
            canvas.StrokeLine(root + new Vector2(8f, -height * 0.5f), root + new Vector2(-2f, -height), 6f, weed);
        }

        canvas.FillShape(new Vector2(0f, CardHeight - 70f), new Vector2(CardWidth, CardHeight), sand, p =>
            Inside(card, CardCorner, p) && p.Y > CardHeight - 48f + 12f * MathF.Sin(p.X / 40f));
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
