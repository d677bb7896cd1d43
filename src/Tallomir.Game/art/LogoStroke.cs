using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallomir.Game.Art;

/// <summary>
/// One pen stroke of the title's lettering, as its centre line: a straight segment from
/// <see cref="From"/> to <see cref="To"/>, or an arc about <see cref="From"/> of
/// <see cref="Radius"/> that turns <see cref="Sweep"/> radians from <see cref="Start"/>. Pixels, y
/// down, so angles grow clockwise on screen.
/// </summary>
internal readonly record struct LogoStroke(Vector2 From, Vector2 To, float Radius, float Start, float Sweep)
{
    public bool IsArc => Radius > 0f;

    public static LogoStroke Segment(Vector2 from, Vector2 to) => new(from, to, 0f, 0f, 0f);

    /// <summary>A dot: a segment of no length, as round as the pen.</summary>
    public static LogoStroke Dot(Vector2 at) => new(at, at, 0f, 0f, 0f);

    public static LogoStroke Arc(Vector2 centre, float radius, float start, float sweep) => new(centre, centre, radius, start, sweep);

    public static LogoStroke Ring(Vector2 centre, float radius) => Arc(centre, radius, 0f, MathF.Tau);

    /// <summary>How far <paramref name="p"/> is from the centre line, pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => IsArc ? ArcDistance(p) : SegmentDistance(p, From, To);

    /// <summary>The corners of a box holding the centre line.</summary>
    public (Vector2 Min, Vector2 Max) Extent =>
        IsArc ? (From - new Vector2(Radius), From + new Vector2(Radius)) : (Vector2.Min(From, To), Vector2.Max(From, To));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float ArcDistance(Vector2 p)
    {
        Vector2 offset = p - From;
        float turned = (MathF.Atan2(offset.Y, offset.X) - Start) % MathF.Tau;
        if (turned < 0f)
        {
            turned += MathF.Tau;
        }

        if (turned <= Sweep)
        {
            return MathF.Abs(offset.Length() - Radius);
        }

        return MathF.Min(Vector2.Distance(p, PointAt(Start)), Vector2.Distance(p, PointAt(Start + Sweep)));
    }

    private Vector2 PointAt(float angle) => From + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 along = b - a;
        float length = along.LengthSquared();
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, along) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + t * along);
    }
}
