namespace Tallomir.Platform.Rendering;

/// <summary>
/// Something drawn in the world. Renderers draw in order of sorting layer, then
/// <see cref="OrderInLayer"/>, then the order they were made; later draws cover earlier ones.
/// </summary>
public abstract class Renderer : Scenes.Component
{
    internal long Sequence { get; set; }

    /// <summary>The sorting layer's name (see <see cref="RenderRegistry.SortingLayers"/>); unknown names sort with "Default".</summary>
    public string SortingLayer { get; set; } = "Default";

    public int OrderInLayer { get; set; }

    /// <summary>Drawn at all: enabled, on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    protected internal override void OnAttached() => Scene.Rendering.Add(this);

    protected internal override void OnDetached() => Scene.Rendering.Remove(this);
}
