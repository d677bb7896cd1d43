namespace Tallomir.Platform.Rendering;

/// <summary>
/// A picture in memory, RGBA8 rows from the top. The backend uploads it on first use and keeps
/// the GPU copy until <see cref="Unload"/> or shutdown; the pixels stay for hit tests and tests.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {rgba.Length} bytes do not make {width}x{height} RGBA pixels.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique for the process; backends key their GPU copies by it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling when scaled; pixel art would turn it off.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Repeat outside 0..1 instead of clamping (scrolling patterns).</summary>
    public bool Repeat { get; init; }

    /// <summary>Set by <see cref="Unload"/>; the backend frees its copy at the next frame.</summary>
    public bool IsUnloaded { get; private set; }

    public void Unload() => IsUnloaded = true;

    /// <summary>The colour of pixel (<paramref name="x"/>, <paramref name="y"/>), y from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
