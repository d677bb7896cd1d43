using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>A shape's inside test given as a delegate.</summary>
internal readonly record struct DelegateTest(Func<Vector2, bool> Inside) : IPointTest
{
    public bool Holds(Vector2 point) => Inside(point);
}
