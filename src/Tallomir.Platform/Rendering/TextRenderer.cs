namespace Tallomir.Platform.Rendering;

/// <summary>Text in the world at its object's position: <see cref="Size"/> is the line height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Sets the text in the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Thickness of a dark rim round the letters, world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The rim's colour; its alpha is multiplied by the text's, so a fading text fades its rim too.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
}
