using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// Where the mirrors up a control's chain move canvas x: x' = <see cref="Sign"/>·x + <see cref="Offset"/>.
/// Each mirror is a reflection about a vertical line; two of them make a shift, never a flip.
/// </summary>
internal readonly record struct HorizontalMirror(float Sign, float Offset)
{
    /// <summary>No mirror: x stays where it is.</summary>
    public static readonly HorizontalMirror None = new(1f, 0f);

    /// <summary>True when an odd number of mirrors is on the chain: graphics are drawn flipped.</summary>
    public bool IsFlipped => Sign < 0f;

    /// <summary>This mirror after a reflection about the vertical line x = <paramref name="axis"/> (canvas units, before this mirror).</summary>
    public HorizontalMirror ThenAbout(float axis) => new(-Sign, (2f * Sign * axis) + Offset);

    /// <summary>Where <paramref name="rect"/> (canvas units) is shown; its width stays, its left edge is the image of the edge that lands leftmost.</summary>
    public RectangleF Apply(RectangleF rect)
    {
        float a = (Sign * rect.X) + Offset;
        float b = (Sign * rect.XMax) + Offset;
        return new RectangleF(MathF.Min(a, b), rect.Y, rect.Width, rect.Height);
    }
}
