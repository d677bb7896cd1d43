using Raylib_cs;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// A full-screen pass over the world picture (a material shader, say). While one is set, the
/// cameras that draw to the screen draw into <c>picture</c>, a render texture of the picture's
/// size, and the pass draws it into <see cref="FrameContext.Picture"/> in window pixels. The render
/// texture is upside down, like every raylib render texture: draw it with a negative source height.
/// Camera targets such as a mask are in <see cref="FrameContext.RenderTargets"/>.
/// </summary>
public interface IPostProcessPass
{
    void Draw(FrameContext frame, RenderTexture2D picture);
}
