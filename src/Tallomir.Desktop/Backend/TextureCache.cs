using Raylib_cs;
using Tallomir.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace Tallomir.Desktop.Backend;

/// <summary>
/// The GPU copies of the game's textures, keyed by <see cref="Texture.Id"/>: uploaded from the
/// pixels on first use, freed at the next frame after <see cref="Texture.Unload"/> or at shutdown.
/// </summary>
public sealed class TextureCache
{
    private readonly Dictionary<int, (Texture Source, Texture2D Gpu)> loaded = [];

    internal TextureCache()
    {
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, uploaded now if it is not yet; false once the texture is unloaded.</summary>
    public bool TryGet(Texture texture, out Texture2D gpu)
    {
        if (loaded.TryGetValue(texture.Id, out (Texture Source, Texture2D Gpu) entry))
        {
            gpu = entry.Gpu;
            return !texture.IsUnloaded;
        }

        if (texture.IsUnloaded)
        {
            gpu = default;
            return false;
        }

        gpu = Upload(texture);
        loaded.Add(texture.Id, (texture, gpu));
        return true;
    }

    internal void FreeUnloaded()
    {
        foreach ((int id, (Texture source, Texture2D gpu)) in loaded)
        {
            if (source.IsUnloaded)
            {
                UnloadTexture(gpu);
                loaded.Remove(id);
            }
        }
    }

    internal void FreeAll()
    {
        foreach ((Texture _, Texture2D gpu) in loaded.Values)
        {
            UnloadTexture(gpu);
        }

        loaded.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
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
        return gpu;
    }
}
