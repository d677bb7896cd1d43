namespace Tallomir.Platform.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right (fish pictures face left; a fish swimming right flips).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// How strongly the picture is lit toward white, 0..1, on top of <see cref="Color"/>: a hit
    /// flash. It never changes <see cref="Color"/>, so whoever sets the tint keeps it.
    /// </summary>
    public float Flash { get; set; }
}
