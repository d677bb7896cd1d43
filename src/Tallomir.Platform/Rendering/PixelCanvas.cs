using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// Paints RGBA8 pixels on the CPU, for sprites made at start-up. Coordinates are pixels with the
/// origin top-left and y down; shapes are anti-aliased by 4×4 supersampling and composited "over"
/// what is already there.
/// </summary>
public sealed class PixelCanvas
{
    private const int Samples = 4;

    private readonly byte[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the whole canvas with a gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillVerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            Color row = Color.Lerp(top, bottom, Height == 1 ? 0f : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++)
            {
                Blend(x, y, row, 1f);
            }
        }
    }

    public void FillEllipse(Vector2 centre, Vector2 radii, Color color) =>
        FillShape(centre - radii, centre + radii, color, point =>
        {
            Vector2 d = (point - centre) / radii;
            return d.LengthSquared() <= 1f;
        });

    public void FillCircle(Vector2 centre, float radius, Color color) => FillEllipse(centre, new Vector2(radius), color);

    /// <summary>Fills a polygon (any winding, may be concave) by the even-odd rule.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        FillShape(min, max, color, point => IsInside(points, point));
    }

    /// <summary>Fills a rectangle with rounded corners of radius <paramref name="cornerRadius"/>.</summary>
    public void FillRoundedRect(RectangleF rect, float cornerRadius, Color color) =>
        FillShape(rect.Min, rect.Max, color, point =>
        {
            float dx = Math.Max(Math.Max(rect.X + cornerRadius - point.X, point.X - (rect.XMax - cornerRadius)), 0f);
            float dy = Math.Max(Math.Max(rect.Y + cornerRadius - point.Y, point.Y - (rect.YMax - cornerRadius)), 0f);
            return dx * dx + dy * dy <= cornerRadius * cornerRadius && rect.Contains(point);
        });

    /// <summary>A straight stroke of <paramref name="width"/> pixels with round ends.</summary>
    public void StrokeLine(Vector2 from, Vector2 to, float width, Color color)
    {
        float half = width / 2f;
        Vector2 pad = new(half);
        FillShape(Vector2.Min(from, to) - pad, Vector2.Max(from, to) + pad, color, point => DistanceToSegment(point, from, to) <= half);
    }

    /// <summary>A texture of the painted pixels.</summary>
    public Texture ToTexture(string name, bool smooth = true, bool repeat = false) =>
        new(name, Width, Height, (byte[])pixels.Clone()) { Smooth = smooth, Repeat = repeat };

    /// <summary>Fills the pixels of the bounds whose samples fall inside, weighted by how many do.</summary>
    public void FillShape(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        if (inside(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)))
                        {
                            hits++;
                        }
                    }
                }

                if (hits > 0)
                {
                    Blend(x, y, color, hits / (float)(Samples * Samples));
                }
            }
        }
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        int i = (y * Width + x) * 4;
        float srcA = color.A / 255f * coverage;
        float dstA = pixels[i + 3] / 255f;
        float outA = srcA + dstA * (1f - srcA);
        if (outA <= 0f)
        {
            return;
        }

        pixels[i] = Mix(color.R, pixels[i], srcA, dstA, outA);
        pixels[i + 1] = Mix(color.G, pixels[i + 1], srcA, dstA, outA);
        pixels[i + 2] = Mix(color.B, pixels[i + 2], srcA, dstA, outA);
        pixels[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    private static byte Mix(byte src, byte dst, float srcA, float dstA, float outA) =>
        (byte)MathF.Round((src * srcA + dst * dstA * (1f - srcA)) / outA);

    private static bool IsInside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() == 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}
