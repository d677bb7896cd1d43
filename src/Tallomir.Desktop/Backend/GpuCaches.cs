using Raylib_cs;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>How each kind of game resource gets its GPU side.</summary>
internal static class GpuCaches
{
    /// <summary>
    /// Textures, uploaded from their pixels; freed after <see cref="Texture.Unload"/>. Painted pixels
    /// are let go of once uploaded: the GPU copy is the one that is drawn, and under a software
    /// rasteriser it too lives in the process, so keeping both would hold every picture twice.
    /// </summary>
    public static GpuCache<Texture, Texture2D> Textures(PixelReclaim reclaim) =>
        new(texture => texture.Id, texture => texture.IsUnloaded, texture => Upload(texture, reclaim), UnloadTexture);

    /// <summary>
    /// Render targets, freed after <see cref="RenderTarget.Release"/>. Like every raylib render
    /// texture, the picture is stored upside down: draw it with a negative source height.
    /// </summary>
    public static GpuCache<RenderTarget, RenderTexture2D> RenderTargets() =>
        new(target => target.Id, target => target.IsReleased, MakeRenderTexture, UnloadRenderTexture);

    private static RenderTexture2D MakeRenderTexture(RenderTarget target)
    {
        RenderTexture2D gpu = LoadRenderTexture(target.Width, target.Height);
        // A material pass samples targets at other sizes (a small mask over the whole picture).
        SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        return gpu;
    }

    private static unsafe Texture2D Upload(Texture texture, PixelReclaim reclaim)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }

        SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        reclaim.Uploaded(texture);
        return gpu;
    }
}
