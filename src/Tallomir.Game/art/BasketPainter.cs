using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// Paints the basket, 2.4 by 2 world units, as two pictures of one size drawn at one place: the
/// back (the far rim and the dark inside) behind the fish it holds, and the front (the woven wall
/// and the near rim) over them, so caught fish sit inside it.
/// </summary>
public static class BasketPainter
{
    public const float PixelsPerUnit = 80f;

    private const int Width = 192;
    private const int Height = 160;
    private static readonly Vector2 RimCentre = new(96f, 36f);
    private static readonly Vector2 RimOuter = new(88f, 24f);
    private static readonly Vector2 RimInner = new(78f, 17f);

    public static Sprite Back()
    {
        Texture texture = PixelCanvas.Painted("BasketBack", Width, Height, canvas =>
        {
            canvas.FillEllipse(RimCentre, RimOuter, Palette.Wood);
            canvas.FillEllipse(RimCentre, RimInner, Color.Lerp(Palette.WoodDark, Palette.Ink, 0.45f));
            canvas.FillEllipse(RimCentre + new Vector2(0f, 5f), RimInner - new Vector2(10f, 6f), Color.Lerp(Palette.WoodDark, Palette.Ink, 0.7f));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    public static Sprite Front()
    {
        Texture texture = PixelCanvas.Painted("BasketFront", Width, Height, canvas =>
        {
            Color light = Color.Lerp(Palette.Wood, Palette.Sand, 0.4f);
            canvas.FillShape(new Vector2(4f, RimCentre.Y), new Vector2(188f, 158f), Palette.WoodDark, p => InWall(p, 2f));
            canvas.FillShape(new Vector2(8f, RimCentre.Y), new Vector2(184f, 156f), Color.Lerp(Palette.WoodDark, Palette.Ink, 0.3f), p => InWall(p, 0f));
            PaintWeave(canvas, light);
            PaintShading(canvas);
            PaintRim(canvas, light);
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    // Strands passing over and under the stakes: where a strand is over, a rounded pill lit on top
    // and shaded below; where it is under, the stake crossing it stands out and the strand shows
    // dim on both sides, the two alternating in a chequer so the pattern reads as plaited.
    private static void PaintWeave(PixelCanvas canvas, Color light)
    {
        const float RowHeight = 14f;
        const int Cells = 8;
        Color strand = Color.Lerp(Palette.Wood, Palette.Sand, 0.15f);
        Color under = Color.Lerp(Palette.Wood, Palette.WoodDark, 0.55f);
        int row = 0;
        for (float y = RimCentre.Y + 6f; y < 154f; y += RowHeight, row++)
        {
            float half = WallHalfWidth(y + RowHeight / 2f);
            float cell = 2f * half / Cells;
            for (int column = 0; column < Cells; column++)
            {
                var box = new RectangleF(RimCentre.X - half + column * cell, y, cell, RowHeight);
                if ((row + column) % 2 == 0)
                {
                    Clip(canvas, new RectangleF(box.X + 0.5f, box.Y + 1f, box.Width - 1f, box.Height - 2f), 5f, Palette.WoodDark);
                    Clip(canvas, new RectangleF(box.X + 1f, box.Y + 1.5f, box.Width - 2f, box.Height - 4.5f), 4.5f, strand);
                    Clip(canvas, new RectangleF(box.X + 4f, box.Y + 3f, box.Width - 8f, 3f), 1.5f, light);
                }
                else
                {
                    Clip(canvas, new RectangleF(box.X, box.Y + 2.5f, box.Width, box.Height - 5f), 2f, under);
                    float stakeWidth = cell * 0.42f;
                    var stake = new RectangleF(box.X + (cell - stakeWidth) / 2f, box.Y - 1f, stakeWidth, box.Height + 2f);
                    Clip(canvas, stake, stakeWidth / 2f, Palette.WoodDark);
                    Clip(canvas, new RectangleF(stake.X + 1f, stake.Y + 0.5f, stake.Width - 2.5f, stake.Height - 1f), stakeWidth / 2f - 1f, Palette.Wood);
                    Clip(canvas, new RectangleF(stake.X + 2f, stake.Y + 2f, 2f, stake.Height - 4f), 1f, light);
                }
            }
        }
    }

    // A pill kept inside the wall's outline.
    private static void Clip(PixelCanvas canvas, RectangleF pill, float corner, Color color) =>
        canvas.FillShape(pill.Min, pill.Max, color, p => InWall(p, 0f) && InsideRounded(pill, corner, p));

    // The wall rounds away at both sides and into the shade toward the foot, in five thin layers.
    private static void PaintShading(PixelCanvas canvas)
    {
        for (int layer = 1; layer <= 5; layer++)
        {
            float from = layer * 0.1f;
            canvas.FillShape(new Vector2(8f, RimCentre.Y), new Vector2(184f, 156f), Palette.Ink.WithAlpha(0.12f), p => InWall(p, 0f) && Shade(p) >= from);
        }
    }

    private static float Shade(Vector2 p)
    {
        float across = MathF.Abs(p.X - RimCentre.X) / WallHalfWidth(p.Y);
        float down = (p.Y - RimCentre.Y) / (156f - RimCentre.Y);
        return (0.55f * MathF.Pow(across, 4f)) + (0.35f * down * down);
    }

    private static void PaintRim(PixelCanvas canvas, Color light)
    {
        canvas.FillShape(RimCentre - RimOuter, RimCentre + RimOuter, Palette.WoodDark, p =>
            p.Y >= RimCentre.Y && Inside(p, RimOuter) && !Inside(p, RimInner - new Vector2(2f, 2f)));
        canvas.FillShape(RimCentre - RimOuter, RimCentre + RimOuter, light, p =>
            p.Y >= RimCentre.Y && Inside(p, RimOuter - new Vector2(3f, 3f)) && !Inside(p, RimInner + new Vector2(1f, 1f)));

        // A binding wound round the rim.
        for (int turn = -9; turn <= 9; turn++)
        {
            float angle = MathF.PI / 2f - turn * 0.15f;
            Vector2 outer = RimCentre + new Vector2(MathF.Cos(angle) * (RimOuter.X - 2f), MathF.Sin(angle) * (RimOuter.Y - 2f));
            Vector2 inner = RimCentre + new Vector2(MathF.Cos(angle + 0.05f) * (RimInner.X + 2f), MathF.Sin(angle + 0.05f) * (RimInner.Y + 2f));
            canvas.StrokeLine(outer, inner, 1.5f, Palette.WoodDark.WithAlpha(0.55f));
        }
    }

    // The wall narrows from the rim to a rounded foot; grow widens it by that many pixels.
    private static bool InWall(Vector2 p, float grow)
    {
        if (p.Y < RimCentre.Y || p.Y > 156f + grow)
        {
            return false;
        }

        return MathF.Abs(p.X - RimCentre.X) <= WallHalfWidth(p.Y) + grow;
    }

    private static float WallHalfWidth(float y)
    {
        float t = Math.Clamp((y - RimCentre.Y) / (150f - RimCentre.Y), 0f, 1f);
        float half = RimOuter.X - 22f * t * t;
        float footRound = y > 140f ? MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow((y - 140f) / 16f, 2f))) : 1f;
        return half * (0.6f + 0.4f * footRound);
    }

    private static bool InsideRounded(RectangleF rect, float corner, Vector2 point)
    {
        Vector2 nearest = Vector2.Clamp(point, rect.Min + new Vector2(corner), rect.Max - new Vector2(corner));
        return point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax
            && Vector2.Distance(point, nearest) <= corner;
    }

    private static bool Inside(Vector2 p, Vector2 radii)
    {
        Vector2 d = (p - RimCentre) / radii;
        return d.LengthSquared() <= 1f;
    }
}
