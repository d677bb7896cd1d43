/*
 * Builds the physics polygon of a box from its size, its offset and the scale passed in;
 * CreateShape asks the scene's prototypes for it by a key of those values, with BuildShape as the
 * maker.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Tallomir.Platform.Physics;

/// <summary>An axis-aligned rectangle in its object's frame (it turns with the object).</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Full width and height in the object's local units; 1×1 unless set. Neither may be negative.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // NaN fails every comparison, so the negated test refuses it too; infinity needs the
            // finite checks.
            if (!(value.X >= 0f && value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's width and height must be finite and not negative.");
            }

            if (size != value)
            {
                size = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>
    /// Whatever BuildShape reads from the box belongs in the key, or differing boxes could share a
    /// shape.
    /// </summary>
    internal override Shape? CreateShape(Vector2 scale) =>
        Scene.Physics.Prototypes.Get(new ShapeKey(1, scale, Offset, size, null), (Box: this, Scale: scale), static made => made.Box.BuildShape(made.Scale));

    private PolygonShape? BuildShape(Vector2 scale)
    {
        // A mirroring (negative) scale must not give a negative extent.
        float width = size.X * MathF.Abs(scale.X);
        float height = size.Y * MathF.Abs(scale.Y);
        if (width < MinExtent || height < MinExtent)
        {
            return null;
        }

        // Takes half extents: size (2, 1) at scale (-3, 1) passes 3 and 0.5. The offset keeps the
        // sign, so (1, 0) becomes (-3, 0).
        Vertices corners = PolygonTools.CreateRectangle(width / 2f, height / 2f, (Offset * scale).ToAether(), 0f);
        return new PolygonShape(corners, 1f);
    }
}
