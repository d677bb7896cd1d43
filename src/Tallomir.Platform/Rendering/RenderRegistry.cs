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
    private long nextSequence;

    // Kept in drawing order between frames, so a frame only filters them: sorted again only after a
    // renderer came in out of order, changed its layer or order, or the layers were redefined.
    private bool unsorted;
    private DrawKey[] sortKeys = new DrawKey[64];
    private Renderer[] sortBuffer = new Renderer[64];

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

        foreach (Renderer renderer in renderers)
        {
            renderer.Key = KeyOf(renderer);
        }

        unsorted = true;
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
        if (unsorted)
        {
            SortRenderers();
        }

        foreach (Renderer renderer in renderers)
        {
            if (renderer.IsVisible && Layers.MaskContains(camera.CullingMask, renderer.Owner.Layer))
            {
                into.Add(renderer);
            }
        }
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
        renderer.Key = KeyOf(renderer);
        if (renderers.Count > 0 && renderers[^1].Key.CompareTo(renderer.Key) > 0)
        {
            unsorted = true;
        }

        renderers.Add(renderer);
    }

    /// <summary>Takes up a change of <paramref name="renderer"/>'s sorting layer or order in layer.</summary>
    internal void Reorder(Renderer renderer)
    {
        renderer.Key = KeyOf(renderer);
        unsorted = true;
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera)
    {
        cameras.Remove(camera);
        renderRequests.Remove(camera);
    }

    private DrawKey KeyOf(Renderer renderer) => new(SortingLayerIndex(renderer.SortingLayer), renderer.OrderInLayer, renderer.Sequence);

    // Keys are unique (the sequence breaks every tie), so the sort gives the one drawing order.
    private void SortRenderers()
    {
        int count = renderers.Count;
        if (sortBuffer.Length < count)
        {
            sortBuffer = new Renderer[count * 2];
            sortKeys = new DrawKey[count * 2];
        }

        for (int i = 0; i < count; i++)
        {
            sortBuffer[i] = renderers[i];
            sortKeys[i] = renderers[i].Key;
        }

        Array.Sort(sortKeys, sortBuffer, 0, count);
        for (int i = 0; i < count; i++)
        {
            renderers[i] = sortBuffer[i];
        }

        Array.Clear(sortBuffer, 0, count);
        unsorted = false;
    }
}
