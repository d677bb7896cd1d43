using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>Paints a plain fish facing left: an oval body, a forked tail, a fin, an eye.</summary>
public static class FishPainter
{
    /// <summary>Pixels of the fish texture per world unit.</summary>
    public const float PixelsPerUnit = 64f;

    public static Sprite Paint(string name, Color body, Color fin)
    {
        const int width = 96, height = 56;
        Texture texture = PixelCanvas.Painted(name, width, height, canvas =>
        {
            canvas.FillPolygon([new(70, 28), new(94, 8), new(88, 28), new(94, 48)], fin);
            canvas.FillEllipse(new Vector2(40, 28), new Vector2(34, 20), body);
            canvas.FillEllipse(new Vector2(44, 34), new Vector2(26, 10), Color.Lerp(body, Palette.Foam, 0.35f));
            canvas.FillPolygon([new(36, 10), new(58, 4), new(56, 16)], fin);
            canvas.StrokeLine(new Vector2(30, 14), new Vector2(30, 42), 3f, Color.Lerp(body, Palette.Ink, 0.25f));
            canvas.FillCircle(new Vector2(18, 24), 6f, Palette.Foam);
            canvas.FillCircle(new Vector2(17, 24), 3.2f, Palette.Ink);
        });
        return new Sprite(texture, PixelsPerUnit);
    }
}
