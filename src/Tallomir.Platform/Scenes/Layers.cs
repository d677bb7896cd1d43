namespace Tallomir.Platform.Scenes;

/// <summary>
/// The named object layers, 0..31, shared by cameras (which layers they draw) and physics (which
/// layers touch). Layer 0 is "Default". A layer mask has bit <c>1 &lt;&lt; layer</c> set for each layer in it.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>The mask of every layer.</summary>
    public const int Everything = -1;

    private readonly string?[] names = new string?[Count];

    public Layers() => names[Default] = "Default";

    /// <summary>Names layer <paramref name="layer"/>; returns the layer for chaining into masks.</summary>
    public int Define(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {Count - 1}.");
        }

        names[layer] = name;
        return layer;
    }

    /// <summary>The layer named <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string? LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : null;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    public static bool MaskContains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
