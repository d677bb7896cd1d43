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

    // The frame's visible renderers and their keys, sorted together: each renderer's sorting layer
    // is looked up once a frame rather than at every comparison.
    private DrawKey[] visibleKeys = new DrawKey[64];
    private Renderer[] visible = new Renderer[64];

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
        int count = 0;
        foreach (Renderer renderer in renderers)
        {
            if (renderer.IsVisible && Layers.MaskContains(camera.CullingMask, renderer.Owner.Layer))
            {
                if (count == visible.Length)
                {
                    Array.Resize(ref visible, count * 2);
                    Array.Resize(ref visibleKeys, count * 2);
                }

                visibleKeys[count] = new DrawKey(SortingLayerIndex(renderer.SortingLayer), renderer.OrderInLayer, renderer.Sequence);
                visible[count++] = renderer;
            }
        }

        Array.Sort(visibleKeys, visible, 0, count);
        for (int i = 0; i < count; i++)
        {
            into.Add(visible[i]);
        }

        Array.Clear(visible, 0, count);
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
}
