/*
 * Turns a polyline into coloured quads in raylib's batch. Draw has PixelLength measure the line
 * first, because each point's width and colour depend on its share of the whole, then walks the
 * points with their neighbours on both sides. JoinOffset gives each point's edge from those three,
 * and Quad spans from the previous point's edge to it. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Tallomir.Platform.Rendering;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// Draws a <see cref="LineRenderer"/> as one strip of quads with mitred joins, so neighbouring
/// segments share their edge and leave no gap. Width and colour are interpolated by the distance
/// along the line.
/// </summary>
internal static class LinePainter
{
    // A join's miter reaches at most this many half-widths from its point; sharper turns are cut short.
    private const float MiterLimit = 4f;

    /// <summary>
    /// Lengths up to this count as zero. JoinOffset compares it with a squared length, where it
    /// stands for 0.01.
    /// </summary>
    private const float DegenerateLength = 1e-4f;

    public static void Draw(in CameraView view, LineRenderer line)
    {
        List<Vector2> points = line.Points;
        int count = points.Count;
        if (count < 2)
        {
            return;
        }

        Matrix3x2 toWorld = line.UseWorldSpace ? Matrix3x2.Identity : line.Transform.LocalToWorld;
        float length = PixelLength(view, points, toWorld);
        float travelled = 0f;
        // The first point is its own predecessor, so it adds no distance and has no incoming
        // direction.
        Vector2 before = ToPixels(view, points[0], toWorld);
        Vector2 point = before;
        Vector2 after = ToPixels(view, points[1], toWorld);
        Vector2 lastLeft = default, lastRight = default;
        Raylib_cs.Color lastColor = default;
        for (int i = 0; i < count; i++)
        {
            travelled += Vector2.Distance(before, point);
            // Segments of 30 and 10 pixels give 0, 0.75 and 1. A line with no measurable length
            // goes by index, which avoids dividing by zero.
            float along = length > DegenerateLength ? travelled / length : i / (float)(count - 1);
            float halfWidth = float.Lerp(line.StartWidth, line.EndWidth, along) * view.PixelsPerUnit / 2f;
            Vector2 offset = JoinOffset(before, point, after, halfWidth);
            Raylib_cs.Color color = Platform.Rendering.Color.Lerp(line.StartColor, line.EndColor, along).ToRaylib();
            if (i > 0)
            {
                Quad(lastLeft, lastRight, point - offset, point + offset, lastColor, color);
            }

            (lastLeft, lastRight, lastColor) = (point + offset, point - offset, color);
            before = point;
            point = after;
            // The last point is its own successor, which squares off the line's end.
            after = i + 2 < count ? ToPixels(view, points[i + 2], toWorld) : point;
        }
    }

    private static Vector2 ToPixels(in CameraView view, Vector2 point, Matrix3x2 toWorld) =>
        view.ToPixels(Vector2.Transform(point, toWorld));

    private static float PixelLength(in CameraView view, List<Vector2> points, Matrix3x2 toWorld)
    {
        float length = 0f;
        Vector2 previous = ToPixels(view, points[0], toWorld);
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 next = ToPixels(view, points[i], toWorld);
            length += Vector2.Distance(previous, next);
            previous = next;
        }

        return length;
    }

    /// <summary>From the point to the strip's left edge at that point (the right edge is its negative).</summary>
    private static Vector2 JoinOffset(Vector2 before, Vector2 point, Vector2 after, float halfWidth)
    {
        Vector2 into = Direction(before, point);
        Vector2 outOf = Direction(point, after);
        // A zero direction means a line end or a repeated point, which borrows the other side's
        // direction; if both are zero, so is the offset.
        if (into == Vector2.Zero)
        {
            into = outOf;
        }
        else if (outOf == Vector2.Zero)
        {
            outOf = into;
        }

        Vector2 normal = Perpendicular(into);
        Vector2 bisector = into + outOf;
        // Where the line doubles back, the two unit directions cancel and leave no bisector to
        // normalize, so the incoming segment's normal serves.
        if (bisector.LengthSquared() < DegenerateLength)
        {
            return normal * halfWidth;
        }

        Vector2 miter = Perpendicular(Vector2.Normalize(bisector));
        float cosine = Vector2.Dot(miter, normal);
        // Dividing by the cosine keeps the width even through the turn: a right angle has 0.707,
        // so a half-width of 10 reaches 14.1. Below 0.25 the reach stays at 40.
        return miter * (halfWidth / MathF.Max(cosine, 1f / MiterLimit));
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        Vector2 step = to - from;
        float length = step.Length();
        return length > DegenerateLength ? step / length : Vector2.Zero;
    }

    private static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color ab, Raylib_cs.Color cd)
    {
        // Flushes the batch if six more vertices would not fit, which has to happen before Begin.
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Triangle(a, ab, b, ab, c, cd);
        Triangle(a, ab, c, cd, d, cd);
        Rlgl.End();
    }

    // raylib culls triangles that are not counter-clockwise on screen; with y down that is a negative cross product.
    private static void Triangle(Vector2 a, Raylib_cs.Color colorA, Vector2 b, Raylib_cs.Color colorB, Vector2 c, Raylib_cs.Color colorC)
    {
        Vector2 ab = b - a, ac = c - a;
        if (ab.X * ac.Y - ab.Y * ac.X > 0f)
        {
            (b, colorB, c, colorC) = (c, colorC, b, colorB);
        }

        Vertex(a, colorA);
        Vertex(b, colorB);
        Vertex(c, colorC);
    }

    private static void Vertex(Vector2 position, Raylib_cs.Color color)
    {
        // The colour is state that applies to the vertices sent after it, so it goes first.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
