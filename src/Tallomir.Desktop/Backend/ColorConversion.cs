/*
 * Passes red, green, blue and alpha on in raylib's order.
 */
namespace Tallomir.Desktop.Backend;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Platform.Rendering.Color color) => new(color.R, color.G, color.B, color.A);
}
