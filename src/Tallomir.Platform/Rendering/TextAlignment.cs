namespace Tallomir.Platform.Rendering;

/// <summary>Where text sits horizontally against its anchor point or box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
