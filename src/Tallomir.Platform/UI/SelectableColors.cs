using Tallomir.Platform.Rendering;

namespace Tallomir.Platform.UI;

/// <summary>The tints a button or slider multiplies into its target graphic's colour, one per <see cref="SelectableState"/>.</summary>
public readonly record struct SelectableColors(Color Normal, Color Hover, Color Pressed, Color Disabled)
{
    /// <summary>Slightly darker on hover, darker when pressed, greyed and half transparent when disabled.</summary>
    public static readonly SelectableColors Default = new(
        Color.White,
        new Color(232, 232, 232),
        new Color(190, 190, 190),
        new Color(170, 170, 170, 140));

    public Color For(SelectableState state) => state switch
    {
        SelectableState.Hover => Hover,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
