using System.Numerics;

namespace Tallomir.Platform.Rendering;

/// <summary>
/// A picture cut from a texture: a source rectangle in pixels (top-left origin), the pixels that
/// make one world unit, and the pivot the picture turns about (0..1, bottom-left origin).
/// </summary>
public sealed class Sprite(Texture texture, RectangleF source, float pixelsPerUnit, Vector2 pivot)
{
    /// <summary>The whole texture, centred pivot.</summary>
    public Sprite(Texture texture, float pixelsPerUnit)
        : this(texture, new RectangleF(0, 0, texture.Width, texture.Height), pixelsPerUnit, new Vector2(0.5f, 0.5f))
    {
    }

    public Texture Texture { get; } = texture;

    public RectangleF Source { get; } = source;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 Pivot { get; } = pivot;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public string Name => Texture.Name;
}
