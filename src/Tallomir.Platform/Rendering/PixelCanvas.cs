using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// Paints RGBA8 pixels on the CPU, for sprites made by code. Coordinates are pixels with the origin
/// top-left and y down; shapes are composited "over" what is already there. Circles, ellipses,
/// polygons, rounded rectangles and strokes are filled scan line by scan line, 8 lines a pixel
/// row with exact coverage along each; a shape given as a test of points is sampled 4×4 where its
/// edge passes and once a pixel elsewhere.
/// </summary>
public sealed class PixelCanvas
{
    private const int Samples = 4;
    private const int SubRows = 8;

    private readonly byte[] pixels;

    // Scratch rows of the scan-line fill, zero between fills.
    private readonly float[] partial;
    private readonly float[] steps;
    private readonly List<(float Left, float Right)> spans = [];

    // The last blend's pixel before and after, its colour and coverage: a run of pixels that were
    // alike before a fill are alike after it, so the run's blend is worked out once.
    private uint lastBefore, lastAfter, lastPaint;
    private float lastCoverage = -1f;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
        partial = new float[width + 1];
        steps = new float[width + 1];
    }

    /// <summary>The x ranges, left to right and not overlapping, that a shape covers along the scan line at y.</summary>
    private delegate void SpanSource(float y, List<(float Left, float Right)> spans);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// A texture of <paramref name="width"/> × <paramref name="height"/> pixels that
    /// <paramref name="paint"/> paints on a fresh canvas when the pixels are first needed.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Action<PixelCanvas> paint, bool smooth = true, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture(name, width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            return canvas.pixels;
        })
        { Smooth = smooth, Repeat = repeat };
    }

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
        FillSpans(centre.Y - radii.Y, centre.Y + radii.Y, color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y, spans) => AddEllipseSpan(centre, radii, y, spans));

    public void FillCircle(Vector2 centre, float radius, Color color) => FillEllipse(centre, new Vector2(radius), color);

    /// <summary>Fills a polygon (any winding, may be concave) by the even-odd rule.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3)
        {
            return;
        }

        float top = float.MaxValue, bottom = float.MinValue;
        foreach (Vector2 point in points)
        {
            top = Math.Min(top, point.Y);
            bottom = Math.Max(bottom, point.Y);
        }

        var crossings = new List<float>();
        FillSpans(top, bottom, color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y, spans) => AddPolygonSpans(points, y, crossings, spans));
    }

    /// <summary>Fills a rectangle with rounded corners of radius <paramref name="cornerRadius"/>.</summary>
    public void FillRoundedRect(RectangleF rect, float cornerRadius, Color color) =>
        FillSpans(rect.Y, rect.YMax, color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y, spans) =>
        {
            if (y < rect.Y || y > rect.YMax)
            {
                return;
            }

            // How far the corner arcs pull the edges in on this line.
            float intoCorner = Math.Max(Math.Max(rect.Y + cornerRadius - y, y - (rect.YMax - cornerRadius)), 0f);
            float inset = intoCorner > 0f ? cornerRadius - MathF.Sqrt(Math.Max(0f, cornerRadius * cornerRadius - intoCorner * intoCorner)) : 0f;
            if (rect.X + inset < rect.XMax - inset)
            {
                spans.Add((rect.X + inset, rect.XMax - inset));
            }
        });

    /// <summary>A straight stroke of <paramref name="width"/> pixels with round ends.</summary>
    public void StrokeLine(Vector2 from, Vector2 to, float width, Color color)
    {
        float half = width / 2f;
        Vector2 along = to - from;
        float length = along.Length();
        Vector2 side = length > 0f ? new Vector2(-along.Y, along.X) / length * half : Vector2.Zero;
        Vector2[] band = [from + side, to + side, to - side, from - side];
        var crossings = new List<float>();
        var pieces = new List<(float Left, float Right)>();
        FillSpans(Math.Min(from.Y, to.Y) - half, Math.Max(from.Y, to.Y) + half, color, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y, spans) =>
        {
            // The stroke is convex: on one line it covers one range, the union of its two end
            // discs' ranges and its band's.
            pieces.Clear();
            AddEllipseSpan(from, new Vector2(half), y, pieces);
            AddEllipseSpan(to, new Vector2(half), y, pieces);
            if (length > 0f)
            {
                AddPolygonSpans(band, y, crossings, pieces);
            }

            if (pieces.Count > 0)
            {
                spans.Add(Hull(pieces));
            }
        });
    }

    /// <summary>A texture of the painted pixels.</summary>
    public Texture ToTexture(string name, bool smooth = true, bool repeat = false) =>
        new(name, Width, Height, (byte[])pixels.Clone()) { Smooth = smooth, Repeat = repeat };

    /// <summary>
    /// Fills the pixels of the bounds where <paramref name="inside"/> holds, weighted by how much of
    /// each pixel it holds on: a pixel whose centre and its eight neighbours' centres all agree is
    /// taken as wholly in or out; the others are sampled 4×4.
    /// </summary>
    public void FillShape(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        ArgumentNullException.ThrowIfNull(inside);
        FillShape(min, max, color, new DelegateTest(inside));
    }

    /// <inheritdoc cref="FillShape(Vector2, Vector2, Color, Func{Vector2, bool})"/>
    public void FillShape<TTest>(Vector2 min, Vector2 max, Color color, TTest inside)
        where TTest : struct, IPointTest
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        var centres = new CentreRows<TTest>(x0, x1 - x0 + 3, inside);
        centres.Start(y0);
        for (int y = y0; y <= y1; y++)
        {
            if (y > y0)
            {
                centres.Advance(y);
            }

            if (centres.AnyNear)
            {
                FillShapeRow(y, x0, x1, color, inside, centres);
            }
        }
    }

    /// <summary>
    /// Fills the ring of <paramref name="ring"/>: the pixels <see cref="FillShape{TTest}"/> gives
    /// for it over the whole canvas, with bounds that leave out the pixels it cannot reach.
    /// </summary>
    public void FillRing(RingTest ring, Color color)
    {
        var reach = new Vector2(ring.Outer + 1f);
        FillShape(ring.Centre - reach, ring.Centre + reach, color, ring);
    }

    // The pixel loops are compiled optimised at their first call: pictures are painted once, at
    // start-up, long before tiered compilation would get round to promoting them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillShapeRow<TTest>(int y, int x0, int x1, Color color, TTest inside, CentreRows<TTest> centres)
        where TTest : struct, IPointTest
    {
        for (int x = x0; x <= x1; x++)
        {
            int i = x - x0 + 1;
            float coverage = centres.AllIn(i) ? 1f : centres.AllOut(i) ? 0f : Supersample(x, y, inside);
            if (coverage > 0f)
            {
                Blend(x, y, color, coverage);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Supersample<TTest>(int x, int y, TTest inside)
        where TTest : struct, IPointTest
    {
        int hits = 0;
        for (int sy = 0; sy < Samples; sy++)
        {
            for (int sx = 0; sx < Samples; sx++)
            {
                if (inside.Holds(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)))
                {
                    hits++;
                }
            }
        }

        return hits / (float)(Samples * Samples);
    }

    // Each pixel row between top and bottom gathers the covered length of its sub-rows' spans:
    // partial pixels directly, whole runs of pixels as a step up and a step down summed along the row.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillSpans(float top, float bottom, Color color, SpanSource spansAt)
    {
        int y0 = Math.Max(0, (int)MathF.Floor(top)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        for (int y = y0; y <= y1; y++)
        {
            int first = Width, last = -1;
            for (int sub = 0; sub < SubRows; sub++)
            {
                spans.Clear();
                spansAt(y + (sub + 0.5f) / SubRows, spans);
                foreach ((float left, float right) in spans)
                {
                    AddSpan(left, right, ref first, ref last);
                }
            }

            if (last >= first)
            {
                BlendRow(y, first, last, color);
                Array.Clear(partial, first, last + 2 - first);
                Array.Clear(steps, first, last + 2 - first);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(float left, float right, ref int first, ref int last)
    {
        left = Math.Max(left, 0f);
        right = Math.Min(right, Width);
        if (right <= left)
        {
            return;
        }

        int from = (int)left, to = (int)right;
        if (from == to)
        {
            partial[from] += right - left;
        }
        else
        {
            partial[from] += from + 1 - left;
            steps[from + 1] += 1f;
            steps[to] -= 1f;
            partial[to] += right - to;
        }

        first = Math.Min(first, from);
        last = Math.Max(last, Math.Min(to, Width - 1));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlendRow(int y, int first, int last, Color color)
    {
        float whole = 0f;
        for (int x = first; x <= last; x++)
        {
            whole += steps[x];
            float coverage = Math.Min(1f, (whole + partial[x]) / SubRows);
            if (coverage > 0f)
            {
                Blend(x, y, color, coverage);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float Left, float Right) Hull(List<(float Left, float Right)> pieces)
    {
        (float left, float right) = pieces[0];
        foreach ((float pieceLeft, float pieceRight) in pieces)
        {
            left = Math.Min(left, pieceLeft);
            right = Math.Max(right, pieceRight);
        }

        return (left, right);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddEllipseSpan(Vector2 centre, Vector2 radii, float y, List<(float Left, float Right)> spans)
    {
        float dy = (y - centre.Y) / radii.Y;
        if (radii.X <= 0f || radii.Y <= 0f || dy * dy >= 1f)
        {
            return;
        }

        float half = radii.X * MathF.Sqrt(1f - dy * dy);
        spans.Add((centre.X - half, centre.X + half));
    }

    // Even-odd: the line is inside between the first and second crossing of an edge, the third and fourth, ...
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPolygonSpans(IReadOnlyList<Vector2> polygon, float y, List<float> crossings, List<(float Left, float Right)> spans)
    {
        crossings.Clear();
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > y) != (b.Y > y))
            {
                crossings.Add(a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y));
            }
        }

        crossings.Sort();
        for (int k = 0; k + 1 < crossings.Count; k += 2)
        {
            spans.Add((crossings[k], crossings[k + 1]));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int x, int y, Color color, float coverage)
    {
        int i = (y * Width + x) * 4;
        Span<byte> pixel = pixels.AsSpan(i, 4);
        uint before = BinaryPrimitives.ReadUInt32LittleEndian(pixel);
        uint paint = (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));
        if (before == lastBefore && paint == lastPaint && coverage == lastCoverage)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(pixel, lastAfter);
            return;
        }

        float srcA = color.A / 255f * coverage;
        float dstA = pixel[3] / 255f;
        float outA = srcA + dstA * (1f - srcA);
        if (outA > 0f)
        {
            pixel[0] = Mix(color.R, pixel[0], srcA, dstA, outA);
            pixel[1] = Mix(color.G, pixel[1], srcA, dstA, outA);
            pixel[2] = Mix(color.B, pixel[2], srcA, dstA, outA);
            pixel[3] = (byte)MathF.Round(outA * 255f);
        }

        (lastBefore, lastPaint, lastCoverage) = (before, paint, coverage);
        lastAfter = BinaryPrimitives.ReadUInt32LittleEndian(pixel);
    }

    private static byte Mix(byte src, byte dst, float srcA, float dstA, float outA) =>
        (byte)MathF.Round((src * srcA + dst * dstA * (1f - srcA)) / outA);
}
