using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallomir.Game.Art;

/// <summary>
/// The arrow that flies behind the title, point to the left as the bow shoots: a barbed head, a
/// shaft and two feathers, each given as a signed distance (pixels, negative inside) so the painter
/// can outline, shade and shadow them alike.
/// </summary>
internal sealed class LogoArrow
{
    private const float ShaftHalfWidth = 7f;
    private const float HeadLength = 86f;
    private const float HeadHalfWidth = 32f;

    private readonly Vector2 tip;
    private readonly Vector2 along;
    private readonly Vector2 across;
    private readonly float length;
    private readonly Vector2[] head;
    private readonly Vector2[] upperFeather;
    private readonly Vector2[] lowerFeather;

    /// <summary>An arrow from <paramref name="tip"/> back to <paramref name="tail"/>.</summary>
    public LogoArrow(Vector2 tip, Vector2 tail)
    {
        this.tip = tip;
        length = Vector2.Distance(tip, tail);
        along = (tail - tip) / length;
        across = new Vector2(-along.Y, along.X);
        head = [new(0f, 0f), new(HeadLength, -HeadHalfWidth), new(HeadLength - 18f, 0f), new(HeadLength, HeadHalfWidth)];
        upperFeather = Feather(-1f);
        lowerFeather = Feather(1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Head(Vector2 p) => PolygonDistance(Local(p), head);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Shaft(Vector2 p)
    {
        Vector2 local = Local(p);
        float u = Math.Clamp(local.X, HeadLength - 20f, length - 8f);
        return Vector2.Distance(local, new Vector2(u, 0f)) - ShaftHalfWidth;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Feathers(Vector2 p)
    {
        Vector2 local = Local(p);
        return MathF.Min(PolygonDistance(local, upperFeather), PolygonDistance(local, lowerFeather));
    }

    /// <summary>The whole arrow's signed distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Min(Head(p), MathF.Min(Shaft(p), Feathers(p)));

    // A feather swept back from the shaft on one side (-1 above, 1 below the line of flight).
    private Vector2[] Feather(float side) =>
    [
        new(length - 118f, side * 4f),
        new(length - 40f, side * 4f),
        new(length, side * 34f),
        new(length - 74f, side * 34f),
    ];

    // Along the flight from the tip, and across it.
    private Vector2 Local(Vector2 p)
    {
        Vector2 offset = p - tip;
        return new Vector2(Vector2.Dot(offset, along), Vector2.Dot(offset, across));
    }

    // Signed distance to a closed polygon, negative inside by the even-odd rule.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        float nearest = Vector2.DistanceSquared(p, corners[0]);
        float sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            Vector2 edge = corners[j] - corners[i];
            Vector2 fromCorner = p - corners[i];
            Vector2 gap = fromCorner - edge * Math.Clamp(Vector2.Dot(fromCorner, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, gap.LengthSquared());
            bool above = p.Y >= corners[i].Y, below = p.Y < corners[j].Y, leftOf = edge.X * fromCorner.Y > edge.Y * fromCorner.X;
            if ((above && below && leftOf) || (!above && !below && !leftOf))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest);
    }
}
