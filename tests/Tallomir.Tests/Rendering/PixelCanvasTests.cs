/*
 * Checks the canvas by reading back the alpha of what was filled. White paint on an empty canvas
 * leaves an alpha that is the covered share of each pixel, so the sum over the canvas is the
 * shape's area in pixels, which can be compared with geometry. Other tests draw one shape in two
 * ways and compare the results, or check that a painter waits until its pixels are read.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Tests.Rendering;

public sealed class PixelCanvasTests
{
    /// <summary>
    /// The shapes in Paint must fit wholly inside this square, as a clipped one would lose area and
    /// fail.
    /// </summary>
    private const int Side = 48;

    /// <summary>
    /// Areas come from geometry. The concave polygon is 24 x 24 less a 12 x 12 corner, 432. The
    /// stroke is its length 28.28 times width 5, plus two half-circle caps of radius 2.5, about
    /// 161. Names must match the cases in Paint, since an unknown name paints nothing.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "circle", MathF.PI * 12.5f * 12.5f },
        { "ellipse", MathF.PI * 15.2f * 7.7f },
        { "rectangle", 30.5f * 11.25f },
        { "concave polygon", 24f * 24f - 12f * 12f },
        { "rounded rectangle", 30f * 20f - (4f - MathF.PI) * 6f * 6f },
        { "slanted stroke", 28.28427f * 5f + MathF.PI * 2.5f * 2.5f },
        { "ring given as a test of points", MathF.PI * (16f * 16f - 13f * 13f) },
        { "thin bar given as a test of points", 40f * 1.5f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryShapeCoversItsAreaWithSoftEdges(string shape, float area)
    {
        var canvas = new PixelCanvas(Side, Side);
        Paint(canvas, shape);
        float[] coverage = Coverage(canvas);

        // For the circle of area 490.9 this allows 483.5 to 498.2.
        Assert.InRange(coverage.Sum(), area * 0.985f, area * 1.015f);
        // A hard-edged fill could have the right area, so some partly covered pixels must be
        // present too.
        Assert.Contains(coverage, c => c is > 0.1f and < 0.9f);
    }

    [Fact]
    public void AShapeGivenAsATestOfPointsMatchesTheSameShapeFilledBySpans()
    {
        var tested = new PixelCanvas(Side, Side);
        var spanned = new PixelCanvas(Side, Side);
        var centre = new Vector2(23.4f, 24.1f);

        tested.FillShape(Vector2.Zero, new Vector2(Side), Color.White, p => Vector2.Distance(p, centre) <= 14f);
        spanned.FillCircle(centre, 14f, Color.White);

        float[] a = Coverage(tested), b = Coverage(spanned);
        // The two ways may judge an edge pixel a little differently, so each pixel has a
        // tolerance.
        Assert.All(Enumerable.Range(0, a.Length), i => Assert.InRange(a[i] - b[i], -0.2f, 0.2f));
    }

    /// <summary>
    /// The rows include a full disc with inner radius 0, a band thinner than a pixel, a ring
    /// spilling over the canvas edge, and one whose inner radius of 30 leaves just the corners,
    /// which lie about 33.9 from the centre.
    /// </summary>
    public static TheoryData<float, float, float, float> Rings => new()
    {
        { 23.4f, 24.1f, 9f, 16f },
        { 24f, 24f, 0f, 12.5f },
        { 20.5f, 30.5f, 11.2f, 11.9f },
        { 3.3f, 44.8f, 6f, 20f },
        { 24f, 24f, 30f, 40f },
        { 24.5f, 24.5f, 5f, 12f },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void ARingGivesThePixelsOfTheSameRingGivenAsATestOfPoints(float x, float y, float inner, float outer)
    {
        var ring = new RingTest(new Vector2(x, y), inner, outer);
        var tested = new PixelCanvas(Side, Side);
        var filled = new PixelCanvas(Side, Side);
        // Both colours are partly transparent and the ellipse covers part of the canvas, so
        // blending is compared over paint and over blank pixels.
        Color under = new(30, 90, 160, 140), over = new(250, 240, 200, 180);
        tested.FillEllipse(new Vector2(20f, 26f), new Vector2(18f, 11f), under);
        filled.FillEllipse(new Vector2(20f, 26f), new Vector2(18f, 11f), under);

        tested.FillShape(Vector2.Zero, new Vector2(Side), over, p => Vector2.Distance(p, ring.Centre) >= inner && Vector2.Distance(p, ring.Centre) <= outer);
        filled.FillRing(ring, over);

        // Unlike the circle test above, this one allows no tolerance: the bytes must be equal.
        Assert.Equal(tested.ToTexture("Tested").Pixels, filled.ToTexture("Filled").Pixels);
    }

    [Fact]
    public void APaintedCanvasBecomesATextureOnlyWhenItsPixelsAreNeeded()
    {
        int paintings = 0;
        Texture texture = PixelCanvas.Painted("Dot", 8, 8, canvas =>
        {
            paintings++;
            canvas.FillCircle(new Vector2(4f), 3f, Color.White);
        }, smooth: false, repeat: true);

        Assert.Equal(0, paintings);
        // The flags are read before any pixel, so they must be known without painting.
        Assert.Equal((false, true), (texture.Smooth, texture.Repeat));
        Assert.Equal(255, texture.GetPixel(4, 4).A);
        Assert.Equal(0, texture.GetPixel(0, 0).A);
        Assert.Equal(1, paintings);
    }

    private static void Paint(PixelCanvas canvas, string shape)
    {
        var centre = new Vector2(24.3f, 23.6f);
        switch (shape)
        {
            case "circle":
                canvas.FillCircle(centre, 12.5f, Color.White);
                break;
            case "ellipse":
                canvas.FillEllipse(centre, new Vector2(15.2f, 7.7f), Color.White);
                break;
            case "rectangle":
                canvas.FillPolygon([new(8.25f, 10.5f), new(38.75f, 10.5f), new(38.75f, 21.75f), new(8.25f, 21.75f)], Color.White);
                break;
            case "concave polygon":
                canvas.FillPolygon([new(10.5f, 10.5f), new(34.5f, 10.5f), new(34.5f, 34.5f), new(22.5f, 34.5f), new(22.5f, 22.5f), new(10.5f, 22.5f)], Color.White);
                break;
            case "rounded rectangle":
                canvas.FillRoundedRect(new RectangleF(9.5f, 13.3f, 30f, 20f), 6f, Color.White);
                break;
            case "slanted stroke":
                canvas.StrokeLine(new Vector2(10f, 10f), new Vector2(30f, 30f), 5f, Color.White);
                break;
            case "ring given as a test of points":
                canvas.FillShape(Vector2.Zero, new Vector2(Side), Color.White, p => Vector2.Distance(p, centre) is <= 16f and >= 13f);
                break;
            case "thin bar given as a test of points":
                canvas.FillShape(Vector2.Zero, new Vector2(Side), Color.White, p => p.X is >= 4f and <= 44f && p.Y is >= 20.25f and <= 21.75f);
                break;
        }
    }

    private static float[] Coverage(PixelCanvas canvas)
    {
        Texture texture = canvas.ToTexture("Probe");
        // Alpha is the last of a pixel's four bytes, hence i * 4 + 3.
        return [.. Enumerable.Range(0, Side * Side).Select(i => texture.Pixels[i * 4 + 3] / 255f)];
    }
}
