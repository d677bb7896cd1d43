namespace Tallomir.Platform.Rendering;

/// <summary>
/// A picture in memory, RGBA8 rows from the top. Its pixels are given, or painted by code on the
/// first call that needs them (a headless run never does), once, whichever thread asks first. The
/// backend uploads it on first use and keeps the GPU copy until <see cref="Unload"/> or shutdown;
/// painted pixels may then be let go of (<see cref="ReleasePixels"/>) and are painted again if asked for.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private readonly Func<byte[]>? paint;

    // Replaced by a fresh lazy value when painted pixels are let go of; read from any thread.
    private volatile Lazy<byte[]> pixels;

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
        this.paint = paint;
        pixels = Painting();
        if (PaintsAhead)
        {
            // The worker paints this first lazy value only: once it is let go of, a late worker finds it made.
            ThreadPool.UnsafeQueueUserWorkItem(static first => PaintQuietly(first), pixels, preferLocal: false);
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

    /// <summary>
    /// Lets go of painted pixels, for a backend that holds its own copy of them: the next read paints
    /// them again. Given pixels are kept, as nothing could make them again. Call it only when no
    /// other thread reads the pixels.
    /// </summary>
    /// <returns>Whether painted pixels were let go of.</returns>
    public bool ReleasePixels()
    {
        if (paint is null || !pixels.IsValueCreated)
        {
            return false;
        }

        pixels = Painting();
        return true;
    }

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

    private Lazy<byte[]> Painting() => new(() => CheckSize(paint!()), LazyThreadSafetyMode.ExecutionAndPublication);

    // A painter that throws keeps its exception in the lazy value: the thread that needs the
    // pixels meets it there, on the main thread, where it can be reported.
    private static void PaintQuietly(Lazy<byte[]> pixels)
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
