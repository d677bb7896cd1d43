using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// The shield's bubble, one unit across at <see cref="PixelsPerUnit"/>: clear water in the middle
/// thickening to a lagoon film toward the edge, a bright rim, a crescent of light along its upper
/// left and a small glint, as a soap bubble catches the light from above.
/// </summary>
public static class ShieldPainter
{
    /// <summary>Pixels per unit: the picture is one unit across, to be scaled to the shield's size.</summary>
    public const float PixelsPerUnit = Size;

    private const int Size = 384;

    public static Sprite Bubble()
    {
        Texture texture = PixelCanvas.Painted("ShieldBubble", Size, Size, canvas =>
        {
            var centre = new Vector2(Size / 2f);
            float radius = Size / 2f - 2f;

            // The film: thin layers, each a ring a little further in, so it thickens toward the edge.
            for (int layer = 0; layer < 14; layer++)
            {
                float inner = radius * (0.5f + layer * 0.034f);
                canvas.FillRing(new RingTest(centre, inner, radius), Palette.Lagoon.WithAlpha(0.045f));
            }

            canvas.FillRing(new RingTest(centre, radius - 5f, radius), Palette.Foam.WithAlpha(0.75f));
            canvas.FillRing(new RingTest(centre, radius - 9f, radius - 5f), Palette.Lagoon.WithAlpha(0.8f));

            // Light from the upper left: a crescent hugging the rim and a glint below it.
            Vector2 shifted = centre + new Vector2(radius * 0.07f, radius * 0.07f);
            canvas.FillShape(Vector2.Zero, new Vector2(Size), Palette.Foam.WithAlpha(0.45f), new Crescent(centre, shifted, radius));
            canvas.FillEllipse(centre + new Vector2(-radius * 0.5f, -radius * 0.52f), new Vector2(radius * 0.09f, radius * 0.05f), Palette.Foam.WithAlpha(0.8f));
            canvas.FillCircle(centre + new Vector2(-radius * 0.36f, -radius * 0.62f), radius * 0.025f, Palette.Foam.WithAlpha(0.8f));
        });
        return new Sprite(texture, PixelsPerUnit);
    }

    // Inside the bubble's light rim and outside the same disc moved down and right, above the
    // diagonal that ends the crescent before it reaches the lower right.
    private readonly record struct Crescent(Vector2 Centre, Vector2 Shifted, float Radius) : IPointTest
    {
        public bool Holds(Vector2 point) =>
            Vector2.Distance(point, Centre) <= Radius - 12f && Vector2.Distance(point, Shifted) > Radius - 16f && point.X + point.Y < Size * 0.85f;
    }
}
