namespace Tallomir.Platform.UI;

/// <summary>How much of an image is drawn, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip from the left edge (or the right, with <see cref="Image.FillFromRight"/>) across that share of the width.</summary>
    Horizontal,

    /// <summary>A sector swept from the top centre, clockwise (or counter-clockwise), through that share of 360°.</summary>
    Radial360,
}
