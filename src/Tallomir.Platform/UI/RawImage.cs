using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>
/// A texture (a baked picture or a render target's copy) stretched over the control's rectangle.
/// <see cref="UvRect"/> is the part shown, in 0..1 of the texture with the origin bottom-left.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public RectangleF UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
