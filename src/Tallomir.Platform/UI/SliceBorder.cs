namespace Tallomir.Platform.UI;

/// <summary>
/// The edges of a sprite kept unscaled when an image stretches it (nine-slicing), in sprite
/// pixels from each side; one sprite pixel draws as one canvas unit. All zero: plain stretching.
/// </summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SliceBorder None = default;

    /// <summary>The same border on all four sides.</summary>
    public static SliceBorder Uniform(float size) => new(size, size, size, size);

    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
