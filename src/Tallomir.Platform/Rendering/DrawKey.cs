namespace Tallomir.Platform.Rendering;

/// <summary>
/// Where a renderer falls in drawing order, back to front: its sorting layer's position, then its
/// order in the layer, then the order renderers were added. The last is unique, so no two keys are
/// equal and any sort of them gives the one order.
/// </summary>
internal readonly record struct DrawKey(int Layer, int Order, long Sequence) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        int byLayer = Layer.CompareTo(other.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        int byOrder = Order.CompareTo(other.Order);
        return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
    }
}
