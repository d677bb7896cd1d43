using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tallomir.Platform.Physics;

/// <summary>
/// Shapes already built, by what they were built from, so copies of one template (every arrow,
/// every fish of a kind) share one prototype instead of building its corners again. Aether copies
/// a shape into each fixture made from it, so a prototype is never changed after it is kept. At
/// most <see cref="Capacity"/> are kept; past that, shapes are built and not kept.
/// </summary>
internal sealed class ShapePrototypes
{
    internal const int Capacity = 512;

    private readonly Dictionary<ShapeKey, Shape?> shapes = [];

    /// <summary>The prototype for <paramref name="key"/>, built by <paramref name="build"/> the first time (null: too small to simulate).</summary>
    public Shape? Get<TState>(in ShapeKey key, TState state, Func<TState, Shape?> build)
    {
        if (shapes.TryGetValue(key, out Shape? shape))
        {
            return shape;
        }

        shape = build(state);
        if (shapes.Count < Capacity)
        {
            shapes.Add(key, shape);
        }

        return shape;
    }
}
