namespace Tallomir.Platform.Rendering;

/// <summary>Text in the world at its object's position: <see cref="Size"/> is the line height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
