using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>The points whose distance from <paramref name="Centre"/> is from <paramref name="Inner"/> to <paramref name="Outer"/>, both included.</summary>
public readonly record struct RingTest(Vector2 Centre, float Inner, float Outer) : IPointTest
{
    public bool Holds(Vector2 point)
    {
        float distance = Vector2.Distance(point, Centre);
        return distance >= Inner && distance <= Outer;
    }
}
