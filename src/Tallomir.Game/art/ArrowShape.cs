/*
 * Turns two points and a shaft width into a complete arrow drawn on a canvas. Both entry points
 * derive a unit vector along the arrow and one across it, then place every corner as a multiple of
 * the shaft width from the tail or tip, so the arrow can point any way and scale as a whole. Later
 * shapes cover earlier ones, so call order is part of the result: glow, shaft, feathers, nock,
 * then head. Nothing is kept between calls; the only output is the canvas.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Game.Art;

/// <summary>
/// An arrow painted from its tail to its tip, sized by the shaft's width in pixels: flat, for the
/// icons, or shaded, for the arrows that fly (a soft glow when it has one under a shaft with a lit
/// upper edge, a two-tone barbed head with a dark rim, two swept feathers with a darker vane line
/// and a notched nock).
/// </summary>
internal static class ArrowShape
{
    /// <summary>The colours of one arrow kind; a clear <see cref="Glow"/> paints none.</summary>
    public readonly record struct Colors(Color Shaft, Color Head, Color Feathers, Color Glow);

    /// <summary>The flat arrow of the icons: a shaft, a triangular head and two feathers.</summary>
    public static void Paint(PixelCanvas canvas, Vector2 tail, Vector2 tip, float shaftWidth, Color shaft, Color head, Color feathers)
    {
        // Tail and tip must differ: normalizing a zero vector gives NaN, which would spread to
        // every point below.
        Vector2 along = Vector2.Normalize(tip - tail);
        var across = new Vector2(-along.Y, along.X);
        float headLength = shaftWidth * 3.4f;
        float headHalfWidth = shaftWidth * 1.9f;
        Vector2 headBase = tip - along * headLength;

        // The shaft runs one width past the head's base so that no gap shows at the head's notched
        // back. With a width of 10 the head is 34 long, its notch lies 6.8 past the base and the
        // shaft ends at 10, hidden under the head painted next.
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

    /// <summary>The shaded arrow that flies.</summary>
    public static void PaintShaded(PixelCanvas canvas, Vector2 tail, Vector2 tip, float shaftWidth, Colors colors)
    {
        Vector2 along = Vector2.Normalize(tip - tail);
        // Y grows downward on the canvas, so for an arrow pointing right this points down, and
        // minus across is the upper, lit side.
        var across = new Vector2(-along.Y, along.X);
        if (colors.Glow.A > 0)
        {
            PaintGlow(canvas, tail, tip, shaftWidth, colors.Glow);
        }

        float headLength = shaftWidth * 3.6f;
        Vector2 headBase = tip - along * headLength;
        Vector2 shaftStart = tail + along * shaftWidth;
        Vector2 shaftEnd = headBase + along * shaftWidth;
        // Two pixels wider than the shaft painted over it, which leaves a dark rim one pixel wide
        // on each side.
        canvas.StrokeLine(shaftStart, shaftEnd, shaftWidth + 2f, Shade(colors.Shaft, 0.45f));
        canvas.StrokeLine(shaftStart, shaftEnd, shaftWidth, colors.Shaft);
        // The lit strip covers 0.07 to 0.37 widths from the centre line, inside the shaft's half
        // width of 0.5.
        canvas.StrokeLine(shaftStart - across * (shaftWidth * 0.22f), shaftEnd - across * (shaftWidth * 0.22f), shaftWidth * 0.3f, Light(colors.Shaft, 0.45f));

        PaintFeathers(canvas, tail, along, across, shaftWidth, colors.Feathers);
        PaintNock(canvas, tail, along, shaftWidth, colors.Shaft);
        PaintHead(canvas, tip, headBase, along, across, shaftWidth, colors.Head);
    }

    private static void PaintGlow(PixelCanvas canvas, Vector2 tail, Vector2 tip, float shaftWidth, Color glow)
    {
        // Centred past the middle, the glow leans toward the head: on a horizontal arrow 100 long
        // it spans 12 to 112, so it reaches beyond the tip. The ellipse takes no angle; its long
        // axis stays on the canvas's X.
        Vector2 centre = Vector2.Lerp(tail, tip, 0.62f);
        float halfLength = Vector2.Distance(tail, tip) * 0.5f;
        for (int ring = 0; ring < 5; ring++)
        {
            float grow = 1f - ring * 0.18f;
            // Alpha is a 0 to 255 byte but WithAlpha takes a fraction, hence the division.
            // Shrinking layers overlap, so the glow is strongest in the middle.
            canvas.FillEllipse(centre, new Vector2(halfLength * grow, shaftWidth * 2.6f * grow), glow.WithAlpha(glow.A / 255f * 0.22f));
        }

        for (int ring = 0; ring < 4; ring++)
        {
            canvas.FillCircle(tip - Vector2.Normalize(tip - tail) * (shaftWidth * 2.6f), shaftWidth * (3.4f - ring * 0.7f), glow.WithAlpha(glow.A / 255f * 0.25f));
        }
    }

    // A barbed head: the upper half lit, the lower in shade, a dark rim round both.
    private static void PaintHead(PixelCanvas canvas, Vector2 tip, Vector2 headBase, Vector2 along, Vector2 across, float shaftWidth, Color head)
    {
        float halfWidth = shaftWidth * 1.9f;
        Vector2 barbBack = headBase - along * (shaftWidth * 0.7f);
        Vector2 neck = headBase + along * (shaftWidth * 0.6f);
        Vector2 upper = barbBack - across * halfWidth;
        Vector2 lower = barbBack + across * halfWidth;
        Vector2 rim = along * 1.2f;
        // Painted first and slightly larger than the two halves, so only its margin stays visible
        // as the rim. These offsets are in pixels and don't grow with the shaft.
        canvas.FillPolygon([tip + rim, upper - across * 1.4f - along, neck - along * 1.2f, lower + across * 1.4f - along], Shade(head, 0.4f));
        canvas.FillPolygon([tip, upper, neck], Light(head, 0.35f));
        canvas.FillPolygon([tip, neck, lower], Shade(head, 0.8f));
        canvas.StrokeLine(neck, tip - along * (shaftWidth * 0.5f), 1.2f, Light(head, 0.7f));
    }

    private static void PaintFeathers(PixelCanvas canvas, Vector2 tail, Vector2 along, Vector2 across, float shaftWidth, Color feathers)
    {
        float length = shaftWidth * 4.6f;
        float width = shaftWidth * 1.7f;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            Vector2 offset = across * (side * width);
            Vector2[] vane =
            [
                tail + along * length,
                tail + along * (length * 0.5f) + offset,
                tail + offset - along * (shaftWidth * 0.5f),
                tail + along * (shaftWidth * 0.9f),
            ];
            Vector2 middle = (vane[0] + vane[1] + vane[2] + vane[3]) / 4f;
            // Pushes each corner 1.3 pixels away from the vane's average point, giving a slightly
            // larger copy to lie underneath as an outline.
            Vector2[] outline = [.. vane.Select(point => point + Vector2.Normalize(point - middle) * 1.3f)];
            canvas.FillPolygon(outline, Shade(feathers, 0.45f));
            // Side -1 is the same side that the shaft and head light, so the three must change
            // together.
            canvas.FillPolygon(vane, side < 0f ? Light(feathers, 0.25f) : feathers);
            canvas.StrokeLine(tail + along * (shaftWidth * 0.6f) + offset * 0.55f, tail + along * (length * 0.85f), 1.2f, Shade(feathers, 0.7f));
        }
    }

    private static void PaintNock(PixelCanvas canvas, Vector2 tail, Vector2 along, float shaftWidth, Color shaft)
    {
        Vector2 nock = tail + along * (shaftWidth * 0.6f);
        // With a width of 10 this disc spans from 1.5 behind the tail to 13.5 ahead of it,
        // covering the shaft's start at 10.
        canvas.FillCircle(nock, shaftWidth * 0.75f, Shade(shaft, 0.5f));
        canvas.FillCircle(nock - along * (shaftWidth * 0.3f), shaftWidth * 0.3f, Palette.Ink);
    }

    /// <summary>
    /// The amount is the share of the colour kept: 0.45 mixes in 55% ink and 1 changes nothing.
    /// Lerp would blend alpha as well, so the colour's own is put back.
    /// </summary>
    private static Color Shade(Color color, float amount) => Color.Lerp(color, Palette.Ink, 1f - amount) with { A = color.A };

    /// <summary>
    /// Here the amount is the share of foam added, the reverse of Shade: 0 changes nothing.
    /// </summary>
    private static Color Light(Color color, float amount) => Color.Lerp(color, Palette.Foam, amount) with { A = color.A };
}
