using System.Collections.ObjectModel;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Tallomir.Platform.Physics;

/// <summary>A convex polygon of 3 to <see cref="MaxPoints"/> points in its object's frame, shifted by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The most points one polygon may have (Aether's limit).</summary>
    public const int MaxPoints = 8;

    // Replaced, never changed in place: shape prototypes are keyed by this array.
    private Vector2[] shapeCorners =
    [
        new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f),
    ];

    private ReadOnlyCollection<Vector2>? points;

    /// <summary>The corners in the object's local units, in the order given; a 1×1 square unless set.</summary>
    public IReadOnlyList<Vector2> Points => points ??= Array.AsReadOnly(shapeCorners);

    /// <summary>
    /// Replaces the corners: 3 to <see cref="MaxPoints"/> finite points in order round a convex
    /// polygon (either way round), no three consecutive on a line. Anything else throws
    /// <see cref="ArgumentException"/> and keeps the old corners.
    /// </summary>
    public void SetPoints(IReadOnlyList<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        Vector2[] copy = [.. corners];
        string? fault = FindFault(copy);
        if (fault is not null)
        {
            throw new ArgumentException($"A polygon collider needs a convex polygon of 3 to {MaxPoints} points: {fault}.", nameof(corners));
        }

        shapeCorners = copy;
        points = null;
        ShapeChanged();
    }

    internal override Shape? CreateShape(Vector2 scale) =>
        Scene.Physics.Prototypes.Get(new ShapeKey(2, scale, Offset, Vector2.Zero, shapeCorners), (Polygon: this, Scale: scale), static made => made.Polygon.BuildShape(made.Scale));

    private PolygonShape? BuildShape(Vector2 scale)
    {
        var vertices = new Vertices(shapeCorners.Length);
        foreach (Vector2 corner in shapeCorners)
        {
            vertices.Add(((corner + Offset) * scale).ToAether());
        }

        if (MathF.Abs(vertices.GetSignedArea()) < MinExtent * MinExtent)
        {
            return null;
        }

        vertices.ForceCounterClockWise();
        return new PolygonShape(vertices, 1f);
    }

    private static string? FindFault(Vector2[] corners)
    {
        if (corners.Length is < 3 or > MaxPoints)
        {
            return $"{corners.Length} points given";
        }

        float turning = 0f;
        float side = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 here = corners[i];
            if (!float.IsFinite(here.X) || !float.IsFinite(here.Y))
            {
                return $"point {i} is not finite";
            }

            Vector2 incoming = here - corners[(i + corners.Length - 1) % corners.Length];
            Vector2 outgoing = corners[(i + 1) % corners.Length] - here;
            float cross = (incoming.X * outgoing.Y) - (incoming.Y * outgoing.X);
            if (MathF.Abs(cross) <= 1e-6f * incoming.Length() * outgoing.Length())
            {
                return $"point {i} lies on a line with its neighbours or on one of them";
            }

            if (side != 0f && MathF.Sign(cross) != MathF.Sign(side))
            {
                return $"it bends inwards at point {i}";
            }

            side = cross;
            turning += MathF.Atan2(cross, Vector2.Dot(incoming, outgoing));
        }

        return MathF.Abs(MathF.Abs(turning) - MathF.Tau) > 1e-3f ? "its edges cross each other" : null;
    }
}
