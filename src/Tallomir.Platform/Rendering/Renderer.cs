namespace Tallomir.Platform.Rendering;

/// <summary>
/// Something drawn in the world. Renderers draw in order of sorting layer, then
/// <see cref="OrderInLayer"/>, then the order they were made; later draws cover earlier ones.
/// </summary>
public abstract class Renderer : Scenes.Component
{
    private string sortingLayer = "Default";
    private int orderInLayer;
    private RenderRegistry? registry;

    internal long Sequence { get; set; }

    /// <summary>Where the renderer falls in drawing order, kept by the registry while it holds the renderer.</summary>
    internal DrawKey Key { get; set; }

    /// <summary>The sorting layer's name (see <see cref="RenderRegistry.SortingLayers"/>); unknown names sort with "Default".</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (value != sortingLayer)
            {
                sortingLayer = value;
                registry?.Reorder(this);
            }
        }
    }

    public int OrderInLayer
    {
        get => orderInLayer;
        set
        {
            if (value != orderInLayer)
            {
                orderInLayer = value;
                registry?.Reorder(this);
            }
        }
    }

    /// <summary>Drawn at all: enabled, on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    protected internal override void OnAttached()
    {
        registry = Scene.Rendering;
        registry.Add(this);
    }

    protected internal override void OnDetached()
    {
        registry?.Remove(this);
        registry = null;
    }
}
