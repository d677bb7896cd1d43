namespace Tallomir.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right (fish pictures face left; a fish swimming right flips).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
