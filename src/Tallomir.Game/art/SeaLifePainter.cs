using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The small living pieces of the water, cut from one 512 by 256 texture so they cost one texture
/// switch: a bubble, a speck of drifting matter, a soft patch of light, a shaft of light, weed
/// blades, a starfish, a shell open and closed, and a far school of fish. Weeds turn about their
/// foot and the shaft hangs from its top; everything else turns about its middle.
/// </summary>
public static class SeaLifePainter
{
    /// <summary>Pixels a world unit: a bubble is 0.4 units across.</summary>
    public const float PixelsPerUnit = 80f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Foot = new(0.5f, 0f);

    private static readonly RectangleF BubbleCell = new(0f, 0f, 32f, 32f);
    private static readonly RectangleF SpeckCell = new(32f, 0f, 16f, 16f);
    private static readonly RectangleF StarfishCell = new(64f, 0f, 96f, 96f);
    private static readonly RectangleF ShellClosedCell = new(160f, 0f, 96f, 96f);
    private static readonly RectangleF ShellOpenCell = new(256f, 0f, 96f, 96f);
    private static readonly RectangleF LightCell = new(352f, 0f, 160f, 64f);
    private static readonly RectangleF WeedCell = new(0f, 96f, 48f, 160f);
    private static readonly RectangleF KelpCell = new(48f, 96f, 64f, 160f);
    private static readonly RectangleF GrassCell = new(112f, 160f, 48f, 96f);
    private static readonly RectangleF SchoolCell = new(160f, 100f, 192f, 76f);
    private static readonly RectangleF BeamCell = new(368f, 68f, 144f, 188f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The pieces every scene shares; the texture is painted when a backend first needs it.</summary>
    public static SeaLife Shared { get; } = Paint();

    private static SeaLife Paint()
    {
        Texture texture = PixelCanvas.Painted("SeaLife", 512, 256, canvas =>
        {
            PaintBubble(canvas, Centre(BubbleCell));
            PaintSpeck(canvas, Centre(SpeckCell));
            PaintStarfish(canvas, Centre(StarfishCell));
            PaintShell(canvas, ShellClosedCell, open: false);
            PaintShell(canvas, ShellOpenCell, open: true);
            PaintLight(canvas, LightCell);
            PaintBlade(canvas, WeedCell, 13f, 2.6f, Palette.Weed, Palette.WeedDark);
            PaintBlade(canvas, KelpCell, 18f, 2.2f, Color.Lerp(Palette.Weed, Palette.Sunfish, 0.35f), Palette.WeedDark);
            PaintBlade(canvas, GrassCell, 11f, 3f, Color.Lerp(Palette.Weed, Palette.Lagoon, 0.4f), Palette.WeedDark);
            PaintSchool(canvas, SchoolCell);
            PaintBeam(canvas, BeamCell);
        });
        return new SeaLife(
            Cut(texture, BubbleCell, Middle),
            Cut(texture, SpeckCell, Middle),
            Cut(texture, LightCell, Middle),
            [Cut(texture, WeedCell, Foot), Cut(texture, KelpCell, Foot), Cut(texture, GrassCell, Foot)],
            Cut(texture, StarfishCell, Middle),
            Cut(texture, ShellClosedCell, Middle),
            Cut(texture, ShellOpenCell, Middle),
            Cut(texture, SchoolCell, Middle),
            Cut(texture, BeamCell, Top));
    }

    private static Sprite Cut(Texture texture, RectangleF cell, Vector2 pivot) => new(texture, cell, PixelsPerUnit, pivot);

    private static Vector2 Centre(RectangleF cell) => new(cell.X + cell.Width / 2f, cell.Y + cell.Height / 2f);

    // A thin bright rim, a faint fill and a highlight up-left, as light catches a bubble.
    private static void PaintBubble(PixelCanvas canvas, Vector2 centre)
    {
        canvas.FillShape(centre - new Vector2(16f), centre + new Vector2(16f), Palette.Foam.WithAlpha(0.75f), p =>
            Vector2.Distance(p, centre) is > 11.5f and <= 14.5f);
        canvas.FillCircle(centre, 12f, Palette.Foam.WithAlpha(0.12f));
        canvas.FillEllipse(centre + new Vector2(-5f, -5f), new Vector2(4f, 3f), Palette.Foam.WithAlpha(0.85f));
    }

    private static void PaintSpeck(PixelCanvas canvas, Vector2 centre)
    {
        canvas.FillCircle(centre, 7f, Palette.Foam.WithAlpha(0.18f));
        canvas.FillCircle(centre, 4f, Palette.Foam.WithAlpha(0.45f));
        canvas.FillCircle(centre, 2f, Palette.Foam.WithAlpha(0.8f));
    }

    // Five round-tipped arms with a paler middle and dots along them.
    private static void PaintStarfish(PixelCanvas canvas, Vector2 centre)
    {
        Color body = Color.Lerp(Palette.Coral, Palette.Sunfish, 0.35f);
        for (int arm = 0; arm < 5; arm++)
        {
            float angle = arm * MathF.Tau / 5f - MathF.PI / 2f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            canvas.StrokeLine(centre, centre + direction * 36f, 22f, Color.Lerp(body, Palette.WoodDark, 0.35f));
            canvas.StrokeLine(centre, centre + direction * 34f, 17f, body);
            for (int dot = 1; dot <= 3; dot++)
            {
                canvas.FillCircle(centre + direction * (9f * dot), 2.2f, Palette.Foam.WithAlpha(0.7f));
            }
        }

        canvas.FillCircle(centre, 9f, Color.Lerp(body, Palette.Sunfish, 0.5f));
    }

    // A scallop: a fan of ribs on a rounded base; open, its lid stands up behind a pearl.
    private static void PaintShell(PixelCanvas canvas, RectangleF cell, bool open)
    {
        var hinge = new Vector2(cell.X + cell.Width / 2f, cell.Y + cell.Height - (open ? 22f : 14f));
        Color shell = Color.Lerp(Palette.Coral, Palette.Foam, 0.45f);
        Color rib = Color.Lerp(Palette.Coral, Palette.WoodDark, 0.25f);
        if (open)
        {
            PaintFan(canvas, hinge - new Vector2(0f, 16f), 40f, -1f, Color.Lerp(shell, Palette.Ink, 0.2f), rib);
            canvas.FillEllipse(hinge - new Vector2(0f, 4f), new Vector2(34f, 9f), Color.Lerp(Palette.Coral, Palette.Ink, 0.45f));
            canvas.FillCircle(hinge - new Vector2(0f, 10f), 9f, Palette.Foam);
            canvas.FillCircle(hinge - new Vector2(3f, 13f), 3f, Color.White);
        }

        PaintFan(canvas, hinge, open ? 36f : 40f, open ? 0.45f : -1f, shell, rib);
    }

    // Half a disc of ribs above (squash -1) or flattened below the hinge.
    private static void PaintFan(PixelCanvas canvas, Vector2 hinge, float radius, float squash, Color fill, Color rib)
    {
        var min = hinge - new Vector2(radius + 2f, radius + 2f);
        var max = hinge + new Vector2(radius + 2f, radius + 2f);
        canvas.FillShape(min, max, fill, p =>
        {
            Vector2 d = p - hinge;
            float y = d.Y / squash;
            return y >= -4f && (d.X * d.X) + (y * y) <= radius * radius;
        });
        for (int i = 0; i <= 6; i++)
        {
            float angle = MathF.PI * (0.15f + 0.7f * i / 6f);
            var to = hinge + new Vector2(-MathF.Cos(angle) * radius * 0.9f, MathF.Sin(angle) * radius * 0.9f * squash);
            canvas.StrokeLine(hinge, to, 2.5f, rib);
        }
    }

    // A soft patch of light, brightest in the middle and gone at its edge.
    private static void PaintLight(PixelCanvas canvas, RectangleF cell)
    {
        Vector2 centre = Centre(cell);
        const int Rings = 24;
        for (int ring = 0; ring < Rings; ring++)
        {
            float scale = 1f - (float)ring / Rings;
            canvas.FillEllipse(centre, new Vector2(cell.Width * 0.48f * scale, cell.Height * 0.46f * scale), Palette.LightRay.WithAlpha(0.025f));
        }
    }

    // A shaft of light from the surface: narrow at the top, wider and fainter with depth, soft at
    // its sides, built of nested wedges each a little brighter than the one around it.
    private static void PaintBeam(PixelCanvas canvas, RectangleF cell)
    {
        float middle = cell.X + cell.Width / 2f;
        const int Layers = 10;
        for (int layer = 0; layer < Layers; layer++)
        {
            float narrow = 1f - (float)layer / Layers;
            float top = 10f * narrow + 3f;
            float bottom = (cell.Width / 2f - 4f) * narrow + 6f;
            float depth = cell.Height * (0.75f + 0.25f * narrow) - 2f;
            canvas.FillPolygon(
                [new(middle - top, cell.Y + 1f), new(middle + top, cell.Y + 1f), new(middle + bottom, cell.Y + depth), new(middle - bottom, cell.Y + depth)],
                Palette.SunGlow.WithAlpha(0.035f));
        }
    }

    // A far school of small fish, flat silhouettes facing left, in loose rows.
    private static void PaintSchool(PixelCanvas canvas, RectangleF cell)
    {
        (float X, float Y, float Size)[] fish = [(24f, 30f, 1f), (58f, 18f, 0.8f), (70f, 48f, 0.9f), (104f, 30f, 1f), (128f, 58f, 0.75f), (140f, 16f, 0.85f), (166f, 40f, 0.9f)];
        foreach ((float x, float y, float size) in fish)
        {
            var at = new Vector2(cell.X + x, cell.Y + y);
            canvas.FillEllipse(at, new Vector2(11f * size, 4.5f * size), Palette.Foam);
            canvas.FillPolygon([at + new Vector2(8f * size, 0f), at + new Vector2(17f * size, -6f * size), at + new Vector2(17f * size, 6f * size)], Palette.Foam);
        }
    }

    // A blade tapering from its foot, waved along its height, with a darker edge.
    private static void PaintBlade(PixelCanvas canvas, RectangleF cell, float width, float waves, Color color, Color edge)
    {
        float footX = cell.X + cell.Width / 2f;
        float foot = cell.Y + cell.Height;
        Func<Vector2, float, bool> within = (p, grow) =>
        {
            float rise = (foot - p.Y) / cell.Height;
            float centre = footX + (cell.Width / 2f - width) * MathF.Sin(rise * waves) * rise;
            float half = (width * (1f - 0.75f * rise * rise)) + grow;
            return rise is >= 0.02f and <= 0.98f && MathF.Abs(p.X - centre) <= half;
        };
        var min = new Vector2(cell.X, cell.Y);
        var max = new Vector2(cell.X + cell.Width, foot);
        canvas.FillShape(min, max, edge, p => within(p, 1.5f));
        canvas.FillShape(min, max, color, p => within(p, -0.5f));
    }
}
