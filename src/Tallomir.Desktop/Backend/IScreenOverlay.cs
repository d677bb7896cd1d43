namespace Tallomir.Desktop.Backend;

/// <summary>
/// Something drawn over the world every frame, in screen space (the UI, debug tools). Overlays draw
/// after the cameras and any post-process pass, in the order they were added, with raylib calls in
/// picture pixels: the backend has moved the origin to the picture's top-left corner, as it does
/// for the pointer. Scissor rectangles are in window pixels (add <see cref="FrameContext.Picture"/>).
/// The bars are drawn last, over anything that spills outside the picture.
/// </summary>
public interface IScreenOverlay
{
    void Draw(FrameContext frame);
}
