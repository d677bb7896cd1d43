using Raylib_cs;
using Tallomir.Platform.App;
using Tallomir.Platform.Rendering;

namespace Tallomir.Desktop.Backend;

/// <summary>What screen overlays and the post-process pass may use while the backend draws a frame.</summary>
public sealed class FrameContext
{
    internal FrameContext(GpuCache<Texture, Texture2D> textures, GpuCache<RenderTarget, RenderTexture2D> renderTargets)
    {
        Textures = textures;
        RenderTargets = renderTargets;
    }

    /// <summary>The game picture in window pixels (top-left origin, y down); outside it are the bars.</summary>
    public Letterbox Picture { get; internal set; }

    /// <summary>The GPU copies of the game's textures.</summary>
    public GpuCache<Texture, Texture2D> Textures { get; }

    /// <summary>The render textures of the cameras' targets, drawn earlier in the frame.</summary>
    public GpuCache<RenderTarget, RenderTexture2D> RenderTargets { get; }
}
