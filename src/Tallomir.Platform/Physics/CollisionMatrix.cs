using nkast.Aether.Physics2D.Dynamics;
using Tallomir.Platform.Scenes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// Which object layers touch which, as Aether collision filters: layer L is category bit
/// <c>1 &lt;&lt; L</c> and collides with the bits of its row. The matrix is kept symmetric.
/// </summary>
internal sealed class CollisionMatrix
{
    private readonly int[] rows = new int[Layers.Count];

    internal CollisionMatrix() => Array.Fill(rows, Layers.Everything);

    internal bool Get(int layerA, int layerB) => (rows[Check(layerA)] & (1 << Check(layerB))) != 0;

    internal void Set(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (collide)
        {
            rows[layerA] |= 1 << layerB;
            rows[layerB] |= 1 << layerA;
        }
        else
        {
            rows[layerA] &= ~(1 << layerB);
            rows[layerB] &= ~(1 << layerA);
        }
    }

    internal static Category CategoryOf(int layer) => (Category)(1 << layer);

    internal Category CollidesWith(int layer) => (Category)rows[layer];

    /// <summary>The physics layer of <paramref name="sceneObject"/>: a layer outside 0..31 counts as "Default".</summary>
    internal static int LayerOf(SceneObject sceneObject) => sceneObject.Layer is >= 0 and < Layers.Count ? sceneObject.Layer : Layers.Default;

    private static int Check(int layer) => layer is >= 0 and < Layers.Count
        ? layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {Layers.Count - 1}.");
}
