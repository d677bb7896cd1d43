namespace Tallomir.Desktop.Backend;

/// <summary>
/// The GPU side of game resources (textures, render targets), keyed by the resource's id: made on
/// first use, freed at the next frame after the game let go of the resource, or at shutdown. Every
/// call belongs on the main thread, as every raylib call does.
/// </summary>
/// <typeparam name="TSource">The game's resource.</typeparam>
/// <typeparam name="TGpu">raylib's handle for it.</typeparam>
public sealed class GpuCache<TSource, TGpu>
    where TSource : class
{
    private readonly Dictionary<int, (TSource Source, TGpu Gpu)> held = [];
    private readonly Func<TSource, int> idOf;
    private readonly Func<TSource, bool> isGone;
    private readonly Func<TSource, TGpu> make;
    private readonly Action<TGpu> free;

    internal GpuCache(Func<TSource, int> idOf, Func<TSource, bool> isGone, Func<TSource, TGpu> make, Action<TGpu> free)
    {
        this.idOf = idOf;
        this.isGone = isGone;
        this.make = make;
        this.free = free;
    }

    /// <summary>The GPU side of <paramref name="source"/>, made now if it is not yet; false once the game let go of it.</summary>
    public bool TryGet(TSource source, out TGpu gpu)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (held.TryGetValue(idOf(source), out (TSource Source, TGpu Gpu) entry))
        {
            gpu = entry.Gpu;
            return !isGone(source);
        }

        if (isGone(source))
        {
            gpu = default!;
            return false;
        }

        gpu = make(source);
        held.Add(idOf(source), (source, gpu));
        return true;
    }

    /// <summary>Frees what the game let go of since the last call.</summary>
    internal void FreeGone()
    {
        foreach ((int id, (TSource source, TGpu gpu)) in held)
        {
            if (isGone(source))
            {
                free(gpu);
                held.Remove(id);
            }
        }
    }

    internal void FreeAll()
    {
        foreach ((TSource _, TGpu gpu) in held.Values)
        {
            free(gpu);
        }

        held.Clear();
    }
}
