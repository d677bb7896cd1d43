using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// Whether a point, in canvas pixels, is inside a shape. Given to <see cref="PixelCanvas.FillShape{TTest}"/>
/// as a struct, the test is compiled into the fill's loops rather than called through a delegate
/// at every sample.
/// </summary>
public interface IPointTest
{
    bool Holds(Vector2 point);
}
