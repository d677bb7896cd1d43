using System.Numerics;
using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// The shapes an image's fill and aspect make, shared by drawing and tests. Radial shapes are given
/// in the unit square of the rectangle: (0, 0) its bottom-left corner, (1, 1) its top-right, y up,
/// so the same points map onto the screen rectangle and onto the sprite's source rectangle.
/// </summary>
public static class ImageGeometry
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The part of <paramref name="rect"/> a horizontal fill of <paramref name="amount"/> (0..1) covers; works on source rectangles too.</summary>
    public static RectangleF CropHorizontally(RectangleF rect, float amount, bool fromRight)
    {
        float width = rect.Width * Math.Clamp(amount, 0f, 1f);
        float x = fromRight ? rect.XMax - width : rect.X;
        return new RectangleF(x, rect.Y, width, rect.Height);
    }

    /// <summary>
    /// The sector a radial fill of <paramref name="amount"/> covers, as a triangle fan in the unit
    /// square: the centre first, then points on the square's edge from the top centre through the
    /// corners passed to the end of the sweep (<paramref name="amount"/> × 360°). Empty at 0.
    /// </summary>
    public static void RadialFan(float amount, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        float sweep = amount * 360f;
        fan.Add(Centre);
        fan.Add(EdgePoint(0f, clockwise));
        for (int corner = 0; corner < 4; corner++)
        {
            float cornerAngle = 45f + 90f * corner;
            if (cornerAngle < sweep)
            {
                fan.Add(EdgePoint(cornerAngle, clockwise));
            }
        }

        fan.Add(EdgePoint(sweep, clockwise));
    }

    /// <summary>The largest rectangle of <paramref name="picture"/>'s aspect that fits in <paramref name="rect"/>, centred.</summary>
    public static RectangleF FitPreservingAspect(RectangleF rect, Vector2 picture)
    {
        if (picture.X <= 0f || picture.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float scale = Math.Min(rect.Width / picture.X, rect.Height / picture.Y);
        Vector2 size = picture * scale;
        Vector2 min = rect.Center - size / 2f;
        return new RectangleF(min.X, min.Y, size.X, size.Y);
    }

    // The point where a ray from the centre at `degrees` from straight up leaves the unit square.
    private static Vector2 EdgePoint(float degrees, bool clockwise)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians) * (clockwise ? 1f : -1f), MathF.Cos(radians));
        float reach = 0.5f / Math.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        Vector2 point = Centre + direction * reach;
        return Vector2.Clamp(point, Vector2.Zero, Vector2.One);
    }
}
