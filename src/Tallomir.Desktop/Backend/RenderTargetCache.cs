using Raylib_cs;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// The GPU side of the game's render targets, keyed by <see cref="RenderTarget.Id"/>: made on first
/// use, freed at the next frame after <see cref="RenderTarget.Release"/> or at shutdown. Like every
/// raylib render texture, the picture is stored upside down: draw it with a negative source height.
/// </summary>
public sealed class RenderTargetCache
{
    private readonly Dictionary<int, (RenderTarget Source, RenderTexture2D Gpu)> made = [];

    internal RenderTargetCache()
    {
    }

    /// <summary>The render texture of <paramref name="target"/>, made now if it is not yet; false once the target is released.</summary>
    public bool TryGet(RenderTarget target, out RenderTexture2D gpu)
    {
        if (made.TryGetValue(target.Id, out (RenderTarget Source, RenderTexture2D Gpu) entry))
        {
            gpu = entry.Gpu;
            return !target.IsReleased;
        }

        if (target.IsReleased)
        {
            gpu = default;
            return false;
        }

        gpu = LoadRenderTexture(target.Width, target.Height);
        // A material pass samples targets at other sizes (a small mask over the whole picture).
        SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        made.Add(target.Id, (target, gpu));
        return true;
    }

    internal void FreeReleased()
    {
        foreach ((int id, (RenderTarget source, RenderTexture2D gpu)) in made)
        {
            if (source.IsReleased)
            {
                UnloadRenderTexture(gpu);
                made.Remove(id);
            }
        }
    }

    internal void FreeAll()
    {
        foreach ((RenderTarget _, RenderTexture2D gpu) in made.Values)
        {
            UnloadRenderTexture(gpu);
        }

        made.Clear();
    }
}
