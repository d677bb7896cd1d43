/*
 * Paints a listed game's icon and returns it as PNG bytes. Png looks up the game, has Paint draw
 * on a square canvas and passes the pixels to PngEncoder; nothing is cached, so each call draws
 * again. The game supplies the two colours and its index picks the shape.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.PromoService;

/// <summary>Draws the listed games' icons: a rounded tile with a gradient and a simple mark, each game its own.</summary>
public static class IconArt
{
    /// <summary>The icons' side, pixels.</summary>
    public const int Side = 128;

    /// <summary>The PNG file of game <paramref name="index"/>'s icon.</summary>
    public static byte[] Png(int index)
    {
        // An index outside the list throws here, so callers check it first, as PromoServer does.
        ListedGame game = ListedGame.All[index];
        Texture icon = PixelCanvas.Painted("Icon" + index, Side, Side, canvas => Paint(canvas, game, index));
        return PngEncoder.Encode(Side, Side, icon.Pixels);
    }

    private static void Paint(PixelCanvas canvas, ListedGame game, int index)
    {
        canvas.FillRoundedRect(new RectangleF(0f, 0f, Side, Side), 26f, game.Back);
        canvas.FillRoundedRect(new RectangleF(6f, 6f, Side - 12f, Side / 2f), 22f, Color.White.WithAlpha(0.14f));
        var centre = new Vector2(Side / 2f, Side / 2f);
        // Four marks are shared by index, so a fifth game would get the first mark again in its
        // own colours.
        switch (index % 4)
        {
            case 0:
                canvas.FillEllipse(centre, new Vector2(38f, 22f), game.Mark);
                canvas.FillPolygon([centre + new Vector2(30f, 0f), centre + new Vector2(52f, -20f), centre + new Vector2(52f, 20f)], game.Mark);
                // Drawn after the body in the tile's colour, so it reads as a hole; drawn earlier,
                // the ellipse would cover it.
                canvas.FillCircle(centre + new Vector2(-20f, -5f), 5f, game.Back);
                break;
            case 1:
                // The blades stand at x = 38, 64 and 90. The outer two lean outwards by 10 and end
                // 10 lower, at (28, 34) and (100, 34), against (64, 24) for the middle one.
                for (int blade = -1; blade <= 1; blade++)
                {
                    float x = centre.X + blade * 26f;
                    canvas.StrokeLine(new Vector2(x, 112f), new Vector2(x + 10f * blade, 24f + 10f * Math.Abs(blade)), 12f, game.Mark);
                }

                break;
            case 2:
                canvas.FillCircle(centre, 34f, game.Mark.WithAlpha(0.25f));
                canvas.FillCircle(centre, 20f, game.Mark);
                canvas.StrokeLine(centre + new Vector2(0f, -20f), centre + new Vector2(0f, -48f), 5f, game.Mark);
                break;
            default:
                // Ten corners 36° apart alternate between radius 44 and 18, which gives five
                // points. Starting at -90° puts the first tip at (64, 20).
                Vector2[] star = [.. Enumerable.Range(0, 10).Select(i => centre + Point(i * MathF.PI / 5f - MathF.PI / 2f, i % 2 == 0 ? 44f : 18f))];
                canvas.FillPolygon(star, game.Mark);
                break;
        }
    }

    private static Vector2 Point(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
