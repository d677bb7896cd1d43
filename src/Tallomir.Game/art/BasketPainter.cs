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
            canvas.FillShape(new Vector2(8f, RimCentre.Y), new Vector2(184f, 156f), Palette.Wood, p => InWall(p));
            canvas.FillShape(new Vector2(8f, RimCentre.Y), new Vector2(184f, 156f), light, p =>
                InWall(p) && ((int)(p.Y / 15f) + (int)((p.X + 3f * MathF.Sin(p.Y / 6f)) / 22f)) % 2 == 0);
            for (int rib = 0; rib <= 8; rib++)
            {
                float top = 14f + rib * 20.5f;
                float bottom = 34f + rib * 15.5f;
                canvas.StrokeLine(new Vector2(top, RimCentre.Y + 8f), new Vector2(bottom, 150f), 2.5f, Palette.WoodDark.WithAlpha(0.7f));
            }

            canvas.FillShape(RimCentre - RimOuter, RimCentre + RimOuter, Palette.WoodDark, p =>
                p.Y >= RimCentre.Y && Inside(p, RimOuter) && !Inside(p, RimInner - new Vector2(2f, 2f)));
            canvas.FillShape(RimCentre - RimOuter, RimCentre + RimOuter, light, p =>
                p.Y >= RimCentre.Y && Inside(p, RimOuter - new Vector2(3f, 3f)) && !Inside(p, RimInner + new Vector2(1f, 1f)));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    // The wall narrows from the rim to a rounded foot.
    private static bool InWall(Vector2 p)
    {
        if (p.Y < RimCentre.Y || p.Y > 156f)
        {
            return false;
        }

        float t = (p.Y - RimCentre.Y) / (150f - RimCentre.Y);
        float half = RimOuter.X - 22f * t * t;
        float footRound = p.Y > 140f ? MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow((p.Y - 140f) / 16f, 2f))) : 1f;
        return MathF.Abs(p.X - RimCentre.X) <= half * (0.6f + 0.4f * footRound);
    }

    private static bool Inside(Vector2 p, Vector2 radii)
    {
        Vector2 d = (p - RimCentre) / radii;
        return d.LengthSquared() <= 1f;
    }
}
