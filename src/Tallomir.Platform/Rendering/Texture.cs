namespace Tallomir.Platform.Rendering;

/// <summary>
/// A picture in memory, RGBA8 rows from the top. Its pixels are given, or painted by code on the
/// first call that needs them (a headless run never does), once, whichever thread asks first. The
/// backend uploads it on first use and keeps the GPU copy until <see cref="Unload"/> or shutdown.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private readonly Lazy<byte[]> pixels;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        (Name, Width, Height, Id) = Identify(name, width, height);
        pixels = new Lazy<byte[]>(CheckSize(rgba));
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes when they are first needed. With
    /// <see cref="PaintsAhead"/> set, painting starts at once on a worker thread.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        (Name, Width, Height, Id) = Identify(name, width, height);
        pixels = new Lazy<byte[]>(() => CheckSize(paint()), LazyThreadSafetyMode.ExecutionAndPublication);
        if (PaintsAhead)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static texture => texture.PaintQuietly(), this, preferLocal: false);
        }
    }

    /// <summary>
    /// When set, a painted texture starts painting on the thread pool as soon as it is made, so a
    /// window finds its pictures ready; spread over every core. Headless runs leave it off.
    /// </summary>
    public static bool PaintsAhead { get; set; }

    /// <summary>Unique for the process; backends key their GPU copies by it.</summary>
    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, painted now if they are not yet (waiting for a worker that is painting them).</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether the pixels exist yet.</summary>
    public bool IsPainted => pixels.IsValueCreated;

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
        byte[] rgba = Pixels;
        int i = (y * Width + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static (string Name, int Width, int Height, int Id) Identify(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Texture '{name}': {width}x{height} is not a picture size.");
        }

        return (name, width, height, Interlocked.Increment(ref nextId));
    }

    private byte[] CheckSize(byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Texture '{Name}': {rgba.Length} bytes do not make {Width}x{Height} RGBA pixels.");
        }

        return rgba;
    }

    // A painter that throws keeps its exception in the lazy value: the thread that needs the
    // pixels meets it there, on the main thread, where it can be reported.
    private void PaintQuietly()
    {
        try
        {
            _ = pixels.Value;
        }
        catch (Exception)
        {
            // Reported when the pixels are asked for.
        }
    }
}
