namespace Tallomir.Platform.Rendering;

// What behaviours ask of the coming frame's drawing beyond the enabled cameras: one-off camera
// renders and the full-screen pass the picture goes through.
public sealed partial class RenderRegistry
{
    private readonly List<Camera> renderRequests = [];

    /// <summary>The cameras <see cref="Camera.Render"/> asked to draw once in the coming frame, in the order asked, each once.</summary>
    public IReadOnlyList<Camera> RenderRequests => renderRequests;

    /// <summary>The full-screen pass the picture goes through, or null: what the cameras drew to the screen is shown as it is.</summary>
    public ScreenPresentation? Presentation { get; private set; }

    /// <summary>
    /// Moves the render requests into <paramref name="into"/> (cleared first), in the order asked,
    /// and forgets them. A backend that draws takes them once a frame, right after the enabled cameras.
    /// </summary>
    public void TakeRenderRequests(List<Camera> into)
    {
        into.Clear();
        into.AddRange(renderRequests);
        renderRequests.Clear();
    }

    /// <summary>
    /// From the next drawn frame until <see cref="StopPresenting"/> or another call: once every
    /// camera, one-off renders included, has drawn, the picture of <paramref name="source"/> is drawn
    /// over the whole game picture through <paramref name="material"/>, covering whatever cameras drew
    /// to the screen. Screen overlays (the UI, the GUI) still go on top.
    /// </summary>
    public void PresentThrough(RenderTarget source, Material material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(material);
        Presentation = new ScreenPresentation(source, material);
    }

    /// <summary>Ends the full-screen pass: the cameras' picture is shown as drawn again.</summary>
    public void StopPresenting() => Presentation = null;

    internal void RequestRender(Camera camera)
    {
        if (!renderRequests.Contains(camera))
        {
            renderRequests.Add(camera);
        }
    }
}
