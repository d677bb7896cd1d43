using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>An arrow painted from its tail to its tip: a shaft, a triangular head and two feathers, sized by the shaft's width in pixels.</summary>
internal static class ArrowShape
{
    public static void Paint(PixelCanvas canvas, Vector2 tail, Vector2 tip, float shaftWidth, Color shaft, Color head, Color feathers)
    {
        Vector2 along = Vector2.Normalize(tip - tail);
        var across = new Vector2(-along.Y, along.X);
        float headLength = shaftWidth * 3.4f;
        float headHalfWidth = shaftWidth * 1.9f;
        Vector2 headBase = tip - along * headLength;

        canvas.StrokeLine(tail + along * shaftWidth, headBase + along * shaftWidth, shaftWidth, shaft);
        canvas.FillPolygon([tip, headBase + across * headHalfWidth, headBase + along * (headLength * 0.2f), headBase - across * headHalfWidth], head);

        float featherLength = shaftWidth * 3.6f;
        float featherWidth = shaftWidth * 1.5f;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            Vector2 offset = across * (side * featherWidth);
            canvas.FillPolygon(
                [
                    tail + along * featherLength,
                    tail + along * (featherLength * 0.55f) + offset,
                    tail + offset - along * (shaftWidth * 0.4f),
                    tail + along * (shaftWidth * 0.6f),
                ],
                feathers);
        }
    }
}
