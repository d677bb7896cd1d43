namespace Tallomir.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into, of a fixed size in pixels. The backend makes the
/// GPU side on first use and frees it on <see cref="Release"/> or shutdown. Its picture can be used
/// as a texture by a material pass.
/// </summary>
public sealed class RenderTarget
{
    private static int nextId;

    public RenderTarget(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Render target '{name}' needs a positive size, not {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
