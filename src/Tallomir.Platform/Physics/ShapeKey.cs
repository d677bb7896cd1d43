using System.Numerics;

namespace Tallomir.Platform.Physics;

/// <summary>
/// What a collider's shape is made from: its kind, the transform scale, its offset, its size and,
/// for a polygon, its corners. Floats compare bit for bit, so equal keys make identical shapes.
/// A key keeps the corner array it was given; polygon colliders replace their array rather than
/// change it, so it never changes under the key.
/// </summary>
internal readonly struct ShapeKey(int kind, Vector2 scale, Vector2 offset, Vector2 size, Vector2[]? corners) : IEquatable<ShapeKey>
{
    private readonly int kind = kind;
    private readonly Vector2 scale = scale;
    private readonly Vector2 offset = offset;
    private readonly Vector2 size = size;
    private readonly Vector2[]? corners = corners;

    public bool Equals(ShapeKey other)
    {
        if (kind != other.kind || !Same(scale, other.scale) || !Same(offset, other.offset) || !Same(size, other.size))
        {
            return false;
        }

        if (corners is null || other.corners is null)
        {
            return corners is null && other.corners is null;
        }

        if (corners.Length != other.corners.Length)
        {
            return false;
        }

        for (int i = 0; i < corners.Length; i++)
        {
            if (!Same(corners[i], other.corners[i]))
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is ShapeKey other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(kind);
        Add(ref hash, scale);
        Add(ref hash, offset);
        Add(ref hash, size);
        if (corners is not null)
        {
            foreach (Vector2 corner in corners)
            {
                Add(ref hash, corner);
            }
        }

        return hash.ToHashCode();
    }

    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private static void Add(ref HashCode hash, Vector2 value)
    {
        hash.Add(BitConverter.SingleToInt32Bits(value.X));
        hash.Add(BitConverter.SingleToInt32Bits(value.Y));
    }
}
