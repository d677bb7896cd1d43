/*
 * Checks the pure geometry behind filled and fitted images: cropping a rectangle to a horizontal
 * share, building a triangle fan for a radial fill, and fitting a picture into a box. RadialFan
 * writes points of a unit square into the caller's list, with the fan's centre first and Y
 * pointing up. The private helpers at the end measure the fan's area and test whether it covers a
 * point, so the tests do not depend on its exact vertices.
 */
using System.Numerics;
using Tallomir.Platform.Rendering;
using Tallomir.Platform.UI;

namespace Tallomir.Tests.UI;

public sealed class ImageGeometryTests
{
    /// <summary>
    /// A fill from the right keeps the right edge at 500: half of 400 leaves 200, so X becomes 500
    /// - 200 = 300. Amounts above 1 count as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 100f, 0f)]
    [InlineData(0.5f, false, 100f, 200f)]
    [InlineData(1f, false, 100f, 400f)]
    [InlineData(0f, true, 500f, 0f)]
    [InlineData(0.5f, true, 300f, 200f)]
    [InlineData(1f, true, 100f, 400f)]
    [InlineData(1.7f, false, 100f, 400f)]
    public void AHorizontalFillKeepsAStripFromItsStartingEdge(float amount, bool fromRight, float expectedX, float expectedWidth)
    {
        var rect = new RectangleF(100f, 20f, 400f, 60f);

        RectangleF filled = ImageGeometry.CropHorizontally(rect, amount, fromRight);

        Assert.Equal(new RectangleF(expectedX, 20f, expectedWidth, 60f), filled);
    }

    /// <summary>
    /// An eighth of a turn goes from the middle of the top edge to a corner. That is one triangle
    /// with both legs 0.5, so its area is 0.125.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(0.125f, true, 0.125f)]
    [InlineData(0.25f, true, 0.25f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.75f, false, 0.75f)]
    [InlineData(1f, true, 1f)]
    [InlineData(1f, false, 1f)]
    public void ARadialFillCoversItsShareOfTheSquare(float amount, bool clockwise, float expectedArea)
    {
        var fan = new List<Vector2>();

        ImageGeometry.RadialFan(amount, clockwise, fan);

        Assert.Equal(expectedArea, FanArea(fan), 4);
    }

    /// <summary>
    /// A clockwise quarter from the top covers the upper right, where X and Y both exceed 0.5.
    /// Three quarters leave only the upper left open.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.75f, 0.5f, true)]
    [InlineData(0.5f, true, 0.25f, 0.5f, false)]
    [InlineData(0.5f, false, 0.25f, 0.5f, true)]
    [InlineData(0.5f, false, 0.75f, 0.5f, false)]
    [InlineData(0.25f, true, 0.9f, 0.9f, true)]
    [InlineData(0.25f, true, 0.9f, 0.1f, false)]
    [InlineData(0.75f, true, 0.1f, 0.1f, true)]
    [InlineData(0.75f, true, 0.1f, 0.9f, false)]
    [InlineData(1f, false, 0.05f, 0.95f, true)]
    public void ARadialFillSweepsFromTheTopInItsDirection(float amount, bool clockwise, float x, float y, bool covered)
    {
        var fan = new List<Vector2>();

        ImageGeometry.RadialFan(amount, clockwise, fan);

        Assert.Equal(covered, FanContains(fan, new Vector2(x, y)));
    }

    /// <summary>
    /// A 200 by 100 picture is scaled by 0.5 to 100 by 50, and the spare height of 50 is split into
    /// 25 above and below.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 0f, 25f, 100f, 50f)]
    [InlineData(50f, 100f, 25f, 0f, 50f, 100f)]
    [InlineData(100f, 100f, 0f, 0f, 100f, 100f)]
    public void PreservingTheAspectFitsThePictureInsideAndCentresIt(float pictureWidth, float pictureHeight, float x, float y, float width, float height)
    {
        RectangleF fitted = ImageGeometry.FitPreservingAspect(new RectangleF(0f, 0f, 100f, 100f), new Vector2(pictureWidth, pictureHeight));

        Assert.Equal(new RectangleF(x, y, width, height), fitted);
    }

    // The fan is triangles (centre, p[i], p[i+1]); the shoelace area of each, added up.
    private static float FanArea(List<Vector2> fan)
    {
        float area = 0f;
        // With fewer than three points the loop does not run, so an empty fan has area 0.
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            // The sign depends on the winding, which differs between the two fill directions, so
            // the absolute value is taken.
            area += MathF.Abs(Cross(fan[i] - fan[0], fan[i + 1] - fan[0])) / 2f;
        }

        return area;
    }

    private static bool FanContains(List<Vector2> fan, Vector2 point)
    {
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vector2 a = fan[0], b = fan[i], c = fan[i + 1];
            float d1 = Cross(b - a, point - a), d2 = Cross(c - b, point - b), d3 = Cross(a - c, point - c);
            bool hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
            bool hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
            // A point is inside when it lies on the same side of all three edges, whichever way
            // the triangle winds. A zero means it is on an edge line and does not rule it out.
            if (!(hasNegative && hasPositive))
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
