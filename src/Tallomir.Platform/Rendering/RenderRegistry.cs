using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// The scene's cameras and renderers, and the sorting layers. The backend asks it, once a frame,
/// what each camera draws and in which order, and which one-off camera renders and full-screen
/// pass behaviours asked for.
/// </summary>
public sealed partial class RenderRegistry
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<string> sortingLayers = ["Default"];
    private readonly Comparison<Renderer> drawOrder;
    private long nextSequence;

    internal RenderRegistry() => drawOrder = CompareDrawOrder;

    /// <summary>Sorting layer names, back to front.</summary>
    public IReadOnlyList<string> SortingLayers => sortingLayers;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Sets the sorting layers, back to front; "Default" is added at the front when missing.</summary>
    public void DefineSortingLayers(params string[] backToFront)
    {
        sortingLayers.Clear();
        sortingLayers.AddRange(backToFront);
        if (!sortingLayers.Contains("Default"))
        {
            sortingLayers.Insert(0, "Default");
        }
    }

    /// <summary>The position of a sorting layer from the back; unknown names sort with "Default".</summary>
    public int SortingLayerIndex(string name)
    {
        int index = sortingLayers.IndexOf(name);
        return index >= 0 ? index : sortingLayers.IndexOf("Default");
    }

    /// <summary>Fills <paramref name="into"/> with the visible renderers <paramref name="camera"/> draws, back to front.</summary>
    public void CollectVisible(Camera camera, List<Renderer> into)
    {
        into.Clear();
        foreach (Renderer renderer in renderers)
        {
            if (renderer.IsVisible && Layers.MaskContains(camera.CullingMask, renderer.Owner.Layer))
            {
                into.Add(renderer);
            }
        }

        into.Sort(drawOrder);
    }

    /// <summary>Fills <paramref name="into"/> with the active, enabled cameras in drawing order.</summary>
    public void CollectCameras(List<Camera> into)
    {
        into.Clear();
        foreach (Camera camera in cameras)
        {
            if (camera.IsActiveAndEnabled)
            {
                into.Add(camera);
            }
        }

        into.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = nextSequence++;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera)
    {
        cameras.Remove(camera);
        renderRequests.Remove(camera);
    }

    private int CompareDrawOrder(Renderer a, Renderer b)
    {
        int byLayer = SortingLayerIndex(a.SortingLayer).CompareTo(SortingLayerIndex(b.SortingLayer));
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = a.OrderInLayer.CompareTo(b.OrderInLayer);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
