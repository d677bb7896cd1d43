using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tallomir.Platform.Physics;

/// <summary>Aether has its own vector type and no conversion to System.Numerics.</summary>
internal static class AetherVectors
{
    internal const float DegreesToRadians = MathF.PI / 180f;
    internal const float RadiansToDegrees = 180f / MathF.PI;

    internal static AetherVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    internal static Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);
}
