using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tallomir.Platform.Physics;

/// <summary>A circle around <see cref="Collider.Offset"/>; an uneven scale scales it by the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units; 0.5 unless set. Must not be negative.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius must be finite and not negative.");
            }

            if (radius != value)
            {
                radius = value;
                ShapeChanged();
            }
        }
    }

    internal override Shape? CreateShape(Vector2 scale)
    {
        float scaled = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (scaled * 2f < MinExtent)
        {
            return null;
        }

        return new CircleShape(scaled, 1f) { Position = (Offset * scale).ToAether() };
    }
}
